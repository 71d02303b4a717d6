using Vantorel.Engine.Tweening;

namespace Vantorel.Content.Levels.Gates;

/// <summary>A gate's slide across the track: from its lane to an offset and back, for ever, from the moment the level appears.</summary>
public sealed record GateSlide
{
    /// <summary>The far end, in units across the track from the gate's lane; positive is right, never 0.</summary>
    public float By { get; init; }

    /// <summary>Seconds of one way.</summary>
    public float Time { get; init; } = 1.5f;

    /// <summary>The easing of each way.</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    /// <summary>Seconds the gate stands on its lane before it starts sliding.</summary>
    public float Delay { get; init; }

    /// <summary>How fast the gate crosses the track at most, in units a second; an eased slide runs fastest midway.</summary>
    public float TopSpeed => MathF.Abs(By) / Time * Ease switch
    {
        Ease.InOutSine => MathF.PI / 2f,
        Ease.InOutQuad => 2f,
        Ease.InOutCubic => 3f,
        _ => 1f,
    };
}
