/*
 * Ties the pointer and the charge to what the player sees. OnStart subscribes to two sources:
 * frames, which pass only while the component is enabled, and changes of charge, which pass
 * regardless. Frames drive press, release and the percentage text; a change starts a short count
 * of smoothCharge towards the new value and sets which bars are on and their colour. The text
 * reads smoothCharge, so it lags behind while the bars jump at once.
 */
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;
using Vantorel.Utility;

namespace Vantorel.Entities;

// The start routine: press and release, and the bars and text that follow the charge.
public partial class ChargeHandler
{
    private const float RedLimit = 30f;
    private const float ChargePerBar = 5f;
    private const float DisplayTime = 0.3f;

    /// <inheritdoc />
    /// <remarks>Without a first bar there is no default colour to read, so nothing is shown or tilted (a warning says so).</remarks>
    protected override void OnStart()
    {
        var frames = Observable.EveryUpdate().Where(this, static (_, handler) => handler.Enabled);
        var watch = Observable.EveryValueChanged(this, static handler => handler.charge);

        if (bars.IsNullOrEmpty() || bars![0] is null)
        {
            Log.Warning("ChargeHandler| bars holds no first bar: the charge is not shown", this);
            return;
        }

        defaultBarColor = bars[0].Color;
        smoothCharge = 0f;

        var input = Engine.Input;
        frames.Where(input, static (_, i) => i.PointerWentDown)
            .Subscribe(this, static (_, handler) => handler.OnPress())
            .AddTo(this);
        frames.Where(input, static (_, i) => i.PointerWentUp)
            .Subscribe(this, static (_, handler) => handler.OnRelease())
            .AddTo(this);
        watch.Subscribe(this, static (x, handler) => handler.OnChargeChanged(x)).AddTo(this);
        watch.Where(static x => x >= RedLimit)
            .Subscribe(this, static (_, handler) => handler.PaintBars(handler.defaultBarColor))
            .AddTo(this);
        // At exactly 30 both colour subscriptions fire; this one is made last, so red wins.
        // Swapping the two would leave the default colour at 30.
        watch.Where(static x => x <= RedLimit)
            .Subscribe(this, static (_, handler) => handler.PaintBars(handler.redBarColor))
            .AddTo(this);
        frames.Subscribe(this, static (_, handler) => handler.ShowText(handler.smoothCharge)).AddTo(this);
    }

    private void OnPress()
    {
        RotateDown();
        onDown?.Invoke();
    }

    private void OnRelease()
    {
        Tilt(90f);
        onUp?.Invoke();
    }

    private void OnChargeChanged(float x)
    {
        if (currentCharge is not null)
        {
            currentCharge.Value = x;
        }

        if (displayTween.IsActive)
        {
            displayTween.Complete();
        }

        // Only one count may write smoothCharge, so the old tween ends before the next one starts.
        displayTween.Kill();
        displayTween = Tween.To(
                this,
                static handler => handler.smoothCharge,
                static (handler, value) => handler.smoothCharge = MathF.Truncate(value),
                x,
                DisplayTime)
            .SetTarget(this);

        // The cast drops the fraction: a charge of 37 gives 7.4 and lights 7 bars, and a charge
        // below 5 lights none.
        var shown = (int)(x / ChargePerBar);
        for (var i = 0; i < bars!.Count; i++)
        {
            bars[i]?.SceneObject.SetActive(i < shown);
        }
    }

    private void PaintBars(Color color)
    {
        // The first bar, which OnStart has checked, stands for the whole row, so further changes
        // on the same side of the limit repaint nothing.
        if (bars![0].Color == color)
        {
            return;
        }

        for (var i = 0; i < bars.Count; i++)
        {
            if (bars[i] is { } bar)
            {
                bar.Color = color;
            }
        }
    }
}
