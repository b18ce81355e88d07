using System.Numerics;
using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class WorldDamageTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly Runtime _runtime = new(new MemoryPreferenceStore());
    private readonly WorldDamage _damage = new();

    private Scene Scene => _runtime.Scene;

    private (Camera Camera, MeshRenderer Near, MeshRenderer Right) Stage()
    {
        var camera = new GameObject(Scene, "Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var near = new GameObject(Scene, "Near").AddComponent<MeshRenderer>();
        var right = new GameObject(Scene, "Right").AddComponent<MeshRenderer>();
        right.transform.position = new Vector3(4f, 0f, 0f);
        // a new view is drawn whole twice: once as it is first seen, once to learn what is in it
        Assert.Null(_damage.Changes(Scene, Width, Height));
        Assert.Null(_damage.Changes(Scene, Width, Height));
        return (camera, near, right);
    }

    private static bool Covers(ScreenBox box, float x, float y) => x >= box.X0 && x <= box.X1 && y >= box.Y0 && y <= box.Y1;

    [Fact]
    public void Only_what_moved_or_went_is_redrawn_and_a_moving_camera_redraws_all()
    {
        var (camera, near, right) = Stage();
        Assert.True(_damage.Changes(Scene, Width, Height)!.Value.IsEmpty);

        // the box in the middle turns: its place is redrawn, the box on the right is not
        near.transform.Rotate(Vector3.UnitY, 30f);
        var turned = _damage.Changes(Scene, Width, Height)!.Value;
        Assert.True(Covers(turned, Width / 2f, Height / 2f));
        Assert.False(Covers(turned, Width * 0.9f, Height / 2f));
        Assert.True(turned.Area < Width * Height / 4f);

        // the one on the right (x > 0 is right on screen) goes: where it was is redrawn
        right.gameObject.SetActive(false);
        var gone = _damage.Changes(Scene, Width, Height)!.Value;
        Assert.False(gone.IsEmpty);
        Assert.True(gone.X0 > Width / 2f);

        // a change of material is a change, though nothing moved
        near.material.color = new Color(1f, 0f, 0f);
        Assert.False(_damage.Changes(Scene, Width, Height)!.Value.IsEmpty);

        camera.transform.position += new Vector3(0f, 0.1f, 0f);
        Assert.Null(_damage.Changes(Scene, Width, Height));
        // a particle emitter moves by itself: nothing short of the whole view is safe
        new GameObject(Scene, "Smoke").AddComponent<ParticleEmitter>();
        Assert.Null(_damage.Changes(Scene, Width, Height));
        Assert.Null(_damage.Changes(Scene, Width, Height));
    }
}
