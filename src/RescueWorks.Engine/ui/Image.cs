namespace RescueWorks.Engine.Ui;

/// <summary>
/// A sprite (or a plain rect of <see cref="Graphic.color"/> without one), optionally drawn
/// partly, as a progress fill. Switching <c>enabled</c> off stops drawing and hits.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _override;
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Reads the sprite being drawn (the override if set, else <see cref="sprite"/>); writing sets the override, null clears it.</summary>
    public Sprite? overrideSprite
    {
        get => _override ?? sprite;
        set => _override = value;
    }

    /// <summary>The sprite the renderer draws.</summary>
    public Sprite? activeSprite => _override ?? sprite;

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: fill from left / bottom / top (radial); 1: from right / top / bottom.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    /// <summary>How much of a <see cref="ImageType.Filled"/> image shows, clamped to 0..1 (NaN reads as 0).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draw the sprite at its own aspect, fitted inside the rect.</summary>
    public bool preserveAspect { get; set; }
}
