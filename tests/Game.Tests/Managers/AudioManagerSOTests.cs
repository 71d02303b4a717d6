/*
 * Checks how the audio manager turns published messages into sounds. Tests add entries to the
 * manager's list, call Init to give them sources and to hook up the messages, then publish the
 * start or stop variable. The recording output keeps the volume, pitch and clip of each play,
 * while the sources show what is still sounding. Volume and mute are shared variables, so tests
 * steer the manager through them. xUnit makes a new instance per test, so no entry or setting
 * carries over.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

public sealed class AudioManagerSOTests : EngineTest
{
    private readonly Variable coinPicked = new() { Name = "coinPicked" };
    private readonly Variable musicStop = new() { Name = "musicStop" };
    private readonly FloatVariable soundVolume = new() { Name = "soundVolume", value = 1f };
    private readonly BoolVariable soundMuted = new() { Name = "soundMuted" };
    private readonly AudioClip pick = new("pick", 1000, new float[500]);
    private readonly AudioClip chime = new("chime", 1000, new float[500]);
    private readonly AudioManagerSO manager;

    public AudioManagerSOTests()
    {
        manager = new AudioManagerSO { Name = "audioManager", volume = soundVolume, muted = soundMuted };
    }

    /// <summary>
    /// The cast relies on the test engine being set up with a recording output, and throws if it
    /// holds another kind.
    /// </summary>
    private RecordingAudioOutput Output => (RecordingAudioOutput)Engine.Audio;

    [Fact]
    public void Init_GivesEveryEntryItsOwnSourceUnderTheMainCamera()
    {
        var camera = Engine.Scene.Create("View");
        camera.Tag = AudioManagerSO.MainCameraTag;
        var first = Entry();
        var second = Entry();

        manager.Init();

        foreach (var entry in new[] { first, second })
        {
            var source = entry.audio!.source!;
            Assert.Same(camera.Transform, source.Transform.Parent);
            Assert.Equal(Vector3.Zero, source.Transform.LocalPosition);
        }

        Assert.NotSame(first.audio!.source, second.audio!.source);
    }

    [Fact]
    public void Init_WithoutATaggedCamera_MakesAMainCameraThatOutlivesSceneChanges()
    {
        var entry = Entry();

        manager.Init();

        // With no tagged camera in the scene, the sources still need a parent. Surviving a scene
        // change matters because the sources hang under this object and would go with it.
        var parent = entry.audio!.source!.Transform.Parent!.SceneObject;
        Assert.Equal("Main Camera", parent.Name);
        Assert.True(parent.CompareTag(AudioManagerSO.MainCameraTag));
        Assert.True(parent.SurvivesSceneChange);
    }

    [Fact]
    public void EveryPlay_DrawsItsClipVolumeAndPitchFromTheRanges_TimesTheMasterVolume()
    {
        // Half the master volume turns the entry's own range of 0.5 to 1 into the 0.25 to 0.5
        // checked below.
        soundVolume.value = 0.5f;
        var entry = Entry(loop: true);
        entry.audio!.clips = [pick, chime];
        manager.Init();

        // The draws are random, so many are needed to see both clips and both ends of the range.
        // If volumes are spread evenly, a play falls under 0.3 one time in five, and 200 plays all
        // missing it has a chance of about 4 in 10 to the 20th.
        for (var i = 0; i < 200; i++)
        {
            coinPicked.Publish();
        }

        Assert.Equal(200, Output.Plays.Count);
        Assert.All(Output.Plays, play =>
        {
            Assert.InRange(play.Volume, 0.25f, 0.5f);
            Assert.InRange(play.Pitch, 0.85f, 1.2f);
            Assert.True(play.Loop);
            Assert.Equal(entry.audio.source!.Voice, play.Voice);
        });
        Assert.Contains(Output.Plays, play => play.Clip == pick);
        Assert.Contains(Output.Plays, play => play.Clip == chime);
        Assert.Contains(Output.Plays, play => play.Volume < 0.3f);
        Assert.Contains(Output.Plays, play => play.Volume > 0.45f);
    }

    [Fact]
    public void TheMasterVolume_IsReadWhenAPlayStarts_SoASoundPlayingKeepsItsVolume()
    {
        var entry = Entry(loop: true);
        // Equal ends take the randomness out, so a play's volume is exactly the master volume.
        entry.audio!.volume = new Vector2(1f, 1f);
        manager.Init();
        coinPicked.Publish();
        var source = entry.audio.source!;

        soundVolume.Value = 0.5f;
        Engine.StepFrames(2);
        // The source keeps the 1 it started with even after two frames at the new master volume;
        // the next publish is what picks up 0.5.
        Assert.Equal(1f, source.Volume);
        coinPicked.Publish();

        Assert.Equal([1f, 0.5f], Output.Plays.Select(p => p.Volume));
        Assert.Equal(0.5f, source.Volume);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1f, 3f, 1f)] // an effects volume past full counts as full
    public void TheEffectsVolume_ScalesEveryPlay_OnTopOfTheMasterVolume(float master, float effects, float played)
    {
        soundVolume.value = master;
        manager.effectsVolume = new FloatVariable { value = effects };
        // With the entry's own volume fixed at 1, the result is master times effects, as in 0.5 x
        // 0.5 = 0.25. The effects factor is capped at 1, so a setting of 3 plays at 1.
        Entry(loop: false).audio!.volume = new Vector2(1f, 1f);
        manager.Init();

        coinPicked.Publish();

        Assert.Equal(played, Assert.Single(Output.Plays).Volume, 4);
    }

    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0f, true)]
    [InlineData(0.011f, false)]
    public void AMasterVolumeAtOrBelowTheThreshold_Mutes(float level, bool mutes)
    {
        manager.Init();

        // The limit itself counts as silent: 0.01 mutes and 0.011 does not. The frame stepped
        // afterwards lets the change reach the mute variable.
        soundVolume.Value = level;
        Engine.StepFrames(1);

        Assert.Equal(mutes, soundMuted.Value);
    }

    [Fact]
    public void ASilentVolume_Unmutes_AtTheFirstValueAboveTheThreshold()
    {
        soundVolume.value = 0f;
        manager.Init();
        // No frame has been stepped yet, so Init itself must apply the mute for a volume that is
        // already silent.
        Assert.True(soundMuted.Value);

        soundVolume.Value = 0.01f;
        Engine.StepFrames(1);
        Assert.True(soundMuted.Value);
        soundVolume.Value = 0.02f;
        Engine.StepFrames(1);

        Assert.False(soundMuted.Value);
    }

    [Fact]
    public void WhileMuted_StartsAndStopsAreIgnored_SoALoopKeepsPlaying()
    {
        var music = Entry(loop: true, shouldStop: true);
        var other = Entry();
        manager.Init();
        coinPicked.Publish();
        var source = music.audio!.source!;

        soundMuted.Value = true;
        musicStop.Publish();
        coinPicked.Publish();
        Engine.StepSeconds(2f);
        Assert.True(source.IsPlaying);
        // Both plays come from the publish before the mute, one per entry. The publish made while
        // muted adds none.
        Assert.Equal(2, Output.Plays.Count);

        soundMuted.Value = false;
        musicStop.Publish();

        Assert.False(source.IsPlaying);
        // This entry has no shouldStop, so the stop message does not reach it; its unlooped clip
        // ran out during the two seconds.
        Assert.False(other.audio!.source!.IsPlaying);
    }

    [Fact]
    public void OverrideDisableSounds_StopsEveryStartAndStop_WhateverMutedHolds()
    {
        var music = Entry(loop: true, shouldStop: true);
        manager.Init();
        coinPicked.Publish();

        // The mute variable stays false throughout, so the flag alone must block the second start
        // and the stop. The single play recorded is the one from before it was set.
        manager.overrideDisableSounds = true;
        coinPicked.Publish();
        musicStop.Publish();

        Assert.Single(Output.Plays);
        Assert.True(music.audio!.source!.IsPlaying);
    }

    [Fact]
    public void AMessageOfTwoEntries_PlaysBoth()
    {
        var first = Entry();
        var second = Entry();
        manager.Init();

        coinPicked.Publish();

        Assert.True(first.audio!.source!.IsPlaying);
        Assert.True(second.audio!.source!.IsPlaying);
    }

    [Fact]
    public void WithoutShouldStop_TheStopMessagesAreIgnored()
    {
        var music = Entry(loop: true, shouldStop: false);
        manager.Init();
        coinPicked.Publish();

        musicStop.Publish();

        Assert.True(music.audio!.source!.IsPlaying);
    }

    [Fact]
    public void AnEntryWithoutClips_PlaysNothing()
    {
        var entry = Entry();
        entry.audio!.clips = [];
        manager.Init();
        using var log = Log.Capture();

        coinPicked.Publish();

        Assert.True(log.Contains(LogLevel.Warning, "can't get random item: list is null or count == 0"));
        Assert.Empty(Output.Plays);
        // The entry still gets its source from Init, but a start that finds no clip leaves that
        // source untouched.
        Assert.Null(entry.audio.source!.Clip);
    }

    [Fact]
    public void ChangeMutedTwice_LeavesMutedAsItWas()
    {
        manager.Init();

        manager.ChangeMuted();
        Assert.True(soundMuted.Value);
        manager.ChangeMuted();

        Assert.False(soundMuted.Value);
    }

    /// <summary>
    /// Adds an entry that starts on coinPicked and, if shouldStop is set, stops on musicStop. The
    /// messages are shared, so one publish reaches all entries of a test. Call it before Init,
    /// which is where the entry gets its source.
    /// </summary>
    private MessageAudio Entry(bool loop = false, bool shouldStop = false)
    {
        var entry = new MessageAudio
        {
            message = [coinPicked],
            messageStop = [musicStop],
            loop = loop,
            shouldStop = shouldStop,
            audio = new TweakableAudioClip { clips = [pick] },
        };
        manager.list!.Add(entry);
        return entry;
    }
}
