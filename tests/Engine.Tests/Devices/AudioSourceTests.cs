/*
 * Pins how an AudioSource plays, ends, stops and releases its voice, as seen by a recording output
 * in place of a sound device. The constructor takes the recorder from Engine.Audio and gives one
 * source a clip of half a second. Tests compare two views: IsPlaying on the source, which follows
 * game time, and the plays, stops and releases that reached the output.
 */
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests.Devices;

public sealed class AudioSourceTests : EngineFixture
{
    private readonly RecordingAudioOutput output;
    private readonly AudioSource source;
    /// <summary>
    /// 500 samples at 1000 a second last 0.5 s.
    /// </summary>
    private readonly AudioClip halfSecond = new("half", 1000, new float[500]);

    public AudioSourceTests()
    {
        output = Assert.IsType<RecordingAudioOutput>(Engine.Audio);
        source = Engine.Scene.Create("speaker").AddComponent<AudioSource>();
        source.Clip = halfSecond;
    }

    /// <summary>
    /// The checks stand one frame to either side of the expected end, 30 frames or 15 at double
    /// pitch, so rounding in the summed frame times cannot decide the result.
    /// </summary>
    [Theory]
    [InlineData(1f, 29, 31)] // half a second is 30 frames
    [InlineData(2f, 14, 16)] // twice as fast, half as long
    public void Play_EndsAfterTheClipsLengthOverPitch(float pitch, int stillPlayingAt, int endedAt)
    {
        source.Pitch = pitch;
        source.Volume = 0.4f;

        source.Play();
        Engine.StepFrames(stillPlayingAt);
        Assert.True(source.IsPlaying);
        Assert.True(output.IsPlaying(source.Voice));
        Engine.StepFrames(endedAt - stillPlayingAt);

        Assert.False(source.IsPlaying);
        Assert.False(output.IsPlaying(source.Voice));
        var play = Assert.Single(output.Plays);
        Assert.Equal((source.Voice, halfSecond, 0.4f, pitch, false), (play.Voice, play.Clip, play.Volume, play.Pitch, play.Loop));
    }

    /// <summary>
    /// Three seconds are six lengths of the clip, so an unlooped play would have ended long before
    /// the stop.
    /// </summary>
    [Fact]
    public void Loop_PlaysUntilStopped()
    {
        source.Loop = true;

        source.Play();
        Engine.StepSeconds(3f);
        Assert.True(source.IsPlaying);
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal([source.Voice], output.Stops);
    }

    /// <summary>
    /// At time scale 2, twenty frames are about 0.67 s of game time but 0.33 s of real time. The
    /// source counts the clip as over while an output on its own clock could still be sounding it,
    /// so Stop must be passed on even when IsPlaying is false.
    /// </summary>
    [Fact]
    public void Stop_ReachesTheOutput_AfterTheGameClockRanPastTheClip()
    {
        var realTime = new RecordingAudioOutput();
        // The output is swapped after the source was made, so the source has to use the engine's
        // current one when it plays.
        Engine.Audio = realTime;
        Engine.TimeScale = 2f;

        source.Play();
        Engine.StepFrames(20);
        Assert.False(source.IsPlaying);
        source.Stop();

        Assert.False(realTime.IsPlaying(source.Voice));
        Assert.Equal([source.Voice], realTime.Stops);
    }

    /// <summary>
    /// These recorders are not attached to the engine. Of 5000 entries at most 1024 may remain, and
    /// the last handle, 4999, shows that the oldest are the ones dropped.
    /// </summary>
    [Fact]
    public void ARecorderLeftRunning_KeepsOnlyItsLatestEntries()
    {
        var output = new RecordingAudioOutput();
        var haptics = new RecordingHaptics();
        var clip = new AudioClip("blip", 8000, new float[8]);
        for (var i = 0; i < 5000; i++)
        {
            output.Play(new AudioHandle(i), clip, 1f, 1f, loop: false);
            output.Stop(new AudioHandle(i));
            haptics.Play(HapticKind.LightImpact);
        }

        Assert.InRange(output.Plays.Count, 1, 1024);
        Assert.InRange(output.Stops.Count, 1, 1024);
        Assert.InRange(haptics.Played.Count, 1, 1024);
        Assert.Equal(new AudioHandle(4999), output.Plays[^1].Voice);
    }

    /// <summary>
    /// Forty frames after the first play the clip would be over, but the second play restarted it
    /// 20 frames ago. A source keeps one voice for its plays, and two sources never share one here.
    /// </summary>
    [Fact]
    public void PlayAgain_CutsOffTheLastPlayOnTheSameVoice()
    {
        var other = Engine.Scene.Create("other").AddComponent<AudioSource>();
        other.Clip = halfSecond;

        source.Play();
        Engine.StepFrames(20);
        source.Play();
        other.Play();
        Engine.StepFrames(20);

        Assert.True(source.IsPlaying);
        Assert.Equal([source.Voice, source.Voice, other.Voice], output.Plays.Select(p => p.Voice));
        Assert.NotEqual(source.Voice, other.Voice);
    }

    /// <summary>
    /// The source is disabled first so that switching it on is what starts the play. That early
    /// disabling comes before any play and must record no stop, which leaves the single one from
    /// SetActive.
    /// </summary>
    [Fact]
    public void PlayOnEnable_PlaysEachTimeItIsEnabled_AndDisablingStops()
    {
        source.Enabled = false;
        source.PlayOnEnable = true;

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Single(output.Plays);
        Assert.Single(output.Stops);
    }

    /// <summary>
    /// The two warnings are one for the pitch of 0, which leaves 1 in place, and one for playing
    /// without a clip. Clearing the clip logs nothing by itself.
    /// </summary>
    [Fact]
    public void Misuse_IsLoggedAndChangesNothing()
    {
        using var log = Log.Capture();
        source.Pitch = 0f;
        source.Clip = null;

        source.Play();

        Assert.Equal(1f, source.Pitch);
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Plays);
        Assert.Equal(2, log.Of(LogLevel.Warning).Count());
    }

    /// <summary>
    /// The cases are a source destroyed while sounding, one destroyed after its clip ran out, and
    /// one that was inactive. The voice is released in the first two, even when the sound has
    /// ended; the third never reaches the output, so it has nothing to release and logs one
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ADestroyedSource_LetsItsVoiceGo_AndASourceNotActiveDoesNotPlay(bool active, bool playing)
    {
        using var log = Log.Capture();
        source.SceneObject.SetActive(active);
        source.Play();
        if (!playing)
        {
            Engine.StepSeconds(1f);
        }

        Engine.Scene.Destroy(source.SceneObject);
        Engine.StepFrames(1);

        Assert.Equal(active ? 1 : 0, output.Plays.Count);
        Assert.Equal(active ? [output.Plays[0].Voice] : [], output.Released);
        Assert.Equal(active ? 0 : 1, log.Of(LogLevel.Warning).Count());
    }
}
