namespace Vantorel.Editor.Editing;

/// <summary>The kinds of thing a level holds that the editor can select, place and tune.</summary>
public enum ElementKind
{
    /// <summary>The level itself: its name, start charge and track width (always index 0).</summary>
    Level,

    /// <summary>A charge gate.</summary>
    Gate,

    /// <summary>A line of coins.</summary>
    Coins,

    /// <summary>A wall across the track.</summary>
    Obstacle,

    /// <summary>A piece of scenery.</summary>
    Prop,

    /// <summary>A place where the sky changes colour.</summary>
    Sky,

    /// <summary>A piece of the track.</summary>
    Segment,

    /// <summary>The finish line and its fill zone (always index 0).</summary>
    Finish,

    /// <summary>A marked multiplier point of the finish.</summary>
    FinishPoint,
}
