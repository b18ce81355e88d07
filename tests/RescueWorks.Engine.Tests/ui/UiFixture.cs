/*
 * Gives the UI tests a scene with one canvas and turns simple pointer calls into input frames.
 * Press, MoveHeld and Release go through Pointer, which remembers the position and hands a state
 * to Frame; Frame adds the window size and steps the runtime. Layout helpers build elements from
 * top-left coordinates. The constructor runs no frame, so tests that depend on a new window size
 * must call Frame before reading layout.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Tests.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Tests;

namespace RescueWorks.Engine.Tests.Ui;

/// <summary>A runtime with one canvas and a pointer the test moves frame by frame.</summary>
internal sealed class UiFixture : SceneFixture
{
    /// <summary>
    /// Last position set by the pointer helpers; states a test passes straight to Frame do not
    /// update it.
    /// </summary>
    private Vector2 _pointer;

    public UiFixture(int width = 1280, int height = 720)
        : base(new TestWorld().Runtime)
    {
        Width = width;
        Height = height;
        Canvas = NewCanvas("Canvas");
    }

    /// <summary>
    /// Read on each Frame, so a change takes effect at the next one.
    /// </summary>
    public int Width { get; set; }

    public int Height { get; set; }

    public Canvas Canvas { get; }

    public UiSystem Ui => Scene.Ui;

    public InputRig Input => Runtime.Input;

    public Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(Scene, name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element whose canvas rect is (x, y, w, h) when its parent fills the canvas.</summary>
    public GameObject Element(string name, Component parent, float x, float y, float w, float h)
    {
        var go = new GameObject(Scene, name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        // Anchor and pivot at the parent's top-left corner make x and y plain distances from it.
        // The y is negated below because anchored positions count upwards.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return go;
    }

    public Button NewButton(string name, Component parent, float x, float y, float w = 100, float h = 50)
    {
        var go = Element(name, parent, x, y, w, h);
        // The button needs a graphic for the hit test to find; the image supplies it.
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// Without a state the pointer stays where it was but with its button up, so a bare Frame()
    /// after Press ends the press.
    /// </summary>
    public void Frame(InputState? state = null) => Step((state ?? new InputState().WithPointer(_pointer.X, _pointer.Y)).WithScreen(Width, Height));

    public void Press(float x, float y) => Pointer(x, y, true);

    /// <summary>
    /// The same input as Press: the frame before it decides whether it is a new press or a drag.
    /// </summary>
    public void MoveHeld(float x, float y) => Pointer(x, y, true);

    public void Release(float x, float y) => Pointer(x, y, false);

    /// <summary>
    /// Takes two frames, since the press and the release must each be seen.
    /// </summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public static void Near(Rect expected, Rect actual)
    {
        const float tol = 1e-3f;
        // Each difference must be under 0.001. A NaN fails too, because comparing it gives false.
        bool ok = MathF.Abs(expected.x - actual.x) < tol && MathF.Abs(expected.y - actual.y) < tol &&
                  MathF.Abs(expected.width - actual.width) < tol && MathF.Abs(expected.height - actual.height) < tol;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }

    private void Pointer(float x, float y, bool down)
    {
        _pointer = new Vector2(x, y);
        Frame(new InputState().WithPointer(x, y, down));
    }
}
