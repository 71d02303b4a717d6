using System.Numerics;

namespace Vantorel.Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale, its punches and jumps.</summary>
/// <remarks>
/// The transform is each tween's target (so <see cref="KillTweens"/> finds them), and a tween stops quietly once the
/// transform's scene object is destroyed. Start values are read when the tween starts, after its delay.
/// </remarks>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration)
        => Start(transform, TweenKind.Position, new Vector4(to, 0f), duration);

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration)
        => Start(transform, TweenKind.LocalPosition, new Vector4(to, 0f), duration);

    /// <summary>Moves only the local Y to <paramref name="to"/>; X and Z stay free for other motion.</summary>
    public static Tween TweenLocalY(this Transform transform, float to, float duration)
        => Start(transform, TweenKind.LocalY, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween TweenLocalScale(this Transform transform, Vector3 to, float duration)
        => Start(transform, TweenKind.LocalScale, new Vector4(to, 0f), duration);

    /// <summary>Scales the local scale to <paramref name="to"/> on all three axes.</summary>
    public static Tween TweenLocalScale(this Transform transform, float to, float duration)
        => transform.TweenLocalScale(new Vector3(to), duration);

    /// <summary>Turns the world rotation to, or by, Euler angles in degrees, as <paramref name="mode"/> says.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 degrees, float duration, RotateMode mode = RotateMode.Fast)
        => StartTurn(transform, TweenKind.Rotation, degrees, duration, mode);

    /// <summary>Turns the world rotation to <paramref name="to"/> along the shortest turn.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion to, float duration)
        => Start(transform, TweenKind.Rotation, TweenRunner.ToVector(Quaternion.Normalize(to)), duration);

    /// <summary>Turns the local rotation to, or by, Euler angles in degrees, as <paramref name="mode"/> says.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 degrees, float duration, RotateMode mode = RotateMode.Fast)
        => StartTurn(transform, TweenKind.LocalRotation, degrees, duration, mode);

    /// <summary>Turns the local rotation to <paramref name="to"/> along the shortest turn.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion to, float duration)
        => Start(transform, TweenKind.LocalRotation, TweenRunner.ToVector(Quaternion.Normalize(to)), duration);

    /// <summary>Punches the local position by <paramref name="punch"/> and swings back to where it was.</summary>
    /// <param name="transform">The transform punched.</param>
    /// <param name="punch">The largest offset, reached on the first swing.</param>
    /// <param name="duration">Seconds of the whole punch.</param>
    /// <param name="vibrato">How many times it swings out and back.</param>
    /// <param name="elasticity">How far the swings go past the rest pose, 0..1.</param>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => StartPunch(transform, TweenKind.PunchPosition, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by Euler angles in degrees (about its own axes) and swings back.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => StartPunch(transform, TweenKind.PunchRotation, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local scale by <paramref name="punch"/> (added to it) and swings back.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => StartPunch(transform, TweenKind.PunchScale, punch, duration, vibrato, elasticity);

    /// <summary>Jumps the world position to <paramref name="to"/> in <paramref name="jumps"/> arcs of height <paramref name="power"/>.</summary>
    /// <remarks>The arcs share the eased progress with the move, so the jump always ends exactly at the goal.</remarks>
    public static Tween JumpTo(this Transform transform, Vector3 to, float power, int jumps, float duration)
        => StartJump(transform, TweenKind.Jump, to, power, jumps, duration);

    /// <summary>Jumps the local position to <paramref name="to"/> in <paramref name="jumps"/> arcs of height <paramref name="power"/>.</summary>
    public static Tween LocalJumpTo(this Transform transform, Vector3 to, float power, int jumps, float duration)
        => StartJump(transform, TweenKind.LocalJump, to, power, jumps, duration);

    /// <summary>Kills every tween of this transform; returns how many.</summary>
    /// <param name="transform">The transform.</param>
    /// <param name="complete">True first jumps each to its end and runs its completion.</param>
    public static int KillTweens(this Transform transform, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenRunner.Current.KillTweensOf(transform, complete);
    }

    private static Tween Start(Transform transform, TweenKind kind, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var runner = TweenRunner.Current;
        var tween = runner.Create(kind, null, transform, end, duration);
        runner.BindOwner(tween, transform, transform.SceneObject);
        return tween;
    }

    private static Tween StartTurn(Transform transform, TweenKind kind, Vector3 degrees, float duration, RotateMode mode)
    {
        // The fast mode aims at an orientation; the others keep the angles as written.
        var end = mode == RotateMode.Fast ? TweenRunner.ToVector(MathUtil.Euler(degrees)) : new Vector4(degrees, 0f);
        var tween = Start(transform, kind, end, duration);
        TweenRunner.Current.BindShape(tween, (int)mode, 0f);
        return tween;
    }

    private static Tween StartPunch(Transform transform, TweenKind kind, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tween = Start(transform, kind, new Vector4(punch, 0f), duration);
        TweenRunner.Current.BindShape(tween, Math.Max(vibrato, 1), Math.Clamp(elasticity, 0f, 1f));
        return tween;
    }

    private static Tween StartJump(Transform transform, TweenKind kind, Vector3 to, float power, int jumps, float duration)
    {
        var tween = Start(transform, kind, new Vector4(to, 0f), duration);
        TweenRunner.Current.BindShape(tween, Math.Max(jumps, 1), power);
        return tween;
    }
}
