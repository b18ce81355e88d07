using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Cameras;

namespace RescueWorks.Game.Art;

/// <summary>The small pieces the districts are dressed with: houses, trees, lamps, fences, bales.</summary>
internal static class Props
{
    /// <summary>A house facing <paramref name="heading"/> (its door side), with a gable roof along its width.</summary>
    public static GameObject House(Transform parent, string name, Vector3 position, float heading, Vector3 size, Color wall, Material roof)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var house = Shapes.Pivot(parent, name, position, new Vector3(0f, heading, 0f));
        Shapes.SolidBox(house.transform, "Walls", new Vector3(0f, size.Y / 2f, 0f), size, p.Windows(wall));
        Gable(house.transform, size, roof, 0.7f);
        Shapes.Box(house.transform, "Door", new Vector3(0f, 1.1f, size.Z / 2f + 0.05f), new Vector3(1.2f, 2.2f, 0.1f), p.Wood);
        return house;
    }

    /// <summary>
    /// A gable roof on walls of <paramref name="size"/>, its ridge along local X: a box turned 45° about the ridge,
    /// squashed to <paramref name="pitch"/> of a 45° roof. Its lower half hides inside the walls; a little short of
    /// the walls' width, so no corner of it pokes out at the gable ends, and a little deeper, for eaves.
    /// </summary>
    public static GameObject Gable(Transform parent, Vector3 size, Material roof, float pitch)
    {
        var holder = Shapes.Pivot(parent, "Roof", new Vector3(0f, size.Y, 0f));
        holder.transform.localScale = new Vector3(1f, pitch, 1f);
        float side = size.Z / MathF.Sqrt(2f) * 1.06f;
        Shapes.Box(holder.transform, "Slopes", Vector3.Zero, new Vector3(size.X * 0.985f, side, side), roof, new Vector3(45f, 0f, 0f))
            .AddComponent<SightBlocker>();
        return holder;
    }

    /// <summary>A flat-roofed block of flats or shops.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 position, float heading, Vector3 size, Color wall)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var block = Shapes.Pivot(parent, name, position, new Vector3(0f, heading, 0f));
        Shapes.SolidBox(block.transform, "Walls", new Vector3(0f, size.Y / 2f, 0f), size, p.Windows(wall));
        Shapes.Box(block.transform, "Roof", new Vector3(0f, size.Y + 0.25f, 0f), new Vector3(size.X + 0.6f, 0.5f, size.Z + 0.6f), p.RoofGrey)
            .AddComponent<SightBlocker>();
        return block;
    }

    public static GameObject Tree(Transform parent, Vector3 position, float height)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var tree = Shapes.Pivot(parent, "Tree", position);
        var trunk = Shapes.Cylinder(tree.transform, "Trunk", new Vector3(0f, height * 0.3f, 0f), new Vector3(0.45f, height * 0.6f, 0.45f), p.Bark);
        trunk.AddComponent<BoxCollider>();
        var crown = Shapes.Sphere(tree.transform, "Crown", new Vector3(0f, height * 0.7f, 0f), new Vector3(height * 0.55f, height * 0.6f, height * 0.55f), p.Leaves);
        crown.AddComponent<SightBlocker>().extent = 0.45f;
        return tree;
    }

    public static GameObject Pine(Transform parent, Vector3 position, float height, bool snowy = false)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var tree = Shapes.Pivot(parent, "Pine", position);
        var trunk = Shapes.Cylinder(tree.transform, "Trunk", new Vector3(0f, height * 0.15f, 0f), new Vector3(0.5f, height * 0.3f, 0.5f), p.Bark);
        trunk.AddComponent<BoxCollider>();
        var crown = Shapes.Cone(tree.transform, "Crown", new Vector3(0f, height * 0.6f, 0f), new Vector3(height * 0.42f, height * 0.8f, height * 0.42f),
            snowy ? p.SnowDrift : p.PineLeaves);
        crown.AddComponent<SightBlocker>().extent = 0.4f;
        return tree;
    }

    /// <summary>A street lamp whose head glows (brightly at night, when the lamp material's emission is on).</summary>
    public static GameObject Lamp(Transform parent, Vector3 position, float heading)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var lamp = Shapes.Pivot(parent, "Lamp", position, new Vector3(0f, heading, 0f));
        var post = Shapes.Cylinder(lamp.transform, "Post", new Vector3(0f, 3f, 0f), new Vector3(0.18f, 6f, 0.18f), p.DarkMetal);
        post.AddComponent<BoxCollider>();
        Shapes.Box(lamp.transform, "Head", new Vector3(0f, 6f, 0.6f), new Vector3(0.5f, 0.2f, 1.4f), p.LampGlow);
        return lamp;
    }

    /// <summary>A straight fence or wall from <paramref name="from"/> to <paramref name="to"/> on the ground, one box.</summary>
    public static GameObject Wall(Transform parent, string name, Vector3 from, Vector3 to, float height, float thickness, Material material)
    {
        var d = to - from;
        float length = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float heading = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var mid = (from + to) / 2f;
        var wall = Shapes.SolidBox(parent, name, new Vector3(mid.X, from.Y + height / 2f, mid.Z), new Vector3(thickness, height, length), material,
            new Vector3(0f, heading, 0f));
        if (height < StopHeight)
        {
            // a rail lower than a truck's body would pass under it: its solid part reaches higher than it shows
            var box = wall.GetComponent<BoxCollider>()!;
            float reach = StopHeight / height;
            box.size = new Vector3(1f, reach, 1f);
            box.center = new Vector3(0f, (reach - 1f) / 2f, 0f);
        }
        return wall;
    }

    /// <summary>Least height a wall stops a vehicle at: above the lowest body box of every machine.</summary>
    public const float StopHeight = 2f;

    /// <summary>A flat surface on the ground (a road, a yard, a field); drawn only, the ground carries the wheels.</summary>
    public static GameObject Slab(Transform parent, string name, Vector3 centre, float width, float length, float heading, Material material, float top = 0.03f)
    {
        float thickness = 0.04f;
        return Shapes.Box(parent, name, new Vector3(centre.X, top - thickness / 2f, centre.Z), new Vector3(width, thickness, length), material,
            new Vector3(0f, heading, 0f));
    }

    /// <summary>A road between two ground points, its markings along the way.</summary>
    public static GameObject Road(Transform parent, string name, Vector3 from, Vector3 to, float width, float top = 0.04f)
    {
        var d = to - from;
        float length = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float heading = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var road = Slab(parent, name, (from + to) / 2f, width, length, heading, Palette.For(parent.gameObject.Scene).Road, top);
        road.AddComponent<RoadSegment>();
        return road;
    }

    public static GameObject HayBale(Transform parent, Vector3 position, float heading)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var bale = Shapes.Cylinder(parent, "HayBale", position + new Vector3(0f, 0.75f, 0f), new Vector3(1.5f, 1.4f, 1.5f), p.Crop,
            new Vector3(0f, heading, 90f));
        bale.AddComponent<BoxCollider>();
        return bale;
    }

    /// <summary>A log lying along local X of <paramref name="parent"/> (diameter, length).</summary>
    public static GameObject Log(Transform parent, string name, Vector3 position, float diameter, float length, float heading = 0f)
    {
        var p = Palette.For(parent.gameObject.Scene);
        return Shapes.Cylinder(parent, name, position, new Vector3(diameter, length, diameter), p.Bark, new Vector3(0f, heading, 90f));
    }

    /// <summary>A mound (a pile of snow, mud or gravel) as a squashed sphere with a solid ellipsoid collider.</summary>
    public static GameObject Mound(Transform parent, string name, Vector3 position, Vector3 size, Material material, bool solid = true)
    {
        var mound = Shapes.Sphere(parent, name, position, size, material);
        if (solid)
            mound.AddComponent<SphereCollider>();
        return mound;
    }

    /// <summary>A line of points from <paramref name="from"/> to <paramref name="to"/>, ends included.</summary>
    public static IEnumerable<Vector3> Along(Vector3 from, Vector3 to, int count)
    {
        if (count == 1)
        {
            yield return (from + to) / 2f;
            yield break;
        }
        for (int i = 0; i < count; i++)
            yield return Vector3.Lerp(from, to, i / (float)(count - 1));
    }

    /// <summary>A waypoint loop: an object whose children, in order, are the corners.</summary>
    public static GameObject Loop(Transform parent, string name, IReadOnlyList<Vector3> corners)
    {
        var loop = Shapes.Pivot(parent, name, Vector3.Zero);
        for (int i = 0; i < corners.Count; i++)
            Shapes.Pivot(loop.transform, $"Point{i}", corners[i]);
        return loop;
    }

    /// <summary>
    /// Corners of a loop driven on the right-hand side of the centre line through <paramref name="centreLine"/>
    /// (given in driving order), <paramref name="offset"/> metres to the right.
    /// </summary>
    public static Vector3[] KeepRight(IReadOnlyList<Vector3> centreLine, float offset)
    {
        int n = centreLine.Count;
        var result = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var prev = centreLine[(i + n - 1) % n];
            var here = centreLine[i];
            var next = centreLine[(i + 1) % n];
            var inRight = RightOf(here - prev);
            var outRight = RightOf(next - here);
            // at a right-angle corner the two offsets add up to the corner of the offset path
            var shift = Vector3.Dot(inRight, outRight) > 0.99f ? inRight : inRight + outRight;
            result[i] = here + shift * offset;
        }
        return result;
    }

    private static Vector3 RightOf(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
            return Vector3.Zero;
        flat = Vector3.Normalize(flat);
        return new Vector3(flat.Z, 0f, -flat.X);
    }
}
