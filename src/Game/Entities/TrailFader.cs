using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;

namespace Vantorel.Entities;

/// <summary>Shrinks a trail away by tweening its width multiplier to 0.</summary>
public class TrailFader : Component
{
    /// <summary>The trail faded.</summary>
    public TrailRenderer? trail;

    /// <summary>Seconds the fade takes.</summary>
    public float fadeTime = 1f;

    /// <summary>Fade when the component starts.</summary>
    public bool doAtStart;

    /// <summary>Tweens the trail's width multiplier from its current value to 0 over <see cref="fadeTime"/>.</summary>
    public void Fade()
    {
        if (!EngineObject.IsAlive(trail))
        {
            Log.Warning($"TrailFader on {Name} has no trail", this);
            return;
        }

        Tween.To(trail!, static t => t.WidthMultiplier, static (t, value) => t.WidthMultiplier = value, 0f, fadeTime).SetTarget(trail);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (doAtStart)
        {
            Fade();
        }
    }
}
