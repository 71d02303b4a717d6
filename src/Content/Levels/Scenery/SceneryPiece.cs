using System.Numerics;

namespace Vantorel.Content.Levels.Scenery;

/// <summary>One piece of scenery: its kind, the point of its base, the way it faces, its size and its main colour.</summary>
/// <param name="Kind">What it is.</param>
/// <param name="Position">The middle of its base, in the level's space.</param>
/// <param name="Heading">Degrees about the upright axis; 0 faces +z, as the track's heading.</param>
/// <param name="Size">Its width, height and depth in units.</param>
/// <param name="Color">Its main colour (a tree's leaves, a rock's stone).</param>
internal readonly record struct SceneryPiece(SceneryKind Kind, Vector3 Position, float Heading, Vector3 Size, Color Color)
{
    /// <summary>The radius of the circle on the ground the piece stands in.</summary>
    public float Reach => Kind == SceneryKind.Fence ? (Size.Z / 2f) + 0.2f : MathF.Max(Size.X, Size.Z) / 2f;
}
