using R3;
using Vantorel.Engine;

namespace Vantorel.Entities;

/// <summary>An editor-bound event run at once or after a delay of scaled game time.</summary>
public class ActionWithDelay
{
    /// <summary>Seconds of scaled game time to wait before running <see cref="action"/>; 0 or less runs it at once.</summary>
    public float delay;

    /// <summary>What is run; may be none.</summary>
    public GameEvent? action = new();

    /// <summary>Runs <see cref="action"/> now, or schedules it <see cref="delay"/> seconds of game time from now.</summary>
    /// <remarks>
    /// Every call schedules its own run, so two calls within the delay run the action twice. A scheduled run is not tied to
    /// any scene object: it still happens after the object that asked for it, or its level, is gone, because content uses
    /// delays to reach past a level's end (a window shown after the level is unloaded). A delay that is not a number runs
    /// the action at once.
    /// </remarks>
    public void Perform()
    {
        if (!(delay > 0f))
        {
            action?.Invoke();
            return;
        }

        Get.Delay(delay).Subscribe(this, static (_, self) => self.action?.Invoke());
    }
}
