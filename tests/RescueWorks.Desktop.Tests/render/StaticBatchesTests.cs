/*
 * Checks how renderers that stay still are merged into shared meshes, and when they leave them
 * again. A test places boxes in a scene, steps frames through Update, and then looks at IsBatched,
 * Ready and Version. The upload callback makes a FakePart in place of a real mesh, so vertex
 * counts and disposal can be checked without a window. Frames are counted by calls, not by time.
 */
using System.Numerics;
using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class StaticBatchesTests
{
    private readonly Runtime _runtime = new(new MemoryPreferenceStore());
    /// <summary>
    /// Keeps the parts that have been dropped as well as the live ones, so a test can check that an
    /// old one was disposed.
    /// </summary>
    private readonly List<FakePart> _uploads = new();
    private readonly StaticBatches<FakePart> _batches;

    public StaticBatchesTests() => _batches = new StaticBatches<FakePart>(data =>
    {
        var part = new FakePart(data.VertexCount);
        _uploads.Add(part);
        return part;
    });

    /// <summary>
    /// Read from the runtime at each use, because loading a scene replaces it; a stored scene would
    /// leave Frames updating the old one.
    /// </summary>
    private Scene Scene => _runtime.Scene;

    private MeshRenderer Box(Vector3 at, string name = "Box")
    {
        var go = new GameObject(Scene, name);
        go.transform.position = at;
        return go.AddComponent<MeshRenderer>();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _batches.Update(RenderWorld.For(Scene), MeshLibrary.Build, static (c, _) => c);
    }

    /// <summary>
    /// A box has 24 vertices, four for each of six faces, so this total tells how many boxes are
    /// merged: 48 means two.
    /// </summary>
    private int LiveVertices => _batches.Ready.SelectMany(b => b.Parts).Sum(p => p.Vertices);

    [Fact]
    public void AStillRenderer_JoinsAfterSettling()
    {
        var box = Box(Vector3.Zero);
        // One frame short of settling, the box must still be on its own. Two more frames take it
        // just past the limit.
        Frames(StaticBatches<FakePart>.SettleFrames - 1);
        Assert.False(_batches.IsBatched(box));
        Frames(2);
        Assert.True(_batches.IsBatched(box));
        Assert.Equal(24, LiveVertices);
    }

    [Fact]
    public void AMovingRenderer_IsNeverBatched()
    {
        var car = Box(Vector3.Zero);
        for (var i = 0; i < 100; i++)
        {
            car.transform.position += new Vector3(0.1f, 0f, 0f);
            Frames(1);
        }
        Assert.False(_batches.IsBatched(car));
    }

    [Fact]
    public void ABatchedRendererThatMoves_LeavesAtOnceAndTakesLongerToReturn()
    {
        var box = Box(Vector3.Zero);
        var other = Box(new Vector3(2f, 0f, 0f));
        Frames(StaticBatches<FakePart>.SettleFrames + 1);
        Assert.Equal(48, LiveVertices);

        // The move costs the box its place in the very next update. The merged mesh is built again
        // with the other box alone, hence 24 vertices.
        box.transform.position = new Vector3(1f, 0f, 0f);
        Frames(1);
        Assert.False(_batches.IsBatched(box));
        Assert.Equal(24, LiveVertices);
        Assert.True(_uploads[0].Disposed, "the old merged mesh is let go");

        // The wait that was enough the first time no longer is. Only the further ResettleFrames
        // bring the box back, so something that moves now and then does not force a rebuild at
        // each stop.
        Frames(StaticBatches<FakePart>.SettleFrames + 1);
        Assert.False(_batches.IsBatched(box));
        Frames(StaticBatches<FakePart>.ResettleFrames);
        Assert.True(_batches.IsBatched(box));
        Assert.True(_batches.IsBatched(other));
    }

    [Fact]
    public void EditingTheMaterial_TakesTheRendererOut()
    {
        var sign = Box(Vector3.Zero);
        Frames(StaticBatches<FakePart>.SettleFrames + 1);
        // The box has not moved, so the changed material alone must take it out.
        sign.material.EnableKeyword(Material.EmissionKeyword);
        Frames(1);
        Assert.False(_batches.IsBatched(sign));
    }

    [Fact]
    public void AHiddenRenderer_LeavesAndAnEmptyBatchIsDropped()
    {
        var box = Box(Vector3.Zero);
        Frames(StaticBatches<FakePart>.SettleFrames + 1);
        box.gameObject.SetActive(false);
        Frames(1);
        Assert.False(_batches.IsBatched(box));
        Assert.Empty(_batches.Ready);
        Assert.All(_uploads, p => Assert.True(p.Disposed));
    }

    [Fact]
    public void TransparentRenderers_AreDrawnOnTheirOwn()
    {
        var glass = Box(Vector3.Zero);
        glass.material.transparent = true;
        // Twice the settling time rules out that the box is merely still waiting.
        Frames(StaticBatches<FakePart>.SettleFrames * 2);
        Assert.False(_batches.IsBatched(glass));
    }

    /// <summary>
    /// The first box and the last two stand within three metres of each other and differ only in
    /// layer or texture; the second is three cells away. If distance, layer or texture were
    /// ignored, fewer than four batches would form.
    /// </summary>
    [Fact]
    public void RenderersFarApartOrOnOtherLayers_AreInDifferentBatches()
    {
        Box(Vector3.Zero);
        Box(new Vector3(StaticBatches<FakePart>.CellSize * 3f, 0f, 0f));
        Box(new Vector3(1f, 0f, 1f)).gameObject.layer = 5;
        var road = Box(new Vector3(2f, 0f, 2f));
        road.material.texture = ProceduralTexture.Road;
        Frames(StaticBatches<FakePart>.SettleFrames + 1);
        Assert.Equal(4, _batches.Ready.Count());
    }

    [Fact]
    public void ManyRenderers_AreSplitIntoPartsTheIndicesCanReach()
    {
        // The boxes form a grid of 40 by 75. At 24 vertices each they make 72,000, more than the
        // 65,536 that raylib's 16-bit mesh indices can address.
        for (var i = 0; i < 3000; i++)
            Box(new Vector3(i % 40, 0f, i / 40));
        Frames(StaticBatches<FakePart>.SettleFrames + 1);
        var parts = _batches.Ready.SelectMany(b => b.Parts).ToList();
        Assert.True(parts.Count >= 2);
        Assert.All(parts, p => Assert.InRange(p.Vertices, 1, BatchMeshData.MaxVertices));
        // The total proves that no box was lost or merged twice where the parts were split.
        Assert.Equal(3000 * 24, parts.Sum(p => p.Vertices));
    }

    [Fact]
    public void ANewScene_StartsFromNothing()
    {
        Box(Vector3.Zero);
        Frames(StaticBatches<FakePart>.SettleFrames + 1);
        // An empty scene is registered and loaded, so whatever remained in the batches would have
        // to come from the old scene.
        _runtime.Scenes.Register(0, scene => { });
        _runtime.Load(0);
        Frames(1);
        Assert.Empty(_batches.Ready);
        Assert.Equal(0, _batches.BatchedCount);
    }

    [Fact]
    public void TheVersion_MovesWhenWhatIsMergedChanges_AndOnlyThen()
    {
        var box = Box(Vector3.Zero);
        Frames(StaticBatches<FakePart>.SettleFrames + 1);
        var formed = _batches.Version;
        Frames(50);
        Assert.Equal(formed, _batches.Version);

        box.transform.position = new Vector3(0.5f, 0f, 0f);
        Frames(1);
        var left = _batches.Version;
        Assert.NotEqual(formed, left);
        // The box is already outside the batches when it is hidden, so nothing merged changes and
        // the version must stay as it was, even after the longer wait.
        box.gameObject.SetActive(false);
        Frames(StaticBatches<FakePart>.ResettleFrames + 1);
        Assert.Equal(left, _batches.Version);
    }

    /// <summary>
    /// Centre and radius are fixed because these tests do not depend on where a part lies. Dispose
    /// only records the call.
    /// </summary>
    public sealed class FakePart(int vertices) : IBatchPart
    {
        public int Vertices { get; } = vertices;

        public bool Disposed { get; private set; }

        public Vector3 WorldCenter => Vector3.Zero;

        public float Radius => 1f;

        public void Dispose() => Disposed = true;
    }
}
