/*
 * Wraps each easing function of Easing in an empty struct of the same name, so that generic code
 * can take a curve as a type argument. The runtime compiles generic code separately for each
 * struct type argument, so Evaluate, being static, is called directly there, without a delegate or
 * a switch on every value. The structs hold no state and need no instance. Their names match the
 * members of Ease one for one, but nothing in this class links the two, so a new ease needs a
 * member there and a struct here.
 */
namespace Vantorel.Engine.Tweening;

/// <summary>Each ease curve as a type, for loops compiled once per curve.</summary>
internal static class EaseCurves
{
    /// <summary>
    /// Curves are picked by type name, so the order of the structs carries no meaning and need not
    /// follow the numeric order of Ease, where Linear comes first.
    /// </summary>
    public readonly struct OutQuad : IEaseCurve
    {
        /// <summary>
        /// Passes t on as it comes, with no clamping or check here. The compiler cannot notice a
        /// call to the wrong Easing function, since they all fit this signature.
        /// </summary>
        public static float Evaluate(float t) => Easing.OutQuad(t);
    }

    public readonly struct Linear : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.Linear(t);
    }

    public readonly struct InSine : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InSine(t);
    }

    public readonly struct OutSine : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutSine(t);
    }

    public readonly struct InOutSine : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutSine(t);
    }

    public readonly struct InQuad : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InQuad(t);
    }

    public readonly struct InOutQuad : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutQuad(t);
    }

    public readonly struct InCubic : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InCubic(t);
    }

    public readonly struct OutCubic : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutCubic(t);
    }

    public readonly struct InOutCubic : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutCubic(t);
    }

    public readonly struct InQuart : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InQuart(t);
    }

    public readonly struct OutQuart : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutQuart(t);
    }

    public readonly struct InOutQuart : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutQuart(t);
    }

    public readonly struct InQuint : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InQuint(t);
    }

    public readonly struct OutQuint : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutQuint(t);
    }

    public readonly struct InOutQuint : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutQuint(t);
    }

    /// <summary>
    /// A power of two is never 0, so an exact start at 0 takes more than the bare power; this
    /// wrapper adds no correction of its own.
    /// </summary>
    public readonly struct InExpo : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InExpo(t);
    }

    public readonly struct OutExpo : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutExpo(t);
    }

    public readonly struct InOutExpo : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutExpo(t);
    }

    public readonly struct InCirc : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InCirc(t);
    }

    public readonly struct OutCirc : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutCirc(t);
    }

    public readonly struct InOutCirc : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutCirc(t);
    }

    /// <summary>
    /// By its description in Ease this curve first pulls back, so callers must expect results below
    /// 0 and not treat them as a fraction.
    /// </summary>
    public readonly struct InBack : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InBack(t);
    }

    /// <summary>
    /// The overshoot takes results above 1 before they settle, so clamping them to 1 would flatten
    /// the effect.
    /// </summary>
    public readonly struct OutBack : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutBack(t);
    }

    public readonly struct InOutBack : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutBack(t);
    }

    public readonly struct InElastic : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InElastic(t);
    }

    public readonly struct OutElastic : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutElastic(t);
    }

    public readonly struct InOutElastic : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutElastic(t);
    }

    public readonly struct InBounce : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InBounce(t);
    }

    public readonly struct OutBounce : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.OutBounce(t);
    }

    /// <summary>
    /// Bouncing makes progress rise and fall repeatedly, so a value near the end does not show that
    /// the tween is nearly over.
    /// </summary>
    public readonly struct InOutBounce : IEaseCurve
    {
        public static float Evaluate(float t) => Easing.InOutBounce(t);
    }
}
