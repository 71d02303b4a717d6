using System.Numerics;

namespace Vantorel.Engine.Rendering;

public sealed partial class Mesh
{
    private static readonly Mesh?[] primitives = new Mesh?[Enum.GetValues<PrimitiveShape>().Length];

    /// <summary>The shared, read-only mesh of a built-in shape (made on first use).</summary>
    public static Mesh GetPrimitive(PrimitiveShape shape)
    {
        var index = (int)shape;
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)primitives.Length, nameof(shape));

        var existing = Volatile.Read(ref primitives[index]);
        if (existing is not null)
        {
            return existing;
        }

        var made = CreatePrimitive(shape).MakeReadOnly();
        return Interlocked.CompareExchange(ref primitives[index], made, null) ?? made;
    }

    /// <summary>A new mesh of a built-in shape at its standard size.</summary>
    public static Mesh CreatePrimitive(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => CreateBox(Vector3.One),
        PrimitiveShape.Sphere => CreateSphere(),
        PrimitiveShape.Cylinder => CreateCylinder(),
        PrimitiveShape.Capsule => CreateCapsule(),
        PrimitiveShape.Plane => CreatePlane(),
        _ => CreateQuad(),
    };

    /// <summary>A box centred on the origin: 24 vertices (4 a face, so each face has its own normal) and 36 indices.</summary>
    public static Mesh CreateBox(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = axes[axis] * sign;
                var center = n * h;
                var du = u * h;
                var dv = v * h;
                var first = b.Vertex(center - du - dv, n, new Vector2(0f, 0f));
                b.Vertex(center + du - dv, n, new Vector2(1f, 0f));
                b.Vertex(center + du + dv, n, new Vector2(1f, 1f));
                b.Vertex(center - du + dv, n, new Vector2(0f, 1f));
                b.Quad(first, first + 1, first + 2, first + 3);
            }
        }

        return b.Build(new Mesh("Cube"));
    }

    /// <summary>A sphere centred on the origin, in <paramref name="segments"/> slices around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh CreateSphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        segments = Math.Max(segments, 3);
        rings = Math.Max(rings, 2);
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            AddRing(b, segments, MathF.Sin(polar), MathF.Cos(polar), radius, 0f, 1f - ((float)r / rings));
        }

        b.StitchGrid(0, rings + 1, segments + 1);
        return b.Build(new Mesh("Sphere"));
    }

    /// <summary>An upright capsule centred on the origin: two half spheres of <paramref name="radius"/> joined by a tube, <paramref name="height"/> tall in all.</summary>
    public static Mesh CreateCapsule(float radius = 0.5f, float height = 2f, int segments = 24, int ringsPerCap = 8)
    {
        segments = Math.Max(segments, 3);
        ringsPerCap = Math.Max(ringsPerCap, 1);
        var halfTube = MathF.Max(0f, (height * 0.5f) - radius);
        var total = MathF.Max(height, 2f * radius);
        var b = new MeshBuilder();
        // The top cap ends and the bottom cap begins at the equator, so the rows between them make the tube.
        for (var cap = 0; cap < 2; cap++)
        {
            var shift = cap == 0 ? halfTube : -halfTube;
            for (var r = 0; r <= ringsPerCap; r++)
            {
                var polar = MathF.PI * 0.5f * (r + (cap * ringsPerCap)) / ringsPerCap;
                var y = (MathF.Cos(polar) * radius) + shift;
                AddRing(b, segments, MathF.Sin(polar), MathF.Cos(polar), radius, shift, (y / total) + 0.5f);
            }
        }

        b.StitchGrid(0, (2 * ringsPerCap) + 2, segments + 1);
        return b.Build(new Mesh("Capsule"));
    }

    /// <summary>An upright cylinder centred on the origin, with flat caps.</summary>
    public static Mesh CreateCylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        var half = height * 0.5f;
        for (var row = 0; row < 2; row++)
        {
            var y = row == 0 ? half : -half;
            for (var s = 0; s <= segments; s++)
            {
                var around = Around(s, segments);
                b.Vertex(new Vector3(around.X * radius, y, around.Z * radius), around, new Vector2((float)s / segments, 1f - row));
            }
        }

        b.StitchGrid(0, 2, segments + 1);
        for (var cap = 0; cap < 2; cap++)
        {
            var y = cap == 0 ? half : -half;
            var n = cap == 0 ? Vector3.UnitY : -Vector3.UnitY;
            var center = b.Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
            for (var s = 0; s < segments; s++)
            {
                var around = Around(s, segments);
                b.Vertex(new Vector3(around.X * radius, y, around.Z * radius), n, new Vector2(0.5f + (around.X * 0.5f), 0.5f + (around.Z * 0.5f)));
            }

            for (var s = 0; s < segments; s++)
            {
                b.Triangle(center, center + 1 + s, center + 1 + ((s + 1) % segments));
            }
        }

        return b.Build(new Mesh("Cylinder"));
    }

    /// <summary>A flat grid in the xz plane centred on the origin, facing up, of <paramref name="cells"/> x <paramref name="cells"/> squares.</summary>
    public static Mesh CreatePlane(float width = 10f, float depth = 10f, int cells = 1)
    {
        cells = Math.Max(cells, 1);
        var b = new MeshBuilder();
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var u = (float)x / cells;
                var v = (float)z / cells;
                b.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }

        b.StitchGrid(0, cells + 1, cells + 1);
        return b.Build(new Mesh("Plane"));
    }

    /// <summary>A flat rectangle in the xy plane centred on the origin, facing back (-z), towards a camera that looks along +z.</summary>
    public static Mesh CreateQuad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        var (hx, hy) = (width * 0.5f, height * 0.5f);
        var n = -Vector3.UnitZ;
        var first = b.Vertex(new Vector3(-hx, -hy, 0f), n, new Vector2(0f, 0f));
        b.Vertex(new Vector3(hx, -hy, 0f), n, new Vector2(1f, 0f));
        b.Vertex(new Vector3(hx, hy, 0f), n, new Vector2(1f, 1f));
        b.Vertex(new Vector3(-hx, hy, 0f), n, new Vector2(0f, 1f));
        b.Quad(first, first + 1, first + 2, first + 3);
        return b.Build(new Mesh("Quad"));
    }

    private static Vector3 Around(int step, int steps)
    {
        var angle = 2f * MathF.PI * step / steps;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static void AddRing(MeshBuilder b, int segments, float sinPolar, float cosPolar, float radius, float shift, float v)
    {
        for (var s = 0; s <= segments; s++)
        {
            var around = Around(s, segments);
            var normal = new Vector3(around.X * sinPolar, cosPolar, around.Z * sinPolar);
            b.Vertex((normal * radius) + new Vector3(0f, shift, 0f), normal, new Vector2((float)s / segments, v));
        }
    }
}
