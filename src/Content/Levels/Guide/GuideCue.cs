namespace Vantorel.Content.Levels.Guide;

/// <summary>What the guide's hand shows the player in the run.</summary>
public enum GuideCue
{
    /// <summary>Nothing: the hand is hidden.</summary>
    None,

    /// <summary>Press and hold the finger down.</summary>
    Hold,

    /// <summary>Drag sideways to steer.</summary>
    Drag,

    /// <summary>Let go now: the charge would clear the wall ahead.</summary>
    LetGo,
}
