using System.Globalization;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>Slow-motion moments: eases the game's time scale to <see cref="targetScale"/>, holds it, and eases it back to 1.</summary>
/// <remarks>
/// The time scale is shared by the whole game; this component writes it only through its tweens and does not restore it
/// when destroyed. Changes do not stop time-scale tweens already running (from an earlier call, the automatic revert or
/// another changer): each writes the scale on every update, and the one updated last in a frame wins that frame.
/// </remarks>
public class TimeScaleChanger : Component
{
    private const float RevertMargin = 0.001f;

    /// <summary>The time scale a change reaches.</summary>
    public float targetScale = 0.5f;

    /// <summary>Seconds of real time the target scale is held before the automatic revert begins.</summary>
    public float setFor = 0.5f;

    /// <summary>Seconds the ease to <see cref="targetScale"/> takes.</summary>
    public float setTime = 0.2f;

    /// <summary>Seconds the ease back to 1 takes.</summary>
    public float revertTime = 0.2f;

    /// <summary>When set, a change holds until <see cref="Revert"/>.</summary>
    public bool setPermanent;

    /// <summary>Logs each change and automatic revert.</summary>
    public bool debug;

    /// <summary>The player's reduced-motion setting; while it is on, changes leave the time scale alone.</summary>
    public BoolVariable? reducedMotion;

    private Tween tween;

    /// <summary>The last tween this component started on the time scale, by a change or by the automatic revert.</summary>
    public Tween Tween => tween;

    /// <summary>Eases the time scale to <see cref="targetScale"/> and, unless <see cref="setPermanent"/>, schedules the ease back.</summary>
    /// <remarks>
    /// Does nothing while the component is disabled, its own object's active flag is off, or the player asked for reduced
    /// motion (the game then plays on at full speed). The eases run on real time,
    /// so their durations are what the player sees whatever the scale, and a change to 0 can still ease back. The revert is
    /// scheduled on real time <see cref="setTime"/> + <see cref="setFor"/> + 0.001 s after the call, and is dropped if
    /// the object is destroyed first.
    /// </remarks>
    public void ChangeTimeScale()
    {
        if (!Enabled || !SceneObject.ActiveSelf || reducedMotion is { Value: true })
        {
            return;
        }

        tween = Ease(targetScale, setTime);
        if (!setPermanent)
        {
            Get.DelayRealtime(setTime + setFor + RevertMargin)
                .Subscribe(this, static (_, self) => self.AutoRevert())
                .AddTo(this);
        }

        if (debug)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "TimeScale = {0} --- {1}", targetScale, SceneObject.Name), this);
        }
    }

    /// <summary>Stops this component's last tween and eases the time scale back to 1 over <see cref="revertTime"/>.</summary>
    /// <remarks>A scheduled automatic revert still runs later and eases to 1 again, which changes nothing visible.</remarks>
    public void Revert()
    {
        tween.Kill();
        Ease(1f, revertTime);
    }

    private Tween Ease(float to, float duration)
        => Tween.To(Engine, static e => e.TimeScale, static (e, value) => e.TimeScale = value, to, duration).SetUnscaledTime();

    private void AutoRevert()
    {
        tween = Ease(1f, revertTime).OnComplete(LogReverted);
        if (debug)
        {
            Log.Info("Reverting timeScale --- " + SceneObject.Name, this);
        }
    }

    private void LogReverted()
    {
        if (debug && !IsDestroyed)
        {
            Log.Info("Timescale = 1 --- " + SceneObject.Name, this);
        }
    }
}
