/*
 * Exercises shared materials, the list of visible renderers, world bounds and colour parsing. The
 * scene tests build game objects in a TestWorld of their own, change them and read the result back
 * through MeshRenderer or RenderWorld; the colour tests need no scene. No state is shared between
 * tests, so they can run in any order.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Tests.Core;
using UiColor = RescueWorks.Engine.Core.Color;

namespace RescueWorks.Engine.Tests.Render;

public sealed class MeshRendererTests
{
    [Fact]
    public void SharedMaterial_KeywordToggles_ShowOnEveryRendererUsingIt()
    {
        var world = new TestWorld();
        var beacon = new Material(Color.FromHex("#FF2020"), "beacon") { emission = Color.red };
        var left = new GameObject(world.Scene, "left").AddComponent<MeshRenderer>();
        var right = new GameObject(world.Scene, "right").AddComponent<MeshRenderer>();
        var plain = new GameObject(world.Scene, "plain").AddComponent<MeshRenderer>();
        left.material = beacon;
        right.material = beacon;
        // Copied before a keyword is set, so the copy starts with the red emission colour but no
        // emission keyword, and later toggles on beacon must not reach it.
        var own = new Material(beacon);
        plain.material = own;

        int version = beacon.version;
        left.material.EnableKeyword(Material.EmissionKeyword);
        Assert.True(right.material.IsKeywordEnabled("_EMISSION"));
        Assert.True(right.material.emissive);
        Assert.False(plain.material.IsKeywordEnabled("_EMISSION"));
        Assert.NotEqual(version, beacon.version);

        // Enabling a keyword that is already on must leave version as it was.
        version = beacon.version;
        beacon.EnableKeyword(Material.EmissionKeyword);
        Assert.Equal(version, beacon.version);

        right.material.DisableKeyword("_EMISSION");
        Assert.False(left.material.emissive);
        Assert.Equal(Color.red, own.emission);
    }

    [Fact]
    public void RenderWorld_ListsOnlyRenderersThatShow()
    {
        var world = new TestWorld();
        var truck = new GameObject(world.Scene, "truck");
        var body = truck.CreateChild("body").AddComponent<MeshRenderer>();
        var wheel = truck.CreateChild("wheel").AddComponent<MeshRenderer>();
        // Fetched once and read again after each change below, so it has to be a live list and not
        // a snapshot.
        var renderers = RenderWorld.For(world.Scene).Renderers;
        Assert.Equal(2, renderers.Count);

        truck.SetActive(false);
        Assert.Empty(renderers);
        truck.SetActive(true);
        wheel.enabled = false;
        Assert.Equal(new[] { body }, renderers);

        // The wheel is still disabled, so without the body nothing is left to show. The list is
        // read only after a step has run.
        world.Scene.Destroy(body.gameObject);
        world.Step();
        Assert.Empty(renderers);

        world.Runtime.Load(1);
        Assert.Empty(RenderWorld.For(world.Scene).Renderers);
    }

    [Fact]
    public void WorldBounds_FollowPositionRotationScaleAndShape()
    {
        var world = new TestWorld();
        var parent = new GameObject(world.Scene, "ramp base");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        var go = parent.CreateChild("box");
        go.transform.localScale = new Vector3(1f, 0.5f, 2f);
        go.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        var renderer = go.AddComponent<MeshRenderer>();

        // Parent and child scale multiply to (2, 1, 4), which gives half sizes (1, 0.5, 2); the
        // 90° turn about Y then swaps X and Z to (2, 0.5, 1).
        var b = renderer.GetWorldBounds();
        AssertNear(new Vector3(10f, 0f, 0f), b.Center);
        AssertNear(new Vector3(2f, 0.5f, 1f), b.Extents); // the long side turned onto X

        renderer.shape = PrimitiveShape.Plane;
        Assert.Equal(0f, renderer.GetWorldBounds().Extents.Y, 4);
        // With the same transform the capsule gets half the default shape's extents on X and Z.
        renderer.shape = PrimitiveShape.Capsule;
        AssertNear(new Vector3(1f, 0.5f, 0.5f), renderer.GetWorldBounds().Extents);
    }

    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("0f0", 0f, 1f, 0f, 1f)]
    [InlineData("#33669980", 0.2f, 0.4f, 0.6f, 128 / 255f)]
    public void Rgba_FromHex(string hex, float r, float g, float b, float a)
    {
        // Three digits are doubled, so 0f0 reads as 00FF00, and a fourth pair is alpha: 80 is 128
        // / 255.
        var c = Color.FromHex(hex);
        Assert.Equal(r, c.r, 3);
        Assert.Equal(g, c.g, 3);
        Assert.Equal(b, c.b, 3);
        Assert.Equal(a, c.a, 3);
    }

    [Fact]
    public void Rgba_AndTheUiColour_AreTheSameColour()
    {
        UiColor ui = Color.FromHex("#336699");
        Color back = ui;
        Assert.Equal(Color.FromHex("#336699"), back);
        Assert.Equal(UiColor.FromHex("#336699"), ui);
    }

    /// <summary>
    /// The last case has the six characters of a valid colour, but not all are hex digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("orange")]
    public void Rgba_FromHex_RejectsWhatIsNotAColour(string hex) => Assert.Throws<FormatException>(() => Color.FromHex(hex));

    /// <summary>
    /// Compares by distance because rotation leaves small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
