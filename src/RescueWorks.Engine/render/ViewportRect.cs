namespace RescueWorks.Engine.Render;

/// <summary>The part of the window a camera draws into, in fractions of the window, origin bottom-left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>Covers the whole window.</summary>
    public bool IsFull => X <= 0f && Y <= 0f && X + Width >= 1f && Y + Height >= 1f;
}
