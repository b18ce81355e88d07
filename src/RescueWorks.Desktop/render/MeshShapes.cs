using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The primitive shapes every model of the game is built from, centred on their origin. Low-poly on
/// purpose: the look is flat-coloured, and the software renderer has to keep up.
/// </summary>
public static class MeshShapes
{
    public const int RoundSegments = 16;

    /// <summary>A box of the given size; each face has its own vertices so the edges stay sharp.</summary>
    public static MeshData Box(Vector3 size)
    {
        var mesh = new MeshData();
        var h = size / 2f;
        Face(mesh, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(mesh, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(mesh, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(mesh, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(mesh, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(mesh, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        return mesh;
    }

    /// <summary>A flat square in the XZ plane facing up (+Y), <paramref name="side"/> long each way.</summary>
    public static MeshData Plane(float side)
    {
        var mesh = new MeshData();
        Face(mesh, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, new Vector3(side / 2f, 0f, side / 2f), offset: 0f);
        return mesh;
    }

    /// <summary>A flat square in the XY plane whose front faces -Z, towards a camera that looks along +Z.</summary>
    public static MeshData Quad(float side)
    {
        var mesh = new MeshData();
        Face(mesh, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, new Vector3(side / 2f, side / 2f, 0f), offset: 0f);
        return mesh;
    }

    public static MeshData Sphere(float radius, int rings = 10, int segments = RoundSegments)
    {
        var mesh = new MeshData();
        for (var r = 0; r <= rings; r++)
        {
            var v = (float)r / rings;
            var polar = v * MathF.PI;
            for (var s = 0; s <= segments; s++)
            {
                var u = (float)s / segments;
                var az = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(az), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(az));
                mesh.AddVertex(n * radius, n, new Vector2(u, v));
            }
        }
        // Rows run from the top pole down; the azimuth turns from +X towards +Z.
        StitchGrid(mesh, rings, segments);
        return mesh;
    }

    /// <summary>An upright cylinder centred on the origin, from -height/2 to +height/2.</summary>
    public static MeshData Cylinder(float radius, float height, int segments = RoundSegments) =>
        Frustum(radius, radius, height, segments);

    /// <summary>A cone with its base at -height/2 and its tip at +height/2.</summary>
    public static MeshData Cone(float radius, float height, int segments = RoundSegments) =>
        Frustum(radius, 0f, height, segments);

    /// <summary>A capsule along Y: a cylinder of <paramref name="height"/> minus the caps, with half-spheres on both ends.</summary>
    public static MeshData Capsule(float radius, float height, int segments = RoundSegments)
    {
        var mesh = new MeshData();
        var half = MathF.Max(height / 2f - radius, 0f);
        const int capRings = 5;
        var rings = capRings * 2 + 1;
        for (var r = 0; r <= rings; r++)
        {
            // The first cap's rings, then the same latitude again lower down to form the straight part.
            var capRow = r <= capRings ? r : r - 1;
            var polar = capRow * (MathF.PI / 2f) / capRings;
            var y = r <= capRings ? half : -half;
            for (var s = 0; s <= segments; s++)
            {
                var u = (float)s / segments;
                var az = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(az), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(az));
                mesh.AddVertex(n * radius + new Vector3(0f, y, 0f), n, new Vector2(u, (float)r / rings));
            }
        }
        StitchGrid(mesh, rings, segments);
        return mesh;
    }

    /// <summary>A ramp on a 1 × 1 base, rising toward +Z from y = -0.5 at z = -0.5 to y = +0.5 at z = +0.5.</summary>
    public static MeshData Wedge()
    {
        var mesh = new MeshData();
        Vector3 b0 = new(-0.5f, -0.5f, -0.5f), b1 = new(0.5f, -0.5f, -0.5f), b2 = new(0.5f, -0.5f, 0.5f), b3 = new(-0.5f, -0.5f, 0.5f);
        Vector3 t2 = new(0.5f, 0.5f, 0.5f), t3 = new(-0.5f, 0.5f, 0.5f);
        Polygon(mesh, -Vector3.UnitY, b0, b1, b2, b3);
        Polygon(mesh, Vector3.UnitZ, b3, b2, t2, t3);
        Polygon(mesh, new Vector3(0f, 1f, -1f), b0, t3, t2, b1);
        Polygon(mesh, Vector3.UnitX, b1, t2, b2);
        Polygon(mesh, -Vector3.UnitX, b0, b3, t3);
        return mesh;
    }

    /// <summary>A ring lying on XZ: <paramref name="majorRadius"/> to the tube's centre, <paramref name="tubeRadius"/> thick.</summary>
    public static MeshData Torus(float majorRadius, float tubeRadius, int segments = 24, int sides = 8)
    {
        var mesh = new MeshData();
        for (var i = 0; i <= segments; i++)
        {
            var u = (float)i / segments;
            var a = u * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (var j = 0; j <= sides; j++)
            {
                var v = (float)j / sides;
                var b = v * MathF.Tau;
                var n = dir * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                mesh.AddVertex(dir * majorRadius + n * tubeRadius, n, new Vector2(u, v));
            }
        }
        StitchGrid(mesh, segments, sides);
        return mesh;
    }

    /// <summary>Joins a grid of (<paramref name="rows"/> + 1) × (<paramref name="columns"/> + 1) vertices, laid out row by row, into quads.</summary>
    private static void StitchGrid(MeshData mesh, int rows, int columns)
    {
        var stride = columns + 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = r * stride + c;
                var b = a + stride;
                mesh.AddQuad(a, a + 1, b + 1, b);
            }
        }
    }

    /// <summary>A flat convex face with its own vertices, wound to face <paramref name="normal"/> whatever order the corners come in.</summary>
    private static void Polygon(MeshData mesh, Vector3 normal, params Vector3[] corners)
    {
        normal = Vector3.Normalize(normal);
        var first = mesh.VertexCount;
        foreach (var c in corners)
            mesh.AddVertex(c, normal, new Vector2(c.X + 0.5f, 0.5f - c.Y));
        var facing = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), normal) >= 0f;
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            if (facing)
                mesh.AddTriangle(first, first + i, first + i + 1);
            else
                mesh.AddTriangle(first, first + i + 1, first + i);
        }
    }

    private static MeshData Frustum(float bottomRadius, float topRadius, float height, int segments)
    {
        var mesh = new MeshData();
        var y0 = -height / 2f;
        var y1 = height / 2f;
        // Side normals lean by the slope so a cone is lit like a cone, not like a cylinder.
        var slope = (bottomRadius - topRadius) / height;
        for (var s = 0; s <= segments; s++)
        {
            var u = (float)s / segments;
            var az = u * MathF.Tau;
            var dir = new Vector3(MathF.Cos(az), 0f, MathF.Sin(az));
            var normal = dir + new Vector3(0f, slope, 0f);
            mesh.AddVertex(dir * bottomRadius + new Vector3(0f, y0, 0f), normal, new Vector2(u, 1f));
            mesh.AddVertex(dir * topRadius + new Vector3(0f, y1, 0f), normal, new Vector2(u, 0f));
        }
        for (var s = 0; s < segments; s++)
        {
            var b0 = s * 2;
            var t0 = b0 + 1;
            var b1 = b0 + 2;
            var t1 = b0 + 3;
            mesh.AddQuad(b0, t0, t1, b1);
        }
        Cap(mesh, bottomRadius, y0, -1f, segments);
        if (topRadius > 0f)
            Cap(mesh, topRadius, y1, 1f, segments);
        return mesh;
    }

    private static void Cap(MeshData mesh, float radius, float y, float side, int segments)
    {
        var normal = new Vector3(0f, side, 0f);
        var center = mesh.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = mesh.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var az = (float)s / segments * MathF.Tau;
            var c = MathF.Cos(az);
            var sn = MathF.Sin(az);
            mesh.AddVertex(new Vector3(c * radius, y, sn * radius), normal, new Vector2(0.5f + c / 2f, 0.5f + sn / 2f));
        }
        for (var s = 0; s < segments; s++)
        {
            // The azimuth turns from +X to +Z, which is clockwise seen from above.
            if (side > 0f)
                mesh.AddTriangle(center, first + s + 1, first + s);
            else
                mesh.AddTriangle(center, first + s, first + s + 1);
        }
    }

    // One face of a box: n is the outward normal, u and v span the face with u × v = n.
    private static void Face(MeshData mesh, Vector3 n, Vector3 u, Vector3 v, Vector3 half, float? offset = null)
    {
        var hu = MathF.Abs(Vector3.Dot(u, half));
        var hv = MathF.Abs(Vector3.Dot(v, half));
        var hn = offset ?? MathF.Abs(Vector3.Dot(n, half));
        var c = n * hn;
        var a = mesh.AddVertex(c - u * hu - v * hv, n, new Vector2(0f, 1f));
        var b = mesh.AddVertex(c + u * hu - v * hv, n, new Vector2(1f, 1f));
        var d = mesh.AddVertex(c + u * hu + v * hv, n, new Vector2(1f, 0f));
        var e = mesh.AddVertex(c - u * hu + v * hv, n, new Vector2(0f, 0f));
        mesh.AddQuad(a, b, d, e);
    }
}
