using System.Numerics;

namespace Vantorel.Engine.Tweening;

/// <summary>The shapes of turns, punches and jumps.</summary>
internal static class TweenCurves
{
    /// <summary>The rotation <paramref name="k"/> of the way along the shortest turn from <paramref name="from"/> to <paramref name="to"/>.</summary>
    /// <remarks>Scaling the turn's angle (rather than blending) lets overshooting eases and incremental loops turn past the goal.</remarks>
    public static Quaternion Turn(Quaternion from, Quaternion to, float k)
    {
        if (k == 1f)
        {
            return Quaternion.Normalize(to);
        }

        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - (delta.W * delta.W)));
        if (sinHalf < 1e-6f)
        {
            return from;
        }

        var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle * k) * from);
    }

    /// <summary>The punch offset (a share of the punch) at time share <paramref name="t"/>: 0 at both ends.</summary>
    /// <remarks>
    /// The punch swings out and back <paramref name="vibrato"/> times, each swing weaker than the last; the swings past
    /// the rest pose are scaled by <paramref name="elasticity"/> (0: never past it, 1: as far as the other side).
    /// </remarks>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        var halfSwings = Math.Max(vibrato, 1) * 2;
        var x = t * halfSwings;
        var amplitude = 1f - ((int)x / (float)halfSwings);
        var wave = MathF.Sin(x * MathF.PI) * amplitude;
        return wave >= 0f ? wave : wave * Math.Clamp(elasticity, 0f, 1f);
    }

    /// <summary>The height share (0..1) of <paramref name="jumps"/> equal arcs at time share <paramref name="t"/>.</summary>
    public static float JumpHeight(float t, int jumps)
    {
        jumps = Math.Max(jumps, 1);
        var x = Math.Clamp(t, 0f, 1f) * jumps;
        var arc = x - Math.Min((int)x, jumps - 1);
        return 4f * arc * (1f - arc);
    }
}
