using System.Globalization;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>Reports the start and the end of each level to the analytics service, labelled with the completed-levels count.</summary>
public class AnalyticsManagerSO : ManagerSOReceiver
{
    private const string Tag = "AnalyticsManager| ";
    private const float CompleteScore = 200f;
    private const float DeadScore = 100f;

    /// <summary>The completed-levels count whose value labels every event.</summary>
    public FloatVariable? completedLevels;

    /// <summary>The label of the next event: the completed-levels count as text ("7" for 7).</summary>
    /// <remarks>The number is written the same way whatever the machine's language, so the reports read alike everywhere.</remarks>
    private string LevelLabel
    {
        get
        {
            if (completedLevels is null)
            {
                Log.Warning(Tag + $"{Name} has no completedLevels; the event is labelled 0", this);
            }

            return string.Format(CultureInfo.InvariantCulture, "{0}", (float)completedLevels);
        }
    }

    /// <summary>Reports that a level started.</summary>
    public void HandleStart() => Engine.Current.Analytics.GameStarted(LevelLabel);

    /// <summary>Reports a level won, with a score of 200.</summary>
    public void HandleComplete() => Engine.Current.Analytics.GameFinished(true, CompleteScore, LevelLabel);

    /// <summary>Reports a level lost, with a score of 100.</summary>
    public void HandleDead() => Engine.Current.Analytics.GameFinished(false, DeadScore, LevelLabel);
}
