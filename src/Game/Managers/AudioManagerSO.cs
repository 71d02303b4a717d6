using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;
using Vantorel.Utility;
using Vantorel.Variables;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>Plays the game's sound effects on message variables: each entry has its own audio source under the main camera, and every play draws its clip, volume and pitch.</summary>
/// <remarks>Its subscriptions, made in <see cref="Init"/>, last for the whole run.</remarks>
public partial class AudioManagerSO : ManagerSOReceiver
{
    /// <summary>The tag of the scene object the sound sources hang under.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>A master volume at or below this mutes the game; the first value above it unmutes it.</summary>
    public const float MuteThreshold = 0.01f;

    private const string Tag = "AudioManager| ";

    /// <summary>The master volume, 0 to 1; it scales every play when the play starts.</summary>
    public FloatVariable? volume;

    /// <summary>The effects volume, 0 to 1; it scales every play of the entries (the sound effects) on top of the master volume.</summary>
    public FloatVariable? effectsVolume;

    /// <summary>While true, no sound starts or stops.</summary>
    public BoolVariable? muted;

    /// <summary>An author's switch: while set, no sound starts or stops, whatever <see cref="muted"/> holds.</summary>
    public bool overrideDisableSounds;

    /// <summary>The sounds.</summary>
    public List<MessageAudio>? list = [];

    private bool SoundsAllowed => !(bool)muted && !overrideDisableSounds;

    /// <summary>Subscribes the receiver table, gives every entry its audio source and its start and stop messages, then watches the master volume.</summary>
    public override void Init()
    {
        base.Init();
        var engine = Engine.Current;
        var camera = MainCamera(engine.Scene);
        var messages = MessageBroker.Receive<Variable>();
        var entries = list ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry?.audio is null)
            {
                Log.Warning(Tag + $"Sound {i} of {Name} has nothing to play; it is skipped", this);
                continue;
            }

            var sourceObject = engine.Scene.Create($"Audio {i}", camera);
            sourceObject.Transform.LocalPosition = Vector3.Zero;
            entry.audio.source = sourceObject.AddComponent<AudioSource>();

            messages.OfAny(entry.message)
                .Where(this, static (_, manager) => manager.SoundsAllowed)
                .Subscribe((manager: this, entry), static (_, s) => s.manager.Play(s.entry));
            messages.OfAny(entry.messageStop)
                .Where((manager: this, entry), static (_, s) => s.manager.SoundsAllowed && s.entry.shouldStop)
                .Subscribe(entry, static (_, e) => e.audio?.source?.Stop());
        }

        WatchVolume();
    }

    /// <summary>Turns the mute flag over.</summary>
    public void ChangeMuted()
    {
        if (muted is null)
        {
            Log.Warning(Tag + $"{Name} has no muted flag to change", this);
            return;
        }

        muted.Value = !muted.Value;
    }

    /// <summary>Starts the entry's sound afresh with a clip, volume and pitch drawn from its ranges; the master volume is read now.</summary>
    /// <remarks>An entry with no clips logs the random pick's warning and stops what its source was playing, since its source is left without a clip.</remarks>
    private void Play(MessageAudio entry)
    {
        var audio = entry.audio!;
        var source = audio.source;
        if (!EngineObject.IsAlive(source))
        {
            Log.Warning(Tag + $"A sound of {Name} has lost its audio source; it cannot play", this);
            return;
        }

        source!.Clip = audio.clips.GetRandomItem();
        if (source.Clip is null)
        {
            source.Stop();
            return;
        }

        source.Volume = audio.volume.GetRandom() * MasterVolume * EffectsVolume;
        source.Pitch = audio.pitch.GetRandom();
        source.Loop = entry.loop;
        source.Play();
    }

    private float MasterVolume => volume is null ? 1f : volume.Value;

    private float EffectsVolume => effectsVolume is null ? 1f : Math.Clamp(effectsVolume.Value, 0f, 1f);

    private void WatchVolume()
    {
        if (volume is null)
        {
            Log.Warning(Tag + $"{Name} has no volume variable; sounds play at full volume and nothing mutes them by volume", this);
            return;
        }

        Observable.EveryValueChanged(volume, static v => v.value)
            .Where(static value => value <= MuteThreshold)
            .Subscribe(this, static (_, manager) => manager.MuteUntilAudible());
    }

    private void MuteUntilAudible()
    {
        if (muted is null)
        {
            Log.Warning(Tag + $"{Name} has no muted flag; a silent volume cannot mute it", this);
            return;
        }

        muted.Value = true;
        Observable.EveryValueChanged(volume!, static v => v.value)
            .Where(static value => value > MuteThreshold)
            .Take(1)
            .Subscribe(muted, static (_, flag) => flag.Value = false);
    }
}
