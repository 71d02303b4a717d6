using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Content.Levels.Props;

/// <summary>One step of a prop's sequence: a slide from where the step before left it, then a pause.</summary>
public sealed record PropStep
{
    /// <summary>The slide in units: across the road (positive right), up, and along the road.</summary>
    public Vector3 By { get; init; }

    /// <summary>Seconds the slide takes.</summary>
    public float Time { get; init; } = 0.5f;

    /// <summary>The easing of the slide.</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    /// <summary>Seconds to wait before the next step.</summary>
    public float Pause { get; init; }
}
