namespace Vantorel.Desktop.Overlays;

/// <summary>What the player chose on the pause menu this frame.</summary>
public enum PauseChoice
{
    None,
    Resume,
    Restart,
    Quit,
}
