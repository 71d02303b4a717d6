using Vantorel.Variables;

namespace Vantorel.Content.Assets;

// What the run tells the player: the guide's cue while a new player learns, and why a run failed.
public sealed partial class GameAssets
{
    /// <summary>The cue the guide gives in the run now; the HUD's hand shows it.</summary>
    public readonly VariableSO<GuideCue> guideCue = new() { Name = "guideCue" };

    /// <summary>Why the wall that ended the last failed run still stood; set before <see cref="levelFailed"/> goes out.</summary>
    public readonly VariableSO<WallMiss?> wallMissed = new() { Name = "wallMissed" };
}
