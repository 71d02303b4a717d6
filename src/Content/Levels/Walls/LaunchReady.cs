using System.Numerics;
using R3;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Walls;

using Color = Vantorel.Engine.Color;

/// <summary>Shows on the device that a launch now would clear the wall ahead: its percentage turns green with a tick and the bars pulse.</summary>
/// <remarks>
/// The device is ready when the nearest standing wall ahead is at most <see cref="range"/> units away (measured along
/// the way the wall faces, so a wall beside the road or behind never counts) and the charge is at least the wall's
/// percentage. Only while the device is switched on, so the sign goes with the run's end.
/// </remarks>
internal sealed class LaunchReady : Component
{
    private const float PulsesPerSecond = 3f;
    private const float PulseGrowth = 0.35f;

    /// <summary>The device whose charge is compared.</summary>
    public ChargeHandler? charging;

    /// <summary>The level's walls.</summary>
    public IReadOnlyList<Obstacle> walls = [];

    /// <summary>The tick shown beside the percentage while ready.</summary>
    public Text3D? tick;

    /// <summary>How close a wall must be, in units, for the sign to show.</summary>
    public float range = 15f;

    /// <summary>The percentage's colour while ready.</summary>
    public Color readyColor = new(0.25f, 1f, 0.35f);

    private Color idleColor;
    private float pulseTime;

    /// <summary>Whether a launch now would clear the wall ahead.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The nearest standing wall ahead within <see cref="range"/>, or none.</summary>
    public Obstacle? WallAhead { get; private set; }

    /// <summary>Adds the sign to <paramref name="character"/>'s device for <paramref name="walls"/>, with its tick just left of the percentage.</summary>
    public static LaunchReady Add(CharacterParts character, IReadOnlyList<Obstacle> walls)
    {
        var ready = character.Root.AddComponent<LaunchReady>();
        ready.charging = character.Charging;
        ready.walls = walls;
        var at = character.Charging.chargeText?.Transform.LocalPosition ?? new Vector3(0f, 3.1f, 0f);
        ready.tick = WorldParts.Label(character.Root.Transform, "ready tick", at + new Vector3(-1.25f, 0f, 0f), "✓", 0.9f, ready.readyColor);
        return ready;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        idleColor = charging?.chargeText?.Color ?? Color.White;
        tick?.SceneObject.SetActive(false);
        Observable.EveryUpdate().Subscribe(this, static (_, ready) => ready.Step()).AddTo(this);
    }

    private void Step()
    {
        WallAhead = charging is { Enabled: true } ? NearestAhead() : null;
        var ready = WallAhead is { } wall && charging!.charge >= wall.percent;
        if (ready != IsReady)
        {
            IsReady = ready;
            Show(ready);
        }

        if (ready)
        {
            pulseTime += Engine.UnscaledDeltaTime;
            Pulse(1f + (PulseGrowth * (0.5f + (0.5f * MathF.Sin(pulseTime * PulsesPerSecond * 2f * MathF.PI)))));
        }
    }

    private Obstacle? NearestAhead()
    {
        var from = Transform.Position;
        Obstacle? nearest = null;
        var nearestAhead = float.MaxValue;
        for (var i = 0; i < walls.Count; i++)
        {
            var wall = walls[i];
            if (!IsAlive(wall) || wall.percent <= 0f)
            {
                continue;
            }

            var ahead = Vector3.Dot(wall.Transform.Position - from, wall.Transform.Forward);
            if (ahead > 0f && ahead <= range && ahead < nearestAhead)
            {
                nearestAhead = ahead;
                nearest = wall;
            }
        }

        return nearest;
    }

    private void Show(bool ready)
    {
        if (charging?.chargeText is { } text)
        {
            text.Color = ready ? readyColor : idleColor;
            if (ready)
            {
                text.Transform.PunchScale(new Vector3(0.4f), 0.3f).SetTarget(text);
            }
        }

        tick?.SceneObject.SetActive(ready);
        if (!ready)
        {
            pulseTime = 0f;
            Pulse(1f);
        }
    }

    private void Pulse(float scale)
    {
        if (charging?.bars is not { } bars)
        {
            return;
        }

        for (var i = 0; i < bars.Count; i++)
        {
            if (bars[i] is { } bar)
            {
                bar.Transform.LocalScale = new Vector3(scale, 1f + ((scale - 1f) * 0.5f), 1f);
            }
        }
    }
}
