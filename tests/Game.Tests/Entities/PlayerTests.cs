/*
 * Checks that a player announces itself on the message broker when it starts, and that each rise
 * of its active flag leads to one delayed start event. CreatePlayer sets the delay and records the
 * frame number of each start, so tests compare exact frames.
 */
using R3;
using Vantorel.Engine;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class PlayerTests : EngineTest
{
    private readonly List<long> starts = [];

    [Fact]
    public void Start_AnnouncesThePlayerOnTheBroker()
    {
        var heard = new List<Player>();
        MessageBroker.Receive<Player>().Subscribe(heard.Add);
        var player = CreatePlayer(0f);

        Engine.StepFrames(1);

        Assert.Same(player, Assert.Single(heard));
    }

    [Fact]
    public void NeverActive_NeverStarts()
    {
        CreatePlayer(0f);

        Engine.StepSeconds(3f);

        Assert.Empty(starts);
    }

    [Fact]
    public void ActivatedByAnAnnouncementListener_Starts()
    {
        // Subscribed before the first frame, because the announcement goes out when the player
        // starts.
        MessageBroker.Receive<Player>().Subscribe(p => p.IsActive = true);
        CreatePlayer(0f);

        Engine.StepFrames(3);

        Assert.Single(starts);
    }

    [Fact]
    public void EveryRise_StartsOnceAfterItsOwnDelay_EvenWhenTheValueFellMeanwhile()
    {
        var player = CreatePlayer(0.5f);
        Engine.StepFrames(1);

        player.IsActive = true;
        Engine.StepFrames(1);
        // The step has just let the player see the rise, so the delay counts from this frame.
        var firstRise = Engine.FrameCount;
        player.IsActive = false;
        Engine.StepFrames(1);
        player.IsActive = true;
        Engine.StepFrames(1);
        var secondRise = Engine.FrameCount;
        Engine.StepSeconds(1f);

        // A delay of 0.5 s is 30 frames. The fall between the rises cancels neither start.
        Assert.Equal([firstRise + 30, secondRise + 30], starts);
    }

    [Fact]
    public void DestroyedWhileWaiting_NeverStarts()
    {
        var player = CreatePlayer(0.5f);
        Engine.StepFrames(1);
        player.IsActive = true;
        Engine.StepFrames(1);

        // Destroyed one frame into a 30-frame wait; the full second that follows would reveal a
        // late start.
        Engine.Scene.Destroy(player.SceneObject);
        Engine.StepSeconds(1f);

        Assert.Empty(starts);
    }

    private Player CreatePlayer(float startDelay)
    {
        var player = Engine.Scene.Create("player").AddComponent<Player>();
        player.startDelay = startDelay;
        player.onStart!.AddListener(() => starts.Add(Engine.FrameCount));
        return player;
    }
}
