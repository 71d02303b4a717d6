/*
 * Checks that WaitForTrigger counts entries into its volumes and fires once per full batch of
 * them. Tests build volumes and walkers, step one frame so the components start, then move walkers
 * in. The listener attached in Add notes the running entry number, so a test sees which entry
 * caused a firing.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class WaitForTriggerTests : TriggerScene
{
    private readonly List<int> firedAtEntry = [];
    private int entries;

    [Fact]
    public void EveryTimesEntries_OverAllVolumesTogether_Fire()
    {
        var left = Volume("left", new Vector3(-10f, 0f, 0f));
        var right = Volume("right", new Vector3(10f, 0f, 0f));
        Add(3, left, right);
        var walkers = Enumerable.Range(0, 7).Select(i => Walker($"walker {i}")).ToList();
        Engine.StepFrames(1);

        for (var i = 0; i < walkers.Count; i++)
        {
            // Counted before the move, because the listener runs during it and must see the number
            // of the entry that set it off.
            entries++;
            MoveTo(walkers[i], i % 2 == 0 ? left.Transform.Position : right.Transform.Position);
        }

        // Left takes entries 1, 3, 5 and 7, right takes 2, 4 and 6. Separate counts would first
        // reach three at entry 5; the seventh starts a batch that stays incomplete.
        Assert.Equal([3, 6], firedAtEntry);
    }

    [Theory]
    [InlineData(WaitForTrigger.WaitType.Any, 0, true)]
    [InlineData(WaitForTrigger.WaitType.Any, -2, true)]
    [InlineData(WaitForTrigger.WaitType.All, 1, false)]
    public void WithoutABatchToBuild_NeverFires(WaitForTrigger.WaitType type, int times, bool logsAnError)
    {
        var volume = Volume("volume", Vector3.Zero);
        using var log = Log.Capture();
        var wait = Add(times, volume);
        wait.type = type;
        var walker = Walker("walker");
        Engine.StepFrames(1);

        MoveTo(walker, Vector3.Zero);

        Assert.Empty(firedAtEntry);
        Assert.Equal(logsAnError, log.Contains(LogLevel.Error, "times"));
    }

    private WaitForTrigger Add(int times, params TriggerObject[] volumes)
    {
        var wait = Engine.Scene.Create("wait").AddComponent<WaitForTrigger>();
        wait.times = times;
        wait.triggers = [.. volumes];
        wait.onWaited!.AddListener(() => firedAtEntry.Add(entries));
        return wait;
    }
}
