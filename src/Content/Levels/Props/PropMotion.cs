namespace Vantorel.Content.Levels.Props;

/// <summary>How a prop along the track moves.</summary>
public enum PropMotion
{
    /// <summary>It stands still.</summary>
    None,

    /// <summary>It turns about its upright axis.</summary>
    Spin,

    /// <summary>It bobs up and down.</summary>
    Bob,

    /// <summary>It is blown away when the nearest obstacle before it is cleared.</summary>
    BlowAway,
}
