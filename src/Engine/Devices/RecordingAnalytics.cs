namespace Vantorel.Engine.Devices;

/// <summary>Analytics that send nothing and record every event, for tests.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<AnalyticsEvent> events = [];

    /// <summary>Every event, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    /// <inheritdoc />
    public void GameStarted(string level)
        => RecordHistory.Add(events, new AnalyticsEvent(AnalyticsEvent.GameStartedName, level ?? "", null, null, AnalyticsEvent.NoProperties));

    /// <inheritdoc />
    public void GameFinished(bool success, float score, string level, IReadOnlyDictionary<string, string>? properties = null)
        => RecordHistory.Add(events, new AnalyticsEvent(AnalyticsEvent.GameFinishedName, level ?? "", success, score,
            properties is null ? AnalyticsEvent.NoProperties : new Dictionary<string, string>(properties)));

    /// <summary>Forgets the events.</summary>
    public void Clear() => events.Clear();
}
