using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>Tweens a sprite's colour, all four channels, to a colour setting.</summary>
public class SpriteAlphaSetter : Component
{
    /// <summary>Change the colour when the component starts.</summary>
    public bool doOnStart;

    /// <summary>The colour to reach.</summary>
    public ColorVariableRef? targetColor = new();

    /// <summary>Seconds the change takes.</summary>
    public float time = 0.3f;

    /// <summary>The sprite changed.</summary>
    public SpriteRenderer? target;

    /// <summary>Tweens the sprite's colour to <see cref="targetColor"/> over <see cref="time"/>.</summary>
    public void SetColor()
    {
        if (!EngineObject.IsAlive(target) || targetColor is null)
        {
            Log.Warning($"SpriteAlphaSetter on {Name} needs a sprite and a colour", this);
            return;
        }

        target!.TweenColor(targetColor.Value, time);
    }

    /// <summary>Copies the sprite's colour into <see cref="targetColor"/>.</summary>
    public void PullColorFromSprite()
    {
        if (EngineObject.IsAlive(target) && targetColor is not null)
        {
            targetColor.Value = target!.Color;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (doOnStart)
        {
            SetColor();
        }
    }
}
