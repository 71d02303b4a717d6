namespace Vantorel.Content.Levels;

/// <summary>The state of the run on one level copy; it is made with the copy and goes with it, so a retried level starts afresh.</summary>
public sealed class LevelRun : Component
{
    /// <summary>Whether the run on this copy has failed.</summary>
    public bool Failed { get; private set; }

    /// <summary>Fails the run; true the first time, false once it has already failed, since a run fails once.</summary>
    internal bool Fail()
    {
        if (Failed)
        {
            return false;
        }

        Failed = true;
        return true;
    }
}
