using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// Plays <see cref="frames"/> on its object's image at five frames a second of game time, looping;
/// the animation stands still while the game is paused.
/// </summary>
public sealed class gifplayer : Behaviour
{
    public const float framesPerSecond = 5f;

    public Sprite?[] frames = [];

    private Image? _image;

    public override void Start() => _image = GetComponent<Image>();

    public override void Update()
    {
        if (_image is null || frames.Length == 0)
            return;
        int index = (int)(Time.time * framesPerSecond % frames.Length);
        _image.overrideSprite = frames[index];
    }
}
