using Vantorel.Engine;
using Vantorel.Engine.Animation;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Character;

/// <summary>The parts of one copy's character that the level's wiring reaches.</summary>
internal sealed record LevelCharacter(
    SceneObject Root,
    Player Player,
    Controls Controls,
    ChargeHandler Charging,
    PlayerFinishHandler Finishing,
    Animator Animator,
    Text3D Shout);
