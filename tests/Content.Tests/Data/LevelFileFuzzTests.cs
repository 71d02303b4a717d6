/*
 * Feeds damaged copies of one shipped level to ContentLoader.ReadLevel. For each copy the reader
 * must not throw, must refuse the level exactly when it reports an error, and must log as many
 * errors as it reports.
 */
using System.Text;
using Vantorel.Content.Data;
using Vantorel.Engine.Logging;

namespace Vantorel.Content.Tests.Data;

/// <summary>Damaged level files, thousands of them: each one is read to the end, and each one that cannot be played says why in an error line.</summary>
[Trait("Category", "Fuzz")]
public class LevelFileFuzzTests
{
    /// <summary>
    /// Handed to the mutator together with the good bytes; a failure message names the mutation
    /// through the text in "what".
    /// </summary>
    private const int Seed = 2025;

    [Fact]
    public void DamagedLevelFiles_AreReadToTheEnd_AndEveryRefusedOneLogsAnError()
    {
        var good = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", ContentLoader.LevelsFolder, "03.yaml"));
        var mutator = new FuzzMutator(good, Seed);
        var count = FuzzMutator.Count(bounded: 300);
        var refused = 0;

        for (var i = 0; i < count; i++)
        {
            // Decoding turns invalid UTF-8 into replacement characters, so byte damage reaches the
            // reader as text instead of failing here.
            var text = Encoding.UTF8.GetString(mutator.Case(i, out var what));
            // Opened anew for each case, so the error count below covers this case alone.
            using var log = Log.Capture();
            LevelLoad? load = null;

            var thrown = Record.Exception(() => load = ContentLoader.ReadLevel(text, "03.yaml"));

            Assert.True(thrown is null, $"{what}: {thrown}");
            var errors = load!.Problems.Count(p => p.IsError);
            Assert.True(load.Level is null == errors > 0, $"{what}: a level is refused exactly when it has an error");
            Assert.True(log.Of(LogLevel.Error).Count() == errors, $"{what}: every error is logged");
            refused += load.Level is null ? 1 : 0;
        }

        // At least half the cases must be refused; otherwise the mutations would be too mild to
        // exercise the error paths.
        Assert.InRange(refused, count / 2, count);
    }
}
