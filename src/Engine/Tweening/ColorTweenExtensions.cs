namespace Vantorel.Engine.Tweening;

/// <summary>Colour and alpha tweens of anything drawn in one colour.</summary>
public static class ColorTweenExtensions
{
    /// <summary>Tweens the colour, all four channels, to <paramref name="to"/>.</summary>
    public static Tween TweenColor(this IColorTarget target, Color to, float duration)
        => Start(target, TweenKind.TargetColor, to.ToVector4(), duration);

    /// <summary>Tweens only the alpha to <paramref name="to"/>.</summary>
    public static Tween TweenAlpha(this IColorTarget target, float to, float duration)
        => Start(target, TweenKind.TargetAlpha, new System.Numerics.Vector4(to, 0f, 0f, 0f), duration);

    private static Tween Start(IColorTarget target, TweenKind kind, System.Numerics.Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var runner = TweenRunner.Current;
        var tween = runner.Create(kind, null, target, end, duration);
        runner.BindOwner(tween, target, target as EngineObject);
        return tween;
    }
}
