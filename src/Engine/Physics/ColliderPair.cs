namespace Vantorel.Engine.Physics;

/// <summary>Two colliders that overlap (a trigger pair) or touch (a contact pair), kept from check to check.</summary>
/// <remarks>Pairs are reused; <see cref="Version"/> changes whenever a pair ends, so a report can tell that its pair is gone.</remarks>
internal sealed class ColliderPair
{
    public Collider A { get; set; } = null!;

    public Collider B { get; set; } = null!;

    /// <summary>The check that last saw the pair.</summary>
    public long Stamp { get; set; }

    public int Version { get; set; }

    public ulong ShapeA { get; set; }

    public ulong ShapeB { get; set; }
}
