/*
 * Checks that game messages lead to the right clip, pitch, volume and haptic feedback. Started
 * boots the game and empties the recordings, Publish raises a message by its field name, and the
 * tests then read what Speaker and Hands recorded. Most results are read straight after
 * publishing, without stepping a frame, so the sounds must be played within the publish call
 * itself. The last test instead lets the bot play a whole run.
 */
using Vantorel.Content.Assets;
using Vantorel.Content.Sounds;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine.Devices;
using Vantorel.Variables;

namespace Vantorel.Content.Tests.Sounds;

public sealed class GameSoundsTests : GameRun
{
    /// <summary>Every message that sounds, with the clip it must play and the haptic kind it must give.</summary>
    public static TheoryData<string, string, HapticKind> Events => new()
    {
        { nameof(GameAssets.collectedCurrency), "pick-up", HapticKind.SoftImpact },
        { nameof(GameAssets.goodGatePassed), "good gate", HapticKind.LightImpact },
        { nameof(GameAssets.badGatePassed), "bad gate", HapticKind.Warning },
        { nameof(GameAssets.chargeLaunched), "launch", HapticKind.LightImpact },
        { nameof(GameAssets.obstacleHit), "impact", HapticKind.MediumImpact },
        { nameof(GameAssets.obstaclePassed), "cleared", HapticKind.HeavyImpact },
        { nameof(GameAssets.levelFailed), "failure", HapticKind.Failure },
        { nameof(GameAssets.fillPointReached), "fill tick", HapticKind.Selection },
        { nameof(GameAssets.levelCompleted), "win", HapticKind.Success },
        { nameof(GameAssets.buttonPressed), "click", HapticKind.Selection },
        { nameof(GameAssets.rouletteHop), "roulette hop", HapticKind.Selection },
        { nameof(GameAssets.skinUnlocked), "purchase", HapticKind.Success },
    };

    private RecordingAudioOutput Speaker => (RecordingAudioOutput)Engine.Audio;

    private RecordingHaptics Hands => (RecordingHaptics)Engine.Haptics;

    /// <summary>
    /// Single also fails on a second sound for the same message, while the haptic check only asks
    /// that the expected kind is among those played.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void EveryEvent_PlaysItsOwnClip_AndGivesItsFeedback(string message, string clip, HapticKind kind)
    {
        var game = Started();

        Publish(game, message);

        var play = Assert.Single(Speaker.Plays);
        Assert.Equal(clip, play.Clip.Name);
        Assert.Contains(kind, Hands.Played);
    }

    [Fact]
    public void NoTwoEvents_ShareASound_AndNoneClipsAtItsLoudest()
    {
        var game = Started();
        var entries = game.Assets.AudioManager.list!;

        var clips = entries.SelectMany(e => e.audio!.clips!).ToList();
        // The count ties the clips to the event table: a clip added without a row in Events, or
        // the other way round, fails here before the samples are compared.
        Assert.Equal(Events.Count, clips.Count);
        for (var i = 0; i < clips.Count; i++)
        {
            for (var j = i + 1; j < clips.Count; j++)
            {
                Assert.False(clips[i].Samples.Span.SequenceEqual(clips[j].Samples.Span), $"{clips[i]} sounds like {clips[j]}");
            }
        }

        foreach (var entry in entries)
        {
            var clip = entry.audio!.clips![0];
            // The clip's own peak is scaled by the upper end of the entry's volume range, giving
            // the loudest sample it can produce at full master volume.
            var peak = Peak(clip) * entry.audio.volume.Y;
            // Two sounds at once, each at its loudest, stay within full scale.
            Assert.InRange(peak, 0.15f, 0.5f);
            Assert.InRange(clip.Length, 0.02f, 2f);
        }
    }

    [Fact]
    public void TheFillTick_RisesInPitch_PointByPoint()
    {
        var game = Started();

        for (var point = 0; point < 5; point++)
        {
            game.Assets.fillPointReached.SetValueAndPublish(point);
        }

        var pitches = Speaker.Plays.Select(p => p.Pitch).ToList();
        Assert.Equal(5, pitches.Count);
        Assert.Equal(1f, pitches[0]);
        // Each pitch is paired with the one after it, so five ticks give four pairs, and an equal
        // pitch fails as well as a lower one.
        Assert.True(pitches.Zip(pitches.Skip(1)).All(pair => pair.Second > pair.First), string.Join(", ", pitches));
    }

    /// <summary>
    /// The ranges are 0.45 to 0.5 times the master volume; at 0.5 that gives 0.225 to 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, 0.5f)]
    [InlineData(0.5f, 0.225f, 0.25f)]
    [InlineData(0.02f, 0.009f, 0.01f)]
    public void TheMasterVolume_ScalesEveryPlay(float volume, float low, float high)
    {
        var game = Started();
        game.Assets.soundVolume.Value = volume;
        // The new volume gets a frame to take effect before the message is published.
        Engine.StepFrames(1);

        Publish(game, nameof(GameAssets.buttonPressed));

        Assert.InRange(Assert.Single(Speaker.Plays).Volume, low, high);
    }

    [Fact]
    public void ASilentVolume_Mutes_AndAnAudibleOneUnmutes_WhileHapticsKeepTheirOwnSwitch()
    {
        var game = Started();
        var assets = game.Assets;

        // Muting sets in somewhere between the two volumes tried: 0.01 is silent and 0.02 is
        // heard.
        assets.soundVolume.Value = 0.01f;
        Engine.StepFrames(1);
        Publish(game, nameof(GameAssets.obstacleHit));
        Assert.True(assets.soundMuted.Value);
        Assert.Empty(Speaker.Plays);
        Assert.Contains(HapticKind.MediumImpact, Hands.Played);

        assets.soundVolume.Value = 0.02f;
        Engine.StepFrames(1);
        assets.tapticActive.Value = false;
        // The impact from the muted half is still recorded, so it has to go before the haptics can
        // be shown to stay quiet.
        Hands.Clear();
        Publish(game, nameof(GameAssets.obstacleHit));
        Assert.False(assets.soundMuted.Value);
        Assert.Single(Speaker.Plays);
        Assert.Empty(Hands.Played);
    }

    [Fact]
    public void TheMuteFlag_SilencesEveryEvent_AndChangeMutedBringsThemBack()
    {
        var game = Started();
        game.Assets.AudioManager.ChangeMuted();

        foreach (var row in Events)
        {
            Publish(game, (string)row[0]);
        }

        Assert.Empty(Speaker.Plays);
        // ChangeMuted is a toggle, so a second call undoes the first. The single play afterwards
        // also shows that silenced messages are dropped and not saved up.
        game.Assets.AudioManager.ChangeMuted();
        Publish(game, nameof(GameAssets.skinUnlocked));
        Assert.Single(Speaker.Plays);
    }

    [Fact]
    public void ARun_PlaysTheFillTicksOnTheWayToTheWin()
    {
        var game = Boot(new GameOptions { Bot = true });

        Assert.True(RunUntil(Engine, () => game.Windows.Finish.IsShown, 90f));
        Engine.StepFrames(2);

        var names = Speaker.Plays.Select(p => p.Clip.Name).ToList();
        Assert.Contains("launch", names);
        Assert.Contains("win", names);
        var ticks = Speaker.Plays.Where(p => p.Clip == GameSounds.FillTick).Select(p => p.Pitch).ToList();
        Assert.NotEmpty(ticks);
        // Here equal neighbours pass, since sorting leaves them in place; only a tick lower than
        // an earlier one fails.
        Assert.Equal(ticks.Order(), ticks);
    }

    private VantorelGame Started()
    {
        var game = Boot();
        Engine.StepFrames(3);
        // Clearing comes after the frames, so that nothing played during start-up is counted by a
        // test.
        Speaker.Clear();
        Hands.Clear();
        return game;
    }

    private static void Publish(VantorelGame game, string message)
    {
        // The name must be that of a public field of GameAssets holding a Variable, because a
        // missing field gives null and the call throws. Float messages are sent with the value 1,
        // others without setting one.
        var variable = (Variable)typeof(GameAssets).GetField(message)!.GetValue(game.Assets)!;
        if (variable is FloatVariable value)
        {
            value.SetValueAndPublish(1f);
        }
        else
        {
            variable.Publish();
        }
    }

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.Samples.Span)
        {
            // The absolute value makes a downward swing count: samples of 0.2 and -0.6 peak at
            // 0.6. A clip without samples gives 0.
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
