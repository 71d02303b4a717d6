using System.Numerics;
using R3;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Content.Levels.Effects;

using Color = Vantorel.Engine.Color;

/// <summary>The run's bursts: a spray of gold where a coin is picked up, and confetti over the multiplier the finish's fill stops at.</summary>
/// <remarks>Only looks: the bursts draw their own random numbers, so they change nothing the run decides.</remarks>
public sealed class RunEffects : Component
{
    private static readonly Color[] confettiColors =
    [
        new(1f, 0.3f, 0.35f), new(1f, 0.85f, 0.2f), new(0.3f, 0.85f, 0.45f), new(0.3f, 0.6f, 1f), new(0.85f, 0.4f, 1f),
    ];

    /// <summary>The coin picked up; each message bursts gold at the character.</summary>
    public Variable? collectedCurrency;

    /// <summary>The spray of a coin.</summary>
    public ParticleSystem? coinBurst;

    /// <summary>The confetti, one system a colour.</summary>
    public List<ParticleSystem> confetti = [];

    /// <summary>The coins a pick-up sprays.</summary>
    public int coinSparks = 14;

    /// <summary>The pieces of each colour of confetti.</summary>
    public int confettiPieces = 40;

    /// <summary>Adds the bursts to <paramref name="character"/>, and the confetti to the end of the finish's fill under <paramref name="level"/>.</summary>
    internal static RunEffects Build(Transform level, SceneObject character, Variable collectedCurrency)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(character);
        var effects = character.AddComponent<RunEffects>();
        effects.collectedCurrency = collectedCurrency;
        var coins = new SceneObject("coin burst", character.Transform);
        coins.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.6f);
        effects.coinBurst = Burst(coins, new Color(1f, 0.84f, 0.2f), new Color(1f, 0.7f, 0.1f, 0f), 0.4f, 5f, 0.24f, 1.2f);

        foreach (var fill in level.SceneObject.GetComponentsInChildren<FinishFillLine>())
        {
            if (fill.endPoint is not { } end)
            {
                continue;
            }

            var cannon = new SceneObject("confetti", end);
            cannon.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
            cannon.Transform.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
            foreach (var color in confettiColors)
            {
                var pieces = Burst(cannon, color, color, 2.2f, 8f, 0.35f, 0.5f);
                pieces.Shape = ParticleShape.Cone;
                pieces.ConeAngle = 35f;
                effects.confetti.Add(pieces);
            }

            fill.onEnded?.AddListener(effects.Celebrate);
        }

        return effects;
    }

    /// <summary>Throws the confetti.</summary>
    public void Celebrate()
    {
        foreach (var pieces in confetti)
        {
            pieces.Emit(confettiPieces);
        }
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
