/*
 * Drives the player manager through published messages and checks the variables and skin lists it
 * writes. Completing or decreasing a level moves levelIndex, completedLevels and progressBarIndex
 * and switches the player off; item messages change the unlocked and selected skins. The remaining
 * tests cover SetPlayerActive, which acts at once on a known player and otherwise waits for one to
 * arrive. Every test relies on the constructor having initialised the manager, since that is what
 * subscribes it.
 */
using Vantorel.Data;
using Vantorel.Entities;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

public sealed class PlayerManagerSOTests : EngineTest
{
    private readonly GameAssets assets = new();
    private readonly PlayerManagerSO manager;

    public PlayerManagerSOTests()
    {
        manager = assets.PlayerManager;
        manager.Init();
    }

    /// <summary>
    /// The next index is the current one plus 1; past the last level it becomes loopFromLevel, or 0
    /// if that level does not exist. With 10 levels, 9 goes to 3 when looping from 3, but to 0 when
    /// looping from 12. A fraction is dropped first, so 2.7 counts as 2 and gives 3.
    /// </summary>
    [Theory]
    [InlineData(10, 3f, 8f, 9f)]
    [InlineData(10, 3f, 9f, 3f)]
    [InlineData(10, 12f, 9f, 0f)]
    [InlineData(10, 9f, 9f, 9f)]
    [InlineData(5, 0f, 2.7f, 3f)]
    [InlineData(1, 0f, 0f, 0f)]
    [InlineData(1, 2f, 0f, 0f)]
    public void LevelCompleted_MovesToTheNextLevel_CyclingFromLoopFromLevel(int levels, float loopFrom, float current, float next)
    {
        assets.SetLevels(levels);
        assets.loopFromLevel.Value = loopFrom;
        assets.levelIndex.Value = current;

        assets.levelCompleted.Publish();

        Assert.Equal(next, assets.levelIndex.Value);
    }

    /// <summary>
    /// Looping from 0, the bar moves on the first completion and returns to 0 after 4. Looping from
    /// 3, it stays at 0 for three completions and moves on the fourth, while completedLevels rises
    /// every time.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 1f, 2f, 3f, 4f, 0f, 1f })]
    [InlineData(3f, new[] { 0f, 0f, 0f, 1f, 2f, 3f })]
    public void LevelCompleted_CountsTheLevel_AndMovesTheBarOnceTheCycleIsReached(float loopFrom, float[] bar)
    {
        assets.SetLevels(10);
        assets.loopFromLevel.Value = loopFrom;
        assets.completedLevels.Value = 1;
        var seen = new List<float>();

        for (var i = 0; i < bar.Length; i++)
        {
            assets.levelCompleted.Publish();
            seen.Add(assets.progressBarIndex.Value);
        }

        Assert.Equal(bar, seen);
        Assert.Equal(1 + bar.Length, assets.completedLevels.Value);
    }

    [Fact]
    public void LevelDecreased_StepsBack_WrappingTheLevelAndTheBar()
    {
        assets.SetLevels(5);
        assets.completedLevels.Value = 1;

        // With five levels, index 0 wraps back to 4 and the bar wraps from 0 to 5.
        assets.levelDecreased.Publish();
        Assert.Equal((4f, 0f, 5f), (assets.levelIndex.Value, assets.completedLevels.Value, assets.progressBarIndex.Value));

        assets.levelDecreased.Publish();
        // The completed count has no floor at zero and goes on to -1.
        Assert.Equal((3f, -1f, 4f), (assets.levelIndex.Value, assets.completedLevels.Value, assets.progressBarIndex.Value));
    }

    /// <summary>
    /// A bar value below 1 has no whole step left to take, so 0.5 wraps to 5 just as 0 does, while
    /// 3 simply becomes 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(0f, 3f, 4f, 2f)]
    [InlineData(3f, 0.5f, 2f, 5f)]
    public void LevelDecreased_StepsOneLevelAndOneBarPositionBack(float current, float bar, float previous, float barAfter)
    {
        assets.SetLevels(5);
        assets.levelIndex.Value = current;
        assets.progressBarIndex.Value = bar;

        assets.levelDecreased.Publish();

        Assert.Equal((previous, barAfter), (assets.levelIndex.Value, assets.progressBarIndex.Value));
    }

    /// <summary>
    /// With an empty level list there is no index to move to, so 2 stays put while the count still
    /// goes from 3 to 4 and back.
    /// </summary>
    [Fact]
    public void LevelMessages_WithNoLevels_KeepTheIndex_AndStillCount()
    {
        assets.SetLevels(0);
        assets.levelIndex.Value = 2;
        assets.completedLevels.Value = 3;

        assets.levelCompleted.Publish();
        Assert.Equal((2f, 4f), (assets.levelIndex.Value, assets.completedLevels.Value));

        assets.levelDecreased.Publish();
        Assert.Equal((2f, 3f), (assets.levelIndex.Value, assets.completedLevels.Value));
    }

    [Fact]
    public void OtherMessages_LeaveTheSkinsAlone()
    {
        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(3, 1));
        // Selecting the skin that the purchase already put on replaces it with itself, so the worn
        // list keeps one entry.
        assets.itemSelected.SetValueAndPublish(GameAssets.Item(3, 1));

        assets.collectedCurrency.SetValueAndPublish(5);
        assets.levelIndex.Publish();

        Assert.Equal([(3, 1)], Pairs(assets.unlockedSkins.list!));
        Assert.Equal([(3, 1)], Pairs(assets.selectedSkins.list!));
    }

    [Fact]
    public void LevelMessages_SwitchThePlayerOff()
    {
        assets.SetLevels(3);
        var player = KnownPlayer();
        player.IsActive = true;

        assets.levelCompleted.Publish();
        Assert.False(player.IsActive);

        // Switched on again so that the second message has to do its own work.
        player.IsActive = true;
        assets.levelDecreased.Publish();
        Assert.False(player.IsActive);
    }

    [Fact]
    public void Purchase_FirstOfACategoryIsWornAtOnce_LaterOnesAreOnlyOwned()
    {
        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(3, 1));
        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(4, 1));
        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(7, 2));

        Assert.Equal([(3, 1), (4, 1), (7, 2)], Pairs(assets.unlockedSkins.list!));
        Assert.Equal([(3, 1), (7, 2)], Pairs(assets.selectedSkins.list!));
        // Both lists hold the same SkinData object, so changing it in place through one list shows
        // in the other.
        Assert.Same(assets.unlockedSkins.list![0], assets.selectedSkins.list![0]);
    }

    [Fact]
    public void Selection_ReplacesTheWornSkinOfItsCategory_OrIsAppended()
    {
        assets.selectedSkins.list!.Add(new SkinData(3, 1));

        assets.itemSelected.SetValueAndPublish(GameAssets.Item(9, 2));
        assets.itemSelected.SetValueAndPublish(GameAssets.Item(4, 1));

        // The old skin of the category is removed and the new one goes to the end, which is why
        // category 2 now comes before category 1.
        Assert.Equal([(9, 2), (4, 1)], Pairs(assets.selectedSkins.list!));
        Assert.Empty(assets.unlockedSkins.list!);
    }

    [Fact]
    public void SetPlayerActive_WithAKnownPlayer_SwitchesItAtOnce()
    {
        var player = KnownPlayer();

        manager.SetPlayerActive(true);

        Assert.True(player.IsActive);
    }

    [Fact]
    public void SetPlayerActive_BeforeAnyPlayer_SwitchesTheFirstOneTwoFramesAfterItArrives()
    {
        manager.SetPlayerActive(true);
        // These frames pass with no player in the scene, to show that the request stays pending
        // however early it was made.
        Engine.StepFrames(3);

        var player = Engine.Scene.Create("player").AddComponent<Player>();
        var seen = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            Engine.StepFrames(1);
            seen.Add(player.IsActive);
        }

        // The first frame makes the player known and two more pass before the switch, so it turns
        // active in the third.
        Assert.Equal([false, false, true], seen);
    }

    [Fact]
    public void SetPlayerActive_AfterTheKnownPlayerWasDestroyed_WaitsForTheNextLevelsPlayer()
    {
        var old = KnownPlayer();
        Engine.Scene.Destroy(old.SceneObject);
        // The frame lets the destruction take effect before the request, so the manager no longer
        // holds the old player.
        Engine.StepFrames(1);

        manager.SetPlayerActive(true);
        Engine.StepFrames(1);
        var next = KnownPlayer();
        // Together with the frame inside KnownPlayer this makes the three frames a delayed switch
        // needs.
        Engine.StepFrames(2);

        Assert.True(next.IsActive);
    }

    [Fact]
    public void ADelayedActivation_HappensOnce_SoALaterSwitchOffHolds()
    {
        assets.SetLevels(3);
        manager.SetPlayerActive(true);
        var player = KnownPlayer();
        Engine.StepFrames(2);
        Assert.True(player.IsActive);

        assets.levelCompleted.Publish();
        // Five frames are more than a delayed switch takes, so a request that was still pending
        // would show up here.
        Engine.StepFrames(5);

        Assert.False(player.IsActive);
    }

    /// <summary>
    /// Creates a player and runs the one frame the manager needs to learn of it. Without that
    /// frame, SetPlayerActive would take the waiting path.
    /// </summary>
    private Player KnownPlayer()
    {
        var player = Engine.Scene.Create("player").AddComponent<Player>();
        Engine.StepFrames(1);
        return player;
    }

    /// <summary>
    /// Turns the skins into value tuples, so lists compare by content and order and not by object
    /// identity.
    /// </summary>
    private static List<(int, int)> Pairs(List<SkinData> skins) => [.. skins.Select(s => (s.skinIndex, s.categoryIndex))];
}
