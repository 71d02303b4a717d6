/*
 * Checks the ways the fixture makes further engines: a restart keeps the folder, seed and saved
 * preferences, while a new engine follows the options given and gets the rest from the fixture.
 */
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests;

public sealed class EngineFixtureTests : EngineFixture
{
    /// <summary>
    /// Saving first puts the 7 in the folder for the next engine to read. Engine still refers to
    /// the ended one, so stepping it must throw.
    /// </summary>
    [Fact]
    public void RestartEngine_EndsTheRunningEngine_AndStartsAnotherOverTheSameFolder()
    {
        Engine.Preferences.SetInt("coins", 7);
        Engine.Preferences.Save();
        using var log = Log.Capture();

        var again = RestartEngine();

        Assert.Throws<ObjectDisposedException>(() => Engine.Step(1f / 60f));
        Assert.Same(again, Engine.Current);
        Assert.Equal((DataFolder, Seed, 7), (again.DataFolder, again.Options.Seed, again.Preferences.GetInt("coins")));
        Assert.Empty(log.Of(LogLevel.Warning));
    }

    [Fact]
    public void NewEngine_TakesTheOptionsGiven_AndANewFolderAndTheSeedWhereTheyNameNone()
    {
        var engine = NewEngine(new EngineOptions { BackgroundWrites = true, Seed = 5 });

        Assert.NotEqual(DataFolder, engine.DataFolder);
        Assert.Equal((true, 5), (engine.Options.BackgroundWrites, engine.Options.Seed));
        Assert.Equal(Seed, NewEngine().Options.Seed);
    }
}
