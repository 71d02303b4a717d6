using Vantorel.Variables;

namespace Vantorel.Content.Assets;

// What the character calls out in the run; the HUD shows it.
public sealed partial class GameAssets
{
    /// <summary>The character's latest shout; every assignment is a new shout, even of the same text.</summary>
    public readonly VariableSO<CharacterShout?> characterShout = new() { Name = "characterShout" };
}
