namespace Vantorel.Engine.Tweening;

/// <summary>An ease curve as a type, so a loop made for one curve is compiled with the curve inlined.</summary>
internal interface IEaseCurve
{
    /// <summary>The eased share of <paramref name="t"/>, which lies within 0..1.</summary>
    static abstract float Evaluate(float t);
}
