namespace Vantorel.Content.Levels.Props;

/// <summary>The kind of a prop's timed motion.</summary>
public enum PropMoveKind
{
    /// <summary>It slides to an offset and back, for ever.</summary>
    Slide,

    /// <summary>It rises and sinks, for ever: a slide that goes up by default.</summary>
    Bob,

    /// <summary>It turns about its pivot, on and on.</summary>
    Spin,

    /// <summary>It swings about its pivot between two sets of angles, for ever.</summary>
    Swing,

    /// <summary>It slides through a list of steps, each followed by its pause, when the character comes near.</summary>
    Sequence,
}
