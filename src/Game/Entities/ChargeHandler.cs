using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Variables;
using Color = Vantorel.Engine.Color;

namespace Vantorel.Entities;

/// <summary>The character's charging device: owns the charge (0 to 100), shows it as bars and a percentage, tilts with the player's press and release, and launches charge projectiles.</summary>
/// <remarks>
/// Content raises and lowers the charge through <see cref="ChangeCharge(float)"/>, binds <see cref="ShootCharge"/> to
/// <see cref="onDown"/> or <see cref="onUp"/>, and calls <see cref="HandleFinish"/> at the finish. A launch does not
/// lower the charge: the obstacle hit says how much it used, and content feeds that back. The device shows one bar per
/// 5 of charge, in <see cref="redBarColor"/> at 30 or less, and a smoothed whole percentage whose texts are made once, so
/// the per-frame label allocates nothing.
/// </remarks>
public partial class ChargeHandler : Component
{
    private const float MaxCharge = 100f;
    private const float TiltTime = 0.4f;
    private const float DrainTime = 0.8f;

    /// <summary>The root scene object of the running level; launched projectiles become its children.</summary>
    public SceneObjectVariable? levelInstance;

    /// <summary>Receives the charge at every launch.</summary>
    public FloatVariable? launchedCharge;

    /// <summary>Mirrors the charge on every change.</summary>
    public FloatVariable? currentCharge;

    /// <summary>The bars' colour while the charge is 30 or less.</summary>
    public Color redBarColor = new(1f, 0f, 0f, 1f);

    /// <summary>Raised when the player presses.</summary>
    public GameEvent? onDown = new();

    /// <summary>Raised when the player releases.</summary>
    public GameEvent? onUp = new();

    /// <summary>The charge, kept within 0 to 100 by <see cref="ChangeCharge(float)"/>; its starting value is content.</summary>
    public float charge;

    /// <summary>The device model that tilts.</summary>
    public Transform? phoneModel;

    /// <summary>The projectile template; it carries a <see cref="Charge"/>.</summary>
    public ObjectTemplate? chargeTemplate;

    /// <summary>Where projectiles are launched from, and which way.</summary>
    public Transform? chargeStartPoint;

    /// <summary>Shows the displayed charge.</summary>
    public Text3D? chargeText;

    /// <summary>The charge bars, in order; at least one.</summary>
    public List<SpriteRenderer>? bars;

    private float smoothCharge;
    private Color defaultBarColor;
    private Tween displayTween;

    /// <summary>Adds <paramref name="value"/> to the charge and keeps it within 0 to 100.</summary>
    public void ChangeCharge(float value) => charge = Math.Max(Math.Min(charge + value, MaxCharge), 0f);

    /// <summary>Adds the current value of <paramref name="value"/> to the charge; a missing variable adds 0.</summary>
    public void ChangeCharge(FloatVariable? value) => ChangeCharge((float)value);

    /// <summary>Writes the charge into <see cref="launchedCharge"/> and launches a copy of <see cref="chargeTemplate"/> from <see cref="chargeStartPoint"/>.</summary>
    /// <remarks>
    /// Without a template nothing is launched (a warning says so); without a start point the projectile leaves from the
    /// character; without a level it is placed at the top of the scene, where it still removes itself after its flight.
    /// </remarks>
    public void ShootCharge()
    {
        if (launchedCharge is null)
        {
            Log.Warning("ChargeHandler| launchedCharge is not set: the launch carries no charge", this);
        }
        else
        {
            launchedCharge.Value = charge;
        }

        if (chargeTemplate is null)
        {
            Log.Warning("ChargeHandler| chargeTemplate is not set: nothing to launch", this);
            return;
        }

        var start = chargeStartPoint ?? Transform;
        var level = levelInstance?.Value;
        Engine.Scene.Instantiate(chargeTemplate, start.Position, start.Rotation, IsAlive(level) ? level!.Transform : null);
    }

    /// <summary>Tilts the device back to its unrotated pose in 0.4 seconds.</summary>
    public void RotateDown() => Tilt(0f);

    /// <summary>Drains the charge to 0 in 0.8 seconds, the text counting down with it.</summary>
    public void HandleFinish()
        => Tween.To(
                this,
                static handler => handler.charge,
                static (handler, value) =>
                {
                    handler.charge = value;
                    handler.ShowText(handler.charge);
                },
                0f,
                DrainTime)
            .SetEase(Ease.Linear)
            .SetTarget(this);

    private void Tilt(float degrees)
    {
        phoneModel?.TweenLocalRotation(new System.Numerics.Vector3(degrees, 0f, 0f), TiltTime).SetEase(Ease.OutBack);
    }

    private void ShowText(float value)
    {
        if (chargeText is not null)
        {
            chargeText.Text = PercentText.OfRounded(value);
        }
    }
}
