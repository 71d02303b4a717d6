using System.Numerics;

namespace Vantorel.Bench.Physics;

/// <summary>A level-like set of bodies, described once and built twice: in the engine and straight in the simulation.</summary>
/// <remarks>
/// A hundred metres of track: 300 static colliders (floor tiles, side walls, posts and round props), 60 triggers (gates
/// across the track and coins above it), 20 loose crates resting beside the lane and one kinematic character walking the
/// lane back and forth through every gate.
/// </remarks>
internal static class LevelLayout
{
    public const float TrackLength = 100f;
    public const float CharacterSpeed = 10f;
    public const float CharacterRadius = 0.4f;
    public const float CharacterHeight = 1.8f;

    public enum Kind
    {
        Box,
        Sphere,
        Capsule,
    }

    public readonly record struct Piece(Kind Kind, Vector3 Position, Quaternion Rotation, Vector3 Size, bool Trigger);

    public static IEnumerable<Piece> Statics()
    {
        for (var i = 0; i < 100; i++)
        {
            var z = i + 0.5f;
            yield return new Piece(Kind.Box, new Vector3(0f, -0.25f, z), Quaternion.Identity, new Vector3(4f, 0.5f, 1f), false);
            var side = i % 2 == 0 ? -2.25f : 2.25f;
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.05f);
            yield return new Piece(Kind.Box, new Vector3(side, 0.5f, z), lean, new Vector3(0.5f, 1f, 1f), false);
            yield return i % 2 == 0
                ? new Piece(Kind.Sphere, new Vector3(-side * 1.6f, 0.6f, z), Quaternion.Identity, new Vector3(0.6f), false)
                : new Piece(Kind.Capsule, new Vector3(-side * 1.6f, 1f, z), Quaternion.Identity, new Vector3(0.3f, 2f, 0.3f), false);
        }
    }

    public static IEnumerable<Piece> Triggers()
    {
        for (var i = 0; i < 30; i++)
        {
            var z = 2f + (i * 3.3f);
            yield return new Piece(Kind.Box, new Vector3(0f, 1f, z), Quaternion.Identity, new Vector3(4f, 2f, 0.5f), true);
            yield return new Piece(Kind.Sphere, new Vector3(i % 3 == 0 ? 0f : 1f, 1.2f, z + 1.6f), Quaternion.Identity, new Vector3(0.4f), true);
        }
    }

    public static IEnumerable<Vector3> Crates()
    {
        for (var i = 0; i < 20; i++)
        {
            yield return new Vector3(i % 2 == 0 ? -1.5f : 1.5f, 0.25f, 3f + (i * 4.8f));
        }
    }

    /// <summary>The character's place on the lane after <paramref name="step"/> steps: there and back again.</summary>
    public static Vector3 CharacterAt(long step, float dt)
    {
        var travelled = step * dt * CharacterSpeed % (2f * TrackLength);
        var z = travelled <= TrackLength ? travelled : (2f * TrackLength) - travelled;
        return new Vector3(0f, CharacterHeight * 0.5f, z);
    }
}
