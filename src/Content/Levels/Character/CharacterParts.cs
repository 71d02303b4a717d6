using Vantorel.Engine.Animation;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Content.Levels.Character;

/// <summary>What the character build made: the parts of one copy's character that the level's wiring reaches.</summary>
internal sealed record CharacterParts(
    SceneObject Root,
    Player Player,
    Controls Controls,
    ChargeHandler Charging,
    PlayerFinishHandler Finishing,
    Animator Animator,
    VariableSO<CharacterShout?> Shouts)
{
    /// <summary>Calls a short text out; the HUD shows it on its shout line, in front of the world, and lets it shrink away a moment later.</summary>
    public void Shout(string text, Engine.Color color) => Shouts.Value = new CharacterShout(text, color);
}
