using System.Numerics;

namespace Vantorel.Engine.Tweening;

/// <summary>Starting value tweens through a getter and a setter, on the running engine.</summary>
/// <remarks>
/// The getter is read once, when the tween starts (after its delay); the setter is written every frame it moves.
/// Starting a tween allocates nothing of its own; the getter and setter closures are the caller's.
/// </remarks>
public readonly partial struct Tween
{
    /// <summary>Tweens a float from its current value to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenRunner.Current.Create(TweenKind.Float, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);
    }

    /// <summary>Tweens a float of <paramref name="state"/>; with static lambdas, starting one allocates nothing.</summary>
    public static Tween To<TState>(TState state, Func<TState, float> getter, Action<TState, float> setter, float to, float duration)
        where TState : class
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenRunner.Current.Create(TweenKind.FloatWithState, getter, setter, new Vector4(to, 0f, 0f, 0f), duration, state);
    }

    /// <summary>Tweens one element of a float array; no delegate is called, so this is the cheapest float tween to run.</summary>
    /// <remarks>Meant for many values animated together, such as per-instance data that a renderer reads from one array.</remarks>
    public static Tween To(float[] array, int index, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, array.Length);
        var runner = TweenRunner.Current;
        var tween = runner.Create(TweenKind.FloatElement, null, array, new Vector4(to, 0f, 0f, 0f), duration);
        runner.SetElement(tween, index);
        return tween;
    }

    /// <summary>Tweens a whole number (rounded to the nearest, halves to even) over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenRunner.Current.Create(TweenKind.Int, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);
    }

    /// <summary>Tweens a vector over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenRunner.Current.Create(TweenKind.Vector3, getter, setter, new Vector4(to, 0f), duration);
    }

    /// <summary>Tweens a rotation along the shortest turn over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenRunner.Current.Create(TweenKind.Quaternion, getter, setter, TweenRunner.ToVector(Quaternion.Normalize(to)), duration);
    }

    /// <summary>Tweens a colour, all four channels, over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenRunner.Current.Create(TweenKind.Color, getter, setter, to.ToVector4(), duration);
    }

    /// <summary>Tweens only the alpha of a colour over <paramref name="duration"/> seconds.</summary>
    public static Tween ToAlpha(Func<Color> getter, Action<Color> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return TweenRunner.Current.Create(TweenKind.Alpha, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);
    }

    /// <summary>Kills every tween of <paramref name="target"/> on the running engine; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false)
        => TweenRunner.Current.KillTweensOf(target, complete);

    /// <summary>Kills every tween with identifier <paramref name="id"/> on the running engine; returns how many.</summary>
    public static int KillTweensWithId(object id, bool complete = false)
        => TweenRunner.Current.KillTweensWithId(id, complete);
}
