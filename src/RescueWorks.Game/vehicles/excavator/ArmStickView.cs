using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// Draws an arm joystick: its base and stick images follow where the joystick put them (they
/// live in screen units, the HUD in canvas units), sized to its drag radius.
/// </summary>
public sealed class ArmStickView : Behaviour
{
    public ArmJoystick? joystick;
    public RectTransform? baseImage;
    public RectTransform? stickImage;
    public RectTransform? hint;

    // shown mid-frame, the images would be drawn once where they were built (the screen's corner)
    // before the first layout: they wait hidden for it
    public override void OnEnable()
    {
        foreach (var image in (ReadOnlySpan<RectTransform?>)[baseImage, stickImage, hint])
            image?.gameObject.SetActive(false);
    }

    public override void LateUpdate()
    {
        if (joystick is null || gameObject.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        float unitPixels = Input.screenHeight / Engine.Input.TouchJoystickBase.ScreenUnitsHigh;
        float radius = joystick.DragRadius * unitPixels / MathF.Max(0.001f, canvas.Scale);
        var basePos = Follow(canvas, baseImage, joystick.BaseTransform, new Vector2(radius * 2f, radius * 2f));
        Follow(canvas, stickImage, joystick.StickTransform, new Vector2(radius * 0.85f, radius * 0.85f));
        if (hint is not null && basePos is { } b)
        {
            hint.pivot = new Vector2(0.5f, 0.5f);
            hint.anchoredPosition = b + new Vector2(0f, radius + 32f);
            hint.gameObject.SetActive(true);
        }
    }

    // canvas units have y down from the top; the images are anchored bottom-left with y up
    private Vector2? Follow(Canvas canvas, RectTransform? image, Transform? part, Vector2 size)
    {
        if (image is null || joystick is null)
            return null;
        bool shown = part is not null && part.gameObject.activeSelf;
        if (image.gameObject.activeSelf != shown)
            image.gameObject.SetActive(shown);
        if (part is null)
            return null;
        var onCanvas = canvas.ScreenToCanvas(joystick.WorldToScreen(part.position));
        var position = new Vector2(onCanvas.X, canvas.size.Y - onCanvas.Y);
        image.pivot = new Vector2(0.5f, 0.5f);
        image.anchoredPosition = position;
        image.sizeDelta = size;
        return position;
    }
}
