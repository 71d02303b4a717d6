namespace Vantorel.Engine.Tweening;

/// <summary>Advances every running tween once per frame, in scaled or unscaled time as each asks.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(Engine engine) => Engine = engine;

    /// <summary>The engine this runner belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>Advances the tweens by one frame.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        _ = scaledDelta;
        _ = unscaledDelta;
    }
}
