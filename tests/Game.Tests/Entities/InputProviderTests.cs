/*
 * Checks the Tap, Release and Hold streams and the IsHolding state of InputProvider, which follow
 * the pointer in player mode and a simulated hold otherwise. Create adds a configured provider to
 * the scene; the tests subscribe first, then press, release or step frames and compare what
 * arrived. The simulation decides anew every 0.5 seconds, which is 30 frames, so its tests run
 * over many decisions and check bounds and order instead of exact moments.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class InputProviderTests : EngineTest
{
    [Fact]
    public void PlayerMode_TapReleaseAndHoldFollowThePointer()
    {
        var provider = Create(isPlayer: true);
        var taps = new List<long>();
        var releases = new List<long>();
        var holds = 0;
        provider.Tap.Subscribe(taps.Add);
        provider.Release.Subscribe(releases.Add);
        provider.Hold.Subscribe(_ => holds++);

        Engine.Input.Press();
        Engine.StepFrames(1);
        Assert.Single(taps);
        Assert.True(provider.IsHolding);

        Engine.StepFrames(2);
        Engine.Input.Release();
        Engine.StepFrames(2);

        Assert.Single(taps);
        Assert.Single(releases);
        // Hold reports once in each frame with the pointer down: one after the press and two more
        // before the release. The frames after the release add none.
        Assert.Equal(3, holds);
        Assert.False(provider.IsHolding);
    }

    [Fact]
    public void PlayerMode_StreamsAreQuietWhileDisabled()
    {
        var provider = Create(isPlayer: true);
        var events = 0;
        provider.Tap.Subscribe(_ => events++);
        provider.Hold.Subscribe(_ => events++);
        provider.Enabled = false;

        Engine.Input.Press();
        Engine.StepFrames(3);

        Assert.Equal(0, events);
    }

    [Fact]
    public void Simulation_StartsHolding_AndDecidesAgainOnlyEveryHalfSecond()
    {
        var provider = Create(isPlayer: false);
        // Holding is already on before the first frame, so the simulation begins when the provider
        // joins the scene.
        Assert.True(provider.IsHolding);
        var changes = new List<long>();
        var last = provider.IsHolding;

        for (var frame = 1; frame <= 600; frame++)
        {
            Engine.StepFrames(1);
            if (provider.IsHolding != last)
            {
                changes.Add(frame);
                last = provider.IsHolding;
            }
        }

        Assert.NotEmpty(changes);
        // A decision may keep the current state, so changes do not come every 30 frames, but they
        // fall on multiples of 30.
        Assert.All(changes, frame => Assert.Equal(0, frame % 30));
    }

    [Fact]
    public void Simulation_TapAndReleaseFollowTheSimulatedHold()
    {
        var provider = Create(isPlayer: false);
        var taps = 0;
        var releases = 0;
        provider.Tap.Subscribe(v => { Assert.Equal(1, v); taps++; });
        provider.Release.Subscribe(v => { Assert.Equal(0, v); releases++; });

        Engine.StepSeconds(30f);

        Assert.True(taps >= 1);
        Assert.True(releases >= 1);
        // Taps and releases alternate beginning with a tap, so taps are either level with releases
        // or one ahead.
        Assert.InRange(taps - releases, 0, 1);
    }

    [Fact]
    public void SwitchingToThePlayer_StopsTheSimulation()
    {
        var provider = Create(isPlayer: false);

        provider.SetIsPlayer(true);
        Assert.True(provider.IsHolding);
        Assert.True(provider.IsPlayer);
        Engine.StepSeconds(20f);

        // Forty decisions would have fallen in these 20 seconds. The state stays as it was because
        // they no longer take place.
        Assert.True(provider.IsHolding);
    }

    [Fact]
    public void Simulation_TapsWhenAHoldBegins_ReleasesWhenItEnds_HoldingMostOfTheTime()
    {
        var provider = Create(isPlayer: false);
        var seen = new List<string>();
        // The labels record IsHolding as seen from inside the callback, so a stream that reported
        // before the state changed would show up as a wrong label.
        provider.Tap.Subscribe(_ => seen.Add(provider.IsHolding ? "tap" : "tap while let go"));
        provider.Release.Subscribe(_ => seen.Add(provider.IsHolding ? "release while held" : "release"));
        var heldDecisions = 0;

        for (var decision = 0; decision < 200; decision++)
        {
            Engine.StepFrames(30);
            heldDecisions += provider.IsHolding ? 1 : 0;
        }

        Assert.True(seen.Count >= 4);
        for (var i = 0; i < seen.Count; i++)
        {
            // The first event is a tap although the provider holds from creation, so the tap for
            // that opening hold arrives after the subscription.
            Assert.Equal(i % 2 == 0 ? "tap" : "release", seen[i]);
        }

        // The range of 140 to 180 out of 200 accepts a held share of 70 to 90 percent.
        Assert.InRange(heldDecisions, 140, 180);
    }

    [Fact]
    public void AfterSwitchingToThePlayer_OnlyThePointerDrivesTheStreams()
    {
        var provider = Create(isPlayer: false);
        Engine.StepSeconds(2f);
        provider.SetIsPlayer(true);
        var taps = 0;
        var releases = 0;
        provider.Tap.Subscribe(_ => taps++);
        provider.Release.Subscribe(_ => releases++);

        for (var frame = 0; frame < 1200; frame++)
        {
            Engine.StepFrames(1);
            // IsHolding reads true after the switch with no pointer down. The press below still
            // gives a tap, so Tap follows the pointer and not a change of this state.
            Assert.True(provider.IsHolding);
        }

        Assert.Equal(0, taps + releases);
        Engine.Input.Press();
        Engine.StepFrames(1);
        Assert.Equal(1, taps);
        Engine.Input.Release();
        Engine.StepFrames(1);

        Assert.Equal(1, releases);
        Assert.False(provider.IsHolding);
    }

    [Fact]
    public void Reset_HoldsAtOnce_AndLetsGoAfterAShortMoment()
    {
        var provider = Create(isPlayer: true);
        Assert.False(provider.IsHolding);

        provider.Reset();
        Assert.True(provider.IsHolding);
        // The hold from Reset survives two frames and ends in the third, without a pointer press
        // or release.
        Engine.StepFrames(2);
        Assert.True(provider.IsHolding);
        Engine.StepFrames(1);

        Assert.False(provider.IsHolding);
    }

    private InputProvider Create(bool isPlayer)
    {
        var obj = new SceneObject("input");
        var provider = obj.AddComponent<InputProvider>();
        // The fields are set while the object is still outside the scene, because adding it starts
        // the chosen mode. Equal ends of the delay range fix the interval at 0.5 seconds.
        provider.isPlayer = isPlayer;
        provider.holdDelay = new Vector2(0.5f, 0.5f);
        Engine.Scene.Add(obj);
        return provider;
    }
}
