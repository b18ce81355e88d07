using System.Runtime.InteropServices;
using Raylib_cs;
using RescueWorks.Desktop.Ui;
using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The whole last frame (3D view and UI), kept while the camera holds still, so a frame redraws
/// only the part that changed (a turntable, a tweening button) and shows the rest as it was. The
/// software renderer pays by the pixel: an idle menu then costs a fraction. Where the window's
/// back buffer is seen to survive the swap (<see cref="BackBufferCheck"/>), the frame is mended
/// there; otherwise it is kept off-screen and copied into the window every frame.
/// </summary>
public sealed partial class FrameCache : IDisposable
{
    // The edge a changed box is widened by: smoothing and rounding reach a pixel or two past it.
    private const float Edge = 2f;

    private readonly WorldDamage _world = new();
    private readonly BackBufferCheck _check = new();
    private RenderTexture2D _target;
    private bool _allocated;
    private bool _valid;
    private int _width;
    private int _height;
    private Scene? _scene;
    // this frame is drawn into the window's back buffer, not the off-screen frame
    private bool _direct;

    /// <summary>
    /// What this frame redraws: null to draw it straight into the window (the view moves, or the
    /// frame may not be kept), else the box to redraw into the kept frame; empty when nothing changed.
    /// </summary>
    internal ScreenBox? Plan(Scene scene, UiRenderer ui, int width, int height, bool keepable)
    {
        // a new scene shares nothing with the kept frame, whatever its camera
        if (!ReferenceEquals(scene, _scene))
        {
            _valid = false;
            _world.Reset();
            ui.ForgetChanges();
            _scene = scene;
        }
        var world = keepable ? _world.Changes(scene, width, height) : null;
        if (world is not { } changed)
        {
            Forget(ui);
            _check.Unmark();
            _direct = false;
            return null;
        }
        var uiChanged = ui.Changes(scene);
        var direct = !_check.GaveUp && BackBuffer.CanRead;
        // What the window holds is only the last frame if its mark came through the swap. A new
        // size is a new buffer: that is drawn whole and is no miss.
        var resized = _width != width || _height != height;
        var holds = direct ? !resized && _check.Marked && _check.Holds(BackBuffer.ReadMark()) : _allocated;
        if (direct != _direct)
            _valid = false;
        _direct = direct;
        if (!_valid || !holds || resized)
            return new ScreenBox(0, 0, width, height);
        return changed.Union(uiChanged).Grow(Edge);
    }

    /// <summary>Draws into the kept frame, cut to <paramref name="box"/>, until <see cref="End"/>.</summary>
    internal void Begin(ScreenBox box, int width, int height)
    {
        if (_direct)
        {
            if (_allocated)
                Release();
            (_width, _height) = (width, height);
        }
        else
        {
            if (!_allocated || _width != width || _height != height)
            {
                Release();
                _target = Raylib.LoadRenderTexture(width, height);
                (_width, _height, _allocated) = (width, height, true);
            }
            Raylib.BeginTextureMode(_target);
        }
        var (x, y, w, h) = box.Pixels(width, height);
        ClipArea.SetOuter((x, height - (y + h), w, h));
    }

    internal void End()
    {
        ClipArea.SetOuter(null);
        if (!_direct)
            Raylib.EndTextureMode();
        _valid = true;
    }

    /// <summary>Copies the kept frame into the window (the same size: only then is a frame kept).</summary>
    public void Present()
    {
        if (_direct || !_allocated || !_valid)
            return;
        // A straight copy, not a textured quad: the software renderer shades a quad pixel by
        // pixel, which cost more than drawing the menu itself.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Blit(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // the binding's BlitFramebuffer takes no rects; raylib's own function does
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// The last thing drawn before the swap of a frame mended in the window: the mark the next
    /// frame looks for to know the back buffer still holds this one.
    /// </summary>
    public void Mark()
    {
        if (_direct && _valid)
            BackBuffer.WriteMark(_check.NextMark(), _height);
    }

    private void Forget(UiRenderer ui)
    {
        if (!_valid)
            return;
        _valid = false;
        _world.Reset();
        ui.ForgetChanges();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_allocated)
            Raylib.UnloadRenderTexture(_target);
        _allocated = false;
        if (!_direct)
            _valid = false;
    }
}
