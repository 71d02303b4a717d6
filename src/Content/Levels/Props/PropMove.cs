using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Content.Levels.Props;

/// <summary>A prop's timed motion: a slide, a bob, a spin, a swing, or a sequence of slides started by the character's approach.</summary>
/// <remarks>Moving props are scenery: they never stop the character or a charge, so a motion never makes a level harder to clear than its gates and walls.</remarks>
public sealed record PropMove
{
    /// <summary>What kind of motion it is.</summary>
    public PropMoveKind Kind { get; init; }

    /// <summary>A slide's or a bob's far end, as an offset in units (across, up, along).</summary>
    public Vector3 By { get; init; } = Vector3.UnitY;

    /// <summary>Seconds of one way of a slide, bob or swing, or of one turn of a spin.</summary>
    public float Time { get; init; } = 1f;

    /// <summary>The easing of each way (linear for a spin unless given).</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    /// <summary>A spin's turn in each <see cref="Time"/>, in degrees about the across, up and along axes.</summary>
    public Vector3 Turn { get; init; } = new(0f, 360f, 0f);

    /// <summary>A swing's angles at one end, in degrees.</summary>
    public Vector3 From { get; init; }

    /// <summary>A swing's angles at the other end, in degrees.</summary>
    public Vector3 To { get; init; }

    /// <summary>The point a spin or swing turns about, from the shape's centre, in units.</summary>
    public Vector3 Pivot { get; init; }

    /// <summary>Seconds to wait before moving: after the level appears, or for a sequence after the character comes near.</summary>
    public float Delay { get; init; }

    /// <summary>A sequence starts when the character is this many units before the prop.</summary>
    public float Near { get; init; } = 40f;

    /// <summary>A sequence's steps, in playing order.</summary>
    public IReadOnlyList<PropStep> Steps { get; init; } = [];

    /// <summary>How many times a sequence plays its steps through.</summary>
    public int Repeat { get; init; } = 1;
}
