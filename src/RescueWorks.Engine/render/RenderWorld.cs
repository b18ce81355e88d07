using System.Runtime.CompilerServices;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// What the renderer draws for one scene: every renderer, camera, light, particle emitter, minimap marker,
/// minimap, label and contact shadow that is enabled on an active object. Components join in OnEnable and leave in OnDisable,
/// so the renderer never walks the whole scene. The lists are in no particular order.
/// </summary>
public sealed class RenderWorld
{
    // one per scene, dropped with it
    private static readonly ConditionalWeakTable<Scene, RenderWorld> Worlds = new();

    internal readonly RenderList<MeshRenderer> RendererList = new();
    internal readonly RenderList<Camera> CameraList = new();
    internal readonly RenderList<Light> LightList = new();
    internal readonly RenderList<ParticleEmitter> EmitterList = new();
    internal readonly RenderList<MinimapMarker> MarkerList = new();
    internal readonly RenderList<TextMesh3D> LabelList = new();
    internal readonly RenderList<ContactShadow> ShadowList = new();
    internal readonly RenderList<MinimapView> MapList = new();

    private RenderWorld() { }

    public static RenderWorld For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Worlds.GetValue(scene, static _ => new RenderWorld());
    }

    public IReadOnlyList<MeshRenderer> Renderers => RendererList.Items;

    public IReadOnlyList<Camera> Cameras => CameraList.Items;

    public IReadOnlyList<Light> Lights => LightList.Items;

    public IReadOnlyList<ParticleEmitter> Emitters => EmitterList.Items;

    public IReadOnlyList<MinimapMarker> Markers => MarkerList.Items;

    public IReadOnlyList<TextMesh3D> Labels => LabelList.Items;

    public IReadOnlyList<ContactShadow> Shadows => ShadowList.Items;

    public IReadOnlyList<MinimapView> Maps => MapList.Items;
}
