using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Tweening;

/// <summary>The ease curves: maps a share of time (0..1) to a share of the change.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased value of <paramref name="t"/> (clamped to 0..1); back and elastic eases overshoot in between.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = t <= 0f ? 0f : t >= 1f ? 1f : t;
        return ease switch
        {
            Ease.OutQuad => OutQuad(t),
            Ease.Linear => Linear(t),
            Ease.InSine => InSine(t),
            Ease.OutSine => OutSine(t),
            Ease.InOutSine => InOutSine(t),
            Ease.InQuad => InQuad(t),
            Ease.InOutQuad => InOutQuad(t),
            Ease.InCubic => InCubic(t),
            Ease.OutCubic => OutCubic(t),
            Ease.InOutCubic => InOutCubic(t),
            Ease.InQuart => InQuart(t),
            Ease.OutQuart => OutQuart(t),
            Ease.InOutQuart => InOutQuart(t),
            Ease.InQuint => InQuint(t),
            Ease.OutQuint => OutQuint(t),
            Ease.InOutQuint => InOutQuint(t),
            Ease.InExpo => InExpo(t),
            Ease.OutExpo => OutExpo(t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => InCirc(t),
            Ease.OutCirc => OutCirc(t),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InBack => InBack(t),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => InBounce(t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => InOutBounce(t),
            _ => OutQuad(t),
        };
    }

    /// <summary>The linear curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Linear(float t) => t;

    /// <summary>The in-sine curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InSine(float t) => 1f - MathF.Cos(t * HalfPi);

    /// <summary>The out-sine curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float OutSine(float t) => MathF.Sin(t * HalfPi);

    /// <summary>The in-out-sine curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

    /// <summary>The in-quad curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InQuad(float t) => t * t;

    /// <summary>The in-out-quad curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (Square((-2f * t) + 2f) / 2f);

    /// <summary>The in-cubic curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InCubic(float t) => t * t * t;

    /// <summary>The out-cubic curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float OutCubic(float t) => 1f - Cube(1f - t);

    /// <summary>The in-out-cubic curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f - (Cube((-2f * t) + 2f) / 2f);

    /// <summary>The in-quart curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InQuart(float t) => Square(t * t);

    /// <summary>The out-quart curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float OutQuart(float t) => 1f - Square(Square(1f - t));

    /// <summary>The in-out-quart curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InOutQuart(float t) => t < 0.5f ? 8f * Square(t * t) : 1f - (Square(Square((-2f * t) + 2f)) / 2f);

    /// <summary>The in-quint curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InQuint(float t) => Square(t * t) * t;

    /// <summary>The out-quint curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float OutQuint(float t) => 1f - Quint(1f - t);

    /// <summary>The in-out-quint curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InOutQuint(float t) => t < 0.5f ? 16f * Quint(t) : 1f - (Quint((-2f * t) + 2f) / 2f);

    /// <summary>The in-expo curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InExpo(float t) => t == 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f);

    /// <summary>The out-expo curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float OutExpo(float t) => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    /// <summary>The in-circ curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InCirc(float t) => 1f - MathF.Sqrt(1f - (t * t));

    /// <summary>The out-circ curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float OutCirc(float t) => MathF.Sqrt(1f - Square(t - 1f));

    /// <summary>The in-out-circ curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InOutCirc(float t) => t < 0.5f ? (1f - MathF.Sqrt(1f - Square(2f * t))) / 2f : (MathF.Sqrt(1f - Square((-2f * t) + 2f)) + 1f) / 2f;

    /// <summary>The in-back curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InBack(float t) => (t * t) * (((BackOvershoot + 1f) * t) - BackOvershoot);

    /// <summary>The out-back curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float OutBack(float t) => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * Square(t - 1f));

    /// <summary>The in-bounce curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InBounce(float t) => 1f - OutBounce(1f - t);

    /// <summary>The in-out-bounce curve, for a share of time already within 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float InOutBounce(float t) => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f;

    /// <summary>The out-quad curve, the default ease, kept apart so the common path needs no table look-up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float OutQuad(float t) => t * (2f - t);

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float Quint(float x) => x * x * x * x * x;

    /// <summary>The in-out-expo curve, for a share of time already within 0..1.</summary>
    internal static float InOutExpo(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
    }

    /// <summary>The in-out-back curve, for a share of time already within 0..1.</summary>
    internal static float InOutBack(float t)
    {
        const float c = BackInOutOvershoot;
        return t < 0.5f
            ? Square(2f * t) * (((c + 1f) * 2f * t) - c) / 2f
            : ((Square((2f * t) - 2f) * (((c + 1f) * ((t * 2f) - 2f)) + c)) + 2f) / 2f;
    }

    /// <summary>The in-elastic curve, for a share of time already within 0..1.</summary>
    internal static float InElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod);
    }

    /// <summary>The out-elastic curve, for a share of time already within 0..1.</summary>
    internal static float OutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f;
    }

    /// <summary>The in-out-elastic curve, for a share of time already within 0..1.</summary>
    internal static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        var wave = MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    /// <summary>The out-bounce curve, for a share of time already within 0..1.</summary>
    internal static float OutBounce(float t)
    {
        const float strength = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
        {
            return strength * t * t;
        }

        if (t < 2f / span)
        {
            t -= 1.5f / span;
            return (strength * t * t) + 0.75f;
        }

        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return (strength * t * t) + 0.9375f;
        }

        t -= 2.625f / span;
        return (strength * t * t) + 0.984375f;
    }
}
