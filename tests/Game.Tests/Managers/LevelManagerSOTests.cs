/*
 * Checks how the level manager turns levelIndex into a level standing in the scene. After Init,
 * the first assignment of levelIndex loads a level by itself and corrects an unusable index; later
 * assignments only change the number until LoadLevel is called. The loaded copy is published in
 * levelInstance, and the next load destroys it. Tests fill the list before Init and step a frame
 * before looking at the scene, so that replaced levels are gone by then.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

public sealed class LevelManagerSOTests : EngineTest
{
    private readonly GameAssets assets = new();

    /// <summary>
    /// An index outside the list is reported as "Missing", one inside it at an empty position as
    /// "Null". Both fall back to the last position that holds a level: with 2 and 4 empty in a list
    /// of 5 that is 3, and with 1 and 2 empty in a list of 3 it is 0. A fraction is dropped without
    /// an error, so 2.9 loads level 2.
    /// </summary>
    public static TheoryData<int, int[], float, string?, int> SavedIndexes => new()
    {
        // levels, empty positions, saved index, error, level loaded
        { 5, [], 3f, null, 3 },
        { 5, [], 4f, null, 4 },
        { 5, [], 5f, "LevelManager|    Missing level with index 5", 4 },
        { 5, [], 0f, null, 0 },
        { 5, [], 7f, "LevelManager|    Missing level with index 7", 4 },
        { 5, [2, 4], 2f, "LevelManager|    Null level with index 2", 3 },
        { 5, [], 2.9f, null, 2 },
        { 5, [], -1f, "LevelManager|    Missing level with index -1", 4 },
        { 3, [1, 2], 9f, "LevelManager|    Missing level with index 9", 0 },
    };

    [Theory]
    [MemberData(nameof(SavedIndexes))]
    public void FirstIndex_SelectsItsLevel_OrFallsBackToTheLastSetOne(int count, int[] empty, float saved, string? error, int loaded)
    {
        assets.SetLevels(count, empty);
        assets.LevelManager.Init();
        using var log = Log.Capture();

        assets.levelIndex.Value = saved;
        Engine.StepFrames(1);

        // The index is corrected too, not only the level: a saved 7 in a list of 5 becomes 4.
        Assert.Equal(loaded, assets.levelIndex.Value);
        Assert.Equal([$"level {loaded}"], LevelsInScene());
        var errors = log.Of(LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Equal(error is null ? [] : [error], errors);
    }

    /// <summary>
    /// The last filled position is 2, but it holds the same template as position 0. The fallback's
    /// index is that of the template's first occurrence, so the result is 0 and not 2.
    /// </summary>
    [Fact]
    public void Fallback_TakesTheFirstPlaceOfATemplateListedTwice()
    {
        var list = assets.SetLevels(3);
        list[2] = list[0];
        assets.LevelManager.Init();

        assets.levelIndex.Value = 8;

        Assert.Equal(0, assets.levelIndex.Value);
    }

    /// <summary>
    /// The first value is the test's own assignment, the second the manager writing the checked
    /// index back. Listeners of levelIndex must therefore expect two calls at the first load, even
    /// when the index was valid.
    /// </summary>
    [Fact]
    public void FirstIndex_IsAssignedAgain_EvenWhenUnchanged()
    {
        assets.SetLevels(3);
        assets.LevelManager.Init();
        var heard = new List<float>();
        assets.levelIndex.Changed.Subscribe(_ => heard.Add(assets.levelIndex.Value));

        assets.levelIndex.Value = 1;

        Assert.Equal([1f, 1f], heard);
    }

    [Fact]
    public void LaterIndexChanges_LoadNothing()
    {
        assets.SetLevels(3);
        assets.LevelManager.Init();
        assets.levelIndex.Value = 0;
        Engine.StepFrames(1);

        assets.levelIndex.Value = 2;
        Engine.StepFrames(1);

        Assert.Equal(["level 0"], LevelsInScene());
    }

    /// <summary>
    /// Loading the same index again is how a level restarts: the old instance is destroyed and a
    /// new copy of the same template takes its place.
    /// </summary>
    [Fact]
    public void LoadLevel_WithTheSameIndex_ReplacesTheInstanceWithAFreshCopy()
    {
        assets.SetLevels(3);
        var manager = assets.LevelManager;
        manager.Init();
        assets.levelIndex.Value = 1;
        Engine.StepFrames(1);
        var first = assets.levelInstance.Value;

        manager.LoadLevel();
        Engine.StepFrames(1);

        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, assets.levelInstance.Value);
        Assert.Equal(["level 1"], LevelsInScene());
    }

    [Fact]
    public void LoadLevel_AfterTheIndexMoved_LoadsTheNewLevel()
    {
        assets.SetLevels(3);
        var manager = assets.LevelManager;
        manager.Init();
        assets.levelIndex.Value = 0;
        // The first assignment has already loaded level 0, so this one only moves the number;
        // LoadLevel then has to read the current value.
        assets.levelIndex.Value = 2;

        manager.LoadLevel();
        Engine.StepFrames(1);

        Assert.Equal(["level 2"], LevelsInScene());
    }

    [Fact]
    public void LoadPreviousLevel_FromTheSecond_LoadsTheFirst()
    {
        assets.SetLevels(5);
        var manager = assets.LevelManager;
        manager.Init();
        assets.levelIndex.Value = 1;

        manager.LoadPreviousLevel();
        Engine.StepFrames(1);

        Assert.Equal(["level 0"], LevelsInScene());
        // The previous level is shown without the index following it, so the index still names the
        // level the player had reached.
        Assert.Equal(1, assets.levelIndex.Value);
    }

    /// <summary>
    /// One before position 0 is the end of the list, here 4 of 5 levels.
    /// </summary>
    [Fact]
    public void LoadPreviousLevel_FromTheFirst_WrapsToTheLast_AndKeepsTheIndex()
    {
        assets.SetLevels(5);
        var manager = assets.LevelManager;
        manager.Init();
        assets.levelIndex.Value = 0;

        manager.LoadPreviousLevel();
        Engine.StepFrames(1);

        Assert.Equal(["level 4"], LevelsInScene());
        Assert.Equal(0, assets.levelIndex.Value);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void LoadLevel_AtTheEndsOfTheList_LoadsThatLevel(float index)
    {
        assets.SetLevels(3);
        var manager = assets.LevelManager;
        manager.Init();
        // Uses up the automatic first load on another level, so that the level found at the end
        // can only come from LoadLevel.
        assets.levelIndex.Value = 1;
        assets.levelIndex.Value = index;

        manager.LoadLevel();
        Engine.StepFrames(1);

        Assert.Equal([$"level {index}"], LevelsInScene());
    }

    /// <summary>
    /// Unlike the first load, a later one has no fallback: a bad index is logged and the running
    /// level stays. Index 3 is one past the end of the list.
    /// </summary>
    [Theory]
    [InlineData(3f, "LevelManager|    Missing level with index 3")]
    [InlineData(-1f, "LevelManager|    Missing level with index -1")]
    [InlineData(9f, "LevelManager|    Missing level with index 9")]
    [InlineData(1f, "LevelManager|    Null level with index 1")]
    public void LoadLevel_AtNoLevel_LogsAndKeepsTheRunningOne(float index, string error)
    {
        // Three positions, of which position 1 is left empty.
        assets.SetLevels(3, 1);
        var manager = assets.LevelManager;
        manager.Init();
        assets.levelIndex.Value = 0;
        Engine.StepFrames(1);
        using var log = Log.Capture();

        assets.levelIndex.Value = index;
        manager.LoadLevel();
        Engine.StepFrames(1);

        Assert.True(log.Contains(LogLevel.Error, error));
        Assert.Equal(["level 0"], LevelsInScene());
    }

    [Fact]
    public void LoadMessage_FromTheRunningLevel_ReplacesItWithACopyWhereItStands()
    {
        assets.SetLevels(2);
        assets.LevelManager.Init();
        assets.levelIndex.Value = 1;
        Engine.StepFrames(1);
        var running = assets.levelInstance.Value!;
        // Moved away from where a copy would normally start, so the position found later must have
        // been taken over from the running level.
        running.Transform.Position = new Vector3(0, 0, 30);

        running.GetComponent<Level>()!.Load();
        Engine.StepFrames(1);

        Assert.True(running.IsDestroyed);
        var copy = assets.levelInstance.Value!;
        Assert.Equal(["level 1"], LevelsInScene());
        Assert.Equal(new Vector3(0, 0, 30), copy.Transform.Position);
    }

    /// <summary>
    /// Clearing the template must not be taken as a request to unload: the instance already in the
    /// scene stays.
    /// </summary>
    [Fact]
    public void TemplateOfNone_LoadsAndDestroysNothing()
    {
        assets.SetLevels(2);
        assets.LevelManager.Init();
        assets.levelIndex.Value = 0;
        Engine.StepFrames(1);

        assets.levelTemplate.Value = null;
        Engine.StepFrames(1);

        Assert.Equal(["level 0"], LevelsInScene());
    }

    /// <summary>
    /// A load removes only the previous level instance. Other root objects, such as this menu, are
    /// not touched.
    /// </summary>
    [Fact]
    public void Loading_KeepsTheObjectsThatLiveAcrossLevels()
    {
        assets.SetLevels(2);
        var manager = assets.LevelManager;
        manager.Init();
        var menu = Engine.Scene.Create("menu");
        assets.levelIndex.Value = 0;
        Engine.StepFrames(1);

        manager.LoadLevel();
        Engine.StepFrames(1);

        Assert.False(menu.IsDestroyed);
        Assert.Contains(menu, Engine.Scene.Roots);
    }

    /// <summary>
    /// Two errors are expected in this order: the index is not found, then the search for a
    /// fallback finds nothing. The index still ends at 0, so it never keeps the unusable 3.
    /// </summary>
    [Fact]
    public void EmptyList_SetsIndexZero_AndLoadsNothing()
    {
        assets.SetLevels(0);
        assets.LevelManager.Init();
        using var log = Log.Capture();

        assets.levelIndex.Value = 3;
        Engine.StepFrames(1);

        Assert.Equal(0, assets.levelIndex.Value);
        Assert.Empty(LevelsInScene());
        Assert.True(log.Contains(LogLevel.Error, "LevelManager|    Missing level with index 3"));
        Assert.Equal(
            ["LevelManager|    Missing level with index 3", "LevelManager|    There are no levels to load"],
            log.Of(LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void Debug_LogsEachStep()
    {
        assets.SetLevels(2);
        var manager = assets.LevelManager;
        manager.debug = true;
        manager.Init();
        using var log = Log.Capture();

        assets.levelIndex.Value = 1;
        manager.LoadLevel();

        // The prefix filter leaves out messages logged by other parts of the engine.
        var infos = log.Of(LogLevel.Info).Select(e => e.Message).Where(m => m.StartsWith("LevelManager|", StringComparison.Ordinal));
        // The first two lines come from the automatic first load, the last two from LoadLevel. The
        // second load destroys the running copy first and sets no index, so "Set level" appears
        // once. "level level" is the message's own word followed by the template's name "level 1".
        Assert.Equal(
            [
                "LevelManager|    Loaded level 1",
                "LevelManager|    Set level level 1",
                "LevelManager|    Destroy old level level 1",
                "LevelManager|    Loaded level 1",
            ],
            infos);
    }

    [Fact]
    public void Edit_MakesTheRuntimeListTheAuthoredOne()
    {
        var manager = assets.LevelManager;
        assets.levels.Value = null;

        manager.NotifyEdited();

        // The same list object is expected, not an equal copy, so later changes to the authored
        // list are seen at runtime as well.
        Assert.Same(assets.listLevels, assets.levels.Value);
    }

    /// <summary>
    /// The LevelRoot component tells levels from other root objects, and destroyed ones are
    /// skipped. Comparing the whole list with a single name thus also proves that no second level
    /// was left in the scene.
    /// </summary>
    private List<string> LevelsInScene()
        => [.. Engine.Scene.Roots.Where(r => !r.IsDestroyed && r.GetComponent<LevelRoot>() is not null).Select(r => r.Name)];
}
