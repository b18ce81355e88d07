using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// Draws an arm joystick on the HUD: keeps the base and stick images over the joystick's own base and
/// stick, which live in the joystick's screen units, so the picture is where the finger must go.
/// </summary>
public sealed class JoystickView : Behaviour
{
    public ArmJoystick? joystick;
    public RectTransform? baseImage;
    public RectTransform? stickImage;

    // shown mid-frame, the pictures would be drawn once where they were last left before they follow
    public override void OnEnable()
    {
        baseImage?.gameObject.SetActive(false);
        stickImage?.gameObject.SetActive(false);
    }

    public override void LateUpdate()
    {
        if (joystick is null || gameObject.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        Follow(canvas, joystick.BaseTransform, baseImage);
        Follow(canvas, joystick.StickTransform, stickImage);
    }

    private void Follow(Canvas canvas, Transform? part, RectTransform? image)
    {
        if (part is null || image is null || joystick is null)
            return;
        var onCanvas = canvas.ScreenToCanvas(joystick.WorldToScreen(part.position));
        // bottom-left anchored: canvas y runs down, anchored y up
        image.anchoredPosition = new Vector2(onCanvas.X, canvas.size.Y - onCanvas.Y);
        if (!image.gameObject.activeSelf)
            image.gameObject.SetActive(true);
    }
}
