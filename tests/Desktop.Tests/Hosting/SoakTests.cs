using System.Globalization;
using R3;
using Vantorel.Content;
using Vantorel.Desktop.Hosting;
using Vantorel.Desktop.Replay;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Timing;
using Vantorel.Utility;
using Vantorel.Variables;

namespace Vantorel.Desktop.Tests.Hosting;

using Engine = Vantorel.Engine.Engine;

/// <summary>Plays level after level with the bot, failing now and then, and checks that nothing piles up.</summary>
/// <remarks>
/// The count comes from <see cref="LevelsVariable"/> (30 by default, a few seconds); VANTOREL_SOAK_LEVELS=1000 gives the
/// long run. Each level is started from its own seed, so a level that logs an error is written out as a replay that plays
/// that level alone.
/// </remarks>
public sealed class SoakTests : EngineFixture
{
    /// <summary>The environment variable holding the number of levels to play.</summary>
    public const string LevelsVariable = "VANTOREL_SOAK_LEVELS";

    private const int SoakSeed = 20240;
    private const double FailureChance = 0.2;
    private const int SettleFrames = 20;

    // The heap is first weighed at a tenth of the run, but never before every level has been played a few times over.
    private const int WarmUpLoads = 10;

    [Fact]
    [Trait("Category", "Soak")]
    public void LevelAfterLevel_NothingLeaks_AndNoErrorIsLogged()
    {
        var levels = LevelCount();
        // Only errors are kept: a capture of every line would itself grow the heap the run measures.
        var log = new ErrorSink();
        Log.AddSink(log);
        try
        {
            Soak(levels, log);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    private void Soak(int levels, ErrorSink log)
    {
        var game = VantorelGame.Boot(Engine, options: new GameOptions { Bot = true });
        var chance = new Random(SoakSeed);
        var loads = 0;
        var measureIn = -1;
        var shown = false;
        MessageBroker.Receive<Variable>().Of(game.Assets.levelShown).Subscribe(_ => shown = true);
        var baselines = new Dictionary<string, Counts>();
        long? heapEarly = null;
        long heapLate = 0;
        var errorsBefore = 0;
        var replayFolder = Path.Combine(Path.GetTempPath(), "vantorel-soak");
        ReplayRecorder? level = null;
        var leaks = new List<string>();

        for (var frame = 0; loads <= levels && frame < levels * 60 * 90; frame++)
        {
            level?.EndFrame(Engine.Input, Engine.Options.FixedDelta);
            Engine.Step(Engine.Options.FixedDelta);
            if (--measureIn == 0)
            {
                // Counted once the menu stands still, before the tap: work of the last level that ends by itself has ended.
                var name = game.Assets.levelInstance.Value!.Name;
                var counts = Counts.Now(Engine);
                // The boot's own first level is counted before the run's every-frame work has started; the baselines begin after it.
                if (loads > 1 && !baselines.TryAdd(name, counts) && baselines[name] != counts)
                {
                    leaks.Add($"load {loads} of {name}: {counts} after {baselines[name]}");
                }
            }

            if (!shown)
            {
                continue;
            }

            // The level's first frame: the last copy has left the scene.
            shown = false;
            var errors = log.Errors.Count;
            if (errors > errorsBefore && level is not null)
            {
                Directory.CreateDirectory(replayFolder);
                var path = Path.Combine(replayFolder, string.Create(CultureInfo.InvariantCulture, $"level-{loads}.jsonl"));
                level.Save(path, null);
                leaks.Add($"load {loads} logged an error; its replay is {path}");
                errorsBefore = errors;
            }

            loads++;
            measureIn = SettleFrames;

            var seed = SoakSeed + loads;
            StaticRandom.Seed(seed);
            game.Bot!.launches = chance.NextDouble() >= FailureChance;
            level = new ReplayRecorder(new ReplayHeader
            {
                Seed = seed,
                Level = (int)game.Assets.levelIndex.Value + 1,
                Bot = true,
                BotLaunches = game.Bot.launches,
            });
            if (loads == Math.Max(WarmUpLoads, levels / 10))
            {
                heapEarly = Heap();
            }
            else if (loads == levels)
            {
                heapLate = Heap();
            }
        }

        Assert.True(loads > levels, $"only {loads} levels were loaded in the time given");
        Assert.Empty(log.Errors);
        Assert.True(leaks.Count == 0, string.Join("\n", leaks));
        Assert.True(game.Bot!.LevelsFailed > 0 && game.Bot.LevelsCompleted > 0, $"{game.Bot.LevelsCompleted} won, {game.Bot.LevelsFailed} failed");
        Assert.InRange(heapLate, 0, heapEarly!.Value * 1.05);
    }

    private static int LevelCount()
        => int.TryParse(Environment.GetEnvironmentVariable(LevelsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count >= 10
            ? count
            : 30;

    private static long Heap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private sealed class ErrorSink : ILogSink
    {
        public List<string> Errors { get; } = [];

        public void Write(in LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                Errors.Add(entry.Message);
            }
        }
    }

    private readonly record struct Counts(int Objects, int EveryFrame, int Tied, int Broker)
    {
        public static Counts Now(Engine engine)
            => new(
                ReplayDigest.LiveObjects(engine.Scene),
                ((EngineFrameProvider)ObservableSystem.DefaultFrameProvider).RegisteredCount,
                Component.LiveTiedSubscriptions,
                MessageBroker.SubscriberCount);
    }
}
