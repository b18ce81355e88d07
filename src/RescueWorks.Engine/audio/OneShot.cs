namespace RescueWorks.Engine.Audio;

/// <summary>A fire-and-forget sound waiting for the backend: the volume already includes the source, mute and the global volume.</summary>
public readonly record struct OneShot(AudioClip Clip, float Volume, float Pitch, AudioSource? Source);
