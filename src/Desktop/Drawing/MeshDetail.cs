using Vantorel.Engine.Rendering;
using EngineMesh = Vantorel.Engine.Rendering.Mesh;

namespace Vantorel.Desktop.Drawing;

/// <summary>Chooses coarser meshes for far copies of the round built-in shapes, where the fine one's detail is too small to see.</summary>
/// <remarks>
/// A sphere, cylinder or capsule is drawn with the coarsest twin whose edge, at the size the copy shows on the window, strays
/// from a true circle by under half a pixel: a polygon of n sides falls short of its circle by r (1 - cos(180 / n)).
/// Other meshes are always drawn as they are.
/// </remarks>
public static class MeshDetail
{
    // From coarse to fine: below this on-screen radius in pixels, the twin of this many slices around is used.
    private static readonly (float BelowPixels, int Segments)[] levels = [(1.75f, 4), (3.5f, 6), (6.5f, 8), (14f, 12)];

    private static readonly Lazy<EngineMesh[]> spheres = new(() => Make(s => EngineMesh.CreateSphere(0.5f, s, Math.Max(s * 2 / 3, 4))));
    private static readonly Lazy<EngineMesh[]> cylinders = new(() => Make(s => EngineMesh.CreateCylinder(0.5f, 2f, s)));
    private static readonly Lazy<EngineMesh[]> capsules = new(() => Make(s => EngineMesh.CreateCapsule(0.5f, 2f, s, Math.Max(s / 3, 2))));

    /// <summary>The number of coarser levels below the fine mesh.</summary>
    public static int CoarseLevels => levels.Length;

    /// <summary>How many pixels one unit at one unit's distance spans on a window <paramref name="height"/> pixels tall.</summary>
    public static float PixelsPerUnit(float fieldOfViewDegrees, int height)
    {
        var tan = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return height > 0 && tan > 0f && float.IsFinite(tan) ? height / (2f * tan) : 0f;
    }

    /// <summary>
    /// The level a thing of <paramref name="radius"/> at <paramref name="distance"/> is drawn at: 0 the coarsest, up to
    /// <see cref="CoarseLevels"/> for the fine mesh (near, large on screen, or with no window to measure by).
    /// </summary>
    public static int Level(float radius, float distance, float pixelsPerUnit)
    {
        if (!(distance > radius) || !(pixelsPerUnit > 0f))
        {
            return levels.Length;
        }

        var pixels = radius * pixelsPerUnit / distance;
        for (var i = 0; i < levels.Length; i++)
        {
            if (pixels < levels[i].BelowPixels)
            {
                return i;
            }
        }

        return levels.Length;
    }

    /// <summary>The mesh to draw <paramref name="mesh"/> with at <paramref name="level"/>: a coarser twin of a shared round shape, else itself.</summary>
    public static EngineMesh ForLevel(EngineMesh mesh, int level)
    {
        if ((uint)level >= (uint)levels.Length)
        {
            return mesh;
        }

        if (ReferenceEquals(mesh, EngineMesh.GetPrimitive(PrimitiveShape.Sphere)))
        {
            return spheres.Value[level];
        }

        if (ReferenceEquals(mesh, EngineMesh.GetPrimitive(PrimitiveShape.Cylinder)))
        {
            return cylinders.Value[level];
        }

        return ReferenceEquals(mesh, EngineMesh.GetPrimitive(PrimitiveShape.Capsule)) ? capsules.Value[level] : mesh;
    }

    /// <summary>Whether <paramref name="mesh"/> has coarser twins.</summary>
    public static bool HasTwins(EngineMesh mesh)
        => ReferenceEquals(mesh, EngineMesh.GetPrimitive(PrimitiveShape.Sphere))
        || ReferenceEquals(mesh, EngineMesh.GetPrimitive(PrimitiveShape.Cylinder))
        || ReferenceEquals(mesh, EngineMesh.GetPrimitive(PrimitiveShape.Capsule));

    private static EngineMesh[] Make(Func<int, EngineMesh> create)
    {
        var made = new EngineMesh[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            made[i] = create(levels[i].Segments);
        }

        return made;
    }
}
