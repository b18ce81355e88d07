using System.Numerics;
using Raylib_cs;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// An off-screen picture of the 3D view, kept as it is while a full-screen panel covers the view
/// and shown under the panel.
/// </summary>
public sealed class ViewTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _allocated;
    private bool _drawn;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// How to get this frame's view: a covered view keeps the picture it has or draws one to keep,
    /// an uncovered view is drawn straight into the window.
    /// </summary>
    public static ViewDraw Plan(bool covered, bool hasPicture) =>
        !covered ? ViewDraw.Direct
        : hasPicture ? ViewDraw.Kept
        : ViewDraw.Fresh;

    /// <summary>Whether it holds a picture drawn at this size.</summary>
    public bool HasPicture(int width, int height) => HasPicture() && Width == width && Height == height;

    private bool HasPicture() => _allocated && _drawn;

    /// <summary>Draws into the picture from here until <see cref="End"/>; the old picture is gone.</summary>
    public void Begin(int width, int height)
    {
        if (!_allocated || Width != width || Height != height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            (Width, Height, _allocated) = (width, height, true);
        }
        _drawn = false;
        Raylib.BeginTextureMode(_target);
    }

    public void End()
    {
        Raylib.EndTextureMode();
        _drawn = true;
    }

    /// <summary>The picture is out of date: the next covered frame draws the view again.</summary>
    public void Forget() => _drawn = false;

    /// <summary>Shows the picture over the whole window (window units).</summary>
    public void Present(int screenWidth, int screenHeight)
    {
        if (!HasPicture())
            return;
        // Render textures are stored bottom-up. The picture is opaque and covers the window:
        // blending would only read every pixel underneath for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, screenWidth, screenHeight),
            Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_allocated)
            Raylib.UnloadRenderTexture(_target);
        _allocated = false;
        _drawn = false;
    }
}
