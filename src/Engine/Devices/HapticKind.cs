namespace Vantorel.Engine.Devices;

/// <summary>The kinds of haptic feedback, with their stored numbers.</summary>
public enum HapticKind
{
    /// <summary>A light tick for a changed choice.</summary>
    Selection = 0,

    /// <summary>Something went well.</summary>
    Success = 1,

    /// <summary>Something needs attention.</summary>
    Warning = 2,

    /// <summary>Something went wrong.</summary>
    Failure = 3,

    /// <summary>A small knock.</summary>
    LightImpact = 4,

    /// <summary>A firm knock.</summary>
    MediumImpact = 5,

    /// <summary>A strong knock.</summary>
    HeavyImpact = 6,

    /// <summary>A short, hard knock.</summary>
    RigidImpact = 7,

    /// <summary>A dull, cushioned knock.</summary>
    SoftImpact = 8,

    /// <summary>No feedback.</summary>
    None = 9,
}
