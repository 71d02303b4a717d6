using System.Globalization;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>An obstacle on the track with a percentage that launched charges must bring down to 0 before the character arrives.</summary>
/// <remarks>
/// Content calls <see cref="DecreasePercent"/> from the trigger that projectiles reach and <see cref="HandlePlayerEnter"/>
/// from the trigger the character reaches. A hit changes the percentage at once; its text and events follow at the next
/// poll, so several hits between two polls raise one set of events for the final value.
/// </remarks>
public class Obstacle : Component
{
    private const float ZeroLimit = 1f;

    /// <summary>Receives the charge each hit used, as a negative number.</summary>
    public FloatVariable? usedCharge;

    /// <summary>Shows the percentage.</summary>
    public Text3D? percentText;

    /// <summary>The remaining percentage; never below 0.</summary>
    public float percent = 20f;

    /// <summary>Raised for every new value of the percentage.</summary>
    public GameEvent? onPercentChanged = new();

    /// <summary>Raised for every new value of the percentage that is 1 or less.</summary>
    public GameEvent? onZeroPercent = new();

    /// <summary>Raised when the character arrives and the percentage is exactly 0.</summary>
    public GameEvent? onPlayerSuccess = new();

    /// <summary>Raised when the character arrives and the percentage is not 0.</summary>
    public GameEvent? onPlayerFail = new();

    /// <summary>One hit with the amount held by <paramref name="variable"/>: publishes the part it used, negated, in <see cref="usedCharge"/>, and lowers the percentage by the amount.</summary>
    /// <remarks>
    /// An amount below 0 or not a number (or a missing variable) counts as a hit of 0, with a warning: the percentage
    /// only ever falls, and a negative hit would raise it and hand charge back to the player.
    /// </remarks>
    public void DecreasePercent(FloatVariable? variable)
    {
        float v = variable;
        if (variable is null)
        {
            Log.Warning("Obstacle| the hit names no charge variable: it counts as 0", this);
        }
        else if (!(v >= 0f))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Obstacle| a hit of {0} counts as 0", v), this);
            v = 0f;
        }

        var used = percent <= v ? percent : v;
        if (usedCharge is null)
        {
            Log.Warning("Obstacle| usedCharge is not set: the used charge is not given back", this);
        }
        else
        {
            usedCharge.SetValueAndPublish(-used);
        }

        percent = Math.Max(0f, percent - v);
    }

    /// <summary>Raises <see cref="onPlayerSuccess"/> when the percentage is exactly 0, otherwise <see cref="onPlayerFail"/>.</summary>
    public void HandlePlayerEnter()
    {
        if (percent == 0f)
        {
            onPlayerSuccess?.Invoke();
        }
        else
        {
            onPlayerFail?.Invoke();
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Observable.EveryValueChanged(this, static obstacle => obstacle.percent)
            .Subscribe(this, static (x, obstacle) => obstacle.OnPercentChanged(x))
            .AddTo(this);
        ShowPercent(percent);
    }

    private void OnPercentChanged(float x)
    {
        ShowPercent(x);
        onPercentChanged?.Invoke();
        if (x <= ZeroLimit)
        {
            onZeroPercent?.Invoke();
        }
    }

    /// <remarks>The percentage is written with the invariant culture, so 12.5 reads "12.5%" on every machine.</remarks>
    private void ShowPercent(float x)
    {
        if (percentText is not null)
        {
            percentText.Text = PercentText.OfExact(x);
        }
    }
}
