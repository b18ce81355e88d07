namespace RescueWorks.Engine.Tween;

/// <summary>What a tween drives on its target; a newer tween on the same channel replaces the older one.</summary>
internal enum TweenChannel
{
    None,
    Position,
    Scale,
    Rotation,
}
