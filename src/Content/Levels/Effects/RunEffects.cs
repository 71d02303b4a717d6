using System.Numerics;
using R3;
using Vantorel.Engine.Rendering;
using Vantorel.Variables;

namespace Vantorel.Content.Levels.Effects;

using Color = Vantorel.Engine.Color;

/// <summary>The run's spray of gold where a coin is picked up (the finish's confetti is the finish show's own).</summary>
/// <remarks>Only looks: the bursts draw their own random numbers, so they change nothing the run decides.</remarks>
public sealed class RunEffects : Component
{
    /// <summary>The coin picked up; each message bursts gold at the character.</summary>
    public Variable? collectedCurrency;

    /// <summary>The spray of a coin.</summary>
    public ParticleSystem? coinBurst;

    /// <summary>The coins a pick-up sprays.</summary>
    public int coinSparks = 14;

    /// <summary>Adds the coin spray to <paramref name="character"/>.</summary>
    internal static RunEffects Build(SceneObject character, Variable collectedCurrency)
    {
        ArgumentNullException.ThrowIfNull(character);
        var effects = character.AddComponent<RunEffects>();
        effects.collectedCurrency = collectedCurrency;
        var coins = new SceneObject("coin burst", character.Transform);
        coins.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.6f);
        effects.coinBurst = Burst(coins, new Color(1f, 0.84f, 0.2f), new Color(1f, 0.7f, 0.1f, 0f), 0.4f, 5f, 0.24f, 1.2f);

        return effects;
    }

    /// <inheritdoc />
    protected override void OnStart()
        => MessageBroker.Receive<Variable>()
            .Of(collectedCurrency)
            .Subscribe(this, static (_, effects) => effects.coinBurst?.Emit(effects.coinSparks))
            .AddTo(this);

    private static ParticleSystem Burst(SceneObject holder, Color start, Color end, float lifetime, float speed, float size, float gravity)
    {
        var burst = holder.AddComponent<ParticleSystem>();
        burst.PlayOnEnable = false;
        burst.Looping = false;
        burst.EmissionRate = 0f;
        burst.Lifetime = lifetime;
        burst.StartSpeed = speed;
        burst.StartSize = size;
        burst.EndSizeScale = 0.6f;
        burst.StartColor = start;
        burst.EndColor = end with { A = 0f };
        burst.Gravity = gravity;
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.3f;
        burst.MaxParticles = 128;
        return burst;
    }
}
