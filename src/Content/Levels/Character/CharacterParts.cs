using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Animation;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Character;

/// <summary>What the character build made: the parts of one copy's character that the level's wiring reaches.</summary>
internal sealed record CharacterParts(
    SceneObject Root,
    Player Player,
    Controls Controls,
    ChargeHandler Charging,
    PlayerFinishHandler Finishing,
    Animator Animator,
    Text3D ShoutLabel)
{
    /// <summary>Pops a short text up above the character and lets it shrink away a moment later.</summary>
    public void Shout(string text, Engine.Color color)
    {
        var label = ShoutLabel;
        label.Text = text;
        label.Color = color;
        var holder = label.Transform;
        holder.LocalScale = Vector3.Zero;
        holder.TweenLocalScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(label)
            .OnComplete(() => holder.TweenLocalScale(0f, 0.3f).SetDelay(1.2f).SetTarget(label));
    }
}
