using R3;
using Vantorel.Engine;
using Vantorel.Engine.Devices;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

using Engine = Vantorel.Engine.Engine;

/// <summary>Answers the run's messages at once with a synthesised sound and a haptic kind, honouring the saved sound and haptics settings.</summary>
public sealed class RunAnswersSO : ManagerSO
{
    /// <summary>The rows: which message sounds and buzzes how.</summary>
    public List<RunAnswer> rows = [];

    /// <summary>The sound volume, 0 to 1.</summary>
    public FloatVariable? volume;

    /// <summary>Whether the sound is off.</summary>
    public BoolVariable? muted;

    /// <summary>Whether haptic feedback is on.</summary>
    public BoolVariable? tapticActive;

    private AudioHandle[] voices = [];

    /// <summary>Starts the haptics and subscribes to every message of the rows for the rest of the run.</summary>
    public override void Init()
    {
        Engine.Current.Haptics.Initialise();
        // One voice per row: a row heard again restarts its sound rather than stacking new voices.
        voices = new AudioHandle[rows.Count];
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = AudioHandle.Next();
        }

        MessageBroker.Receive<Variable>().Subscribe(this, static (message, answers) => answers.Answer(message));
    }

    private void Answer(Variable message)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            var row = rows[i];
            if (!ReferenceEquals(row.Message, message))
            {
                continue;
            }

            var engine = Engine.Current;
            var level = (float)volume;
            if (row.Sound is not null && !(bool)muted && level > 0.01f)
            {
                engine.Audio.Play(voices[i], row.Sound, row.Volume * level, 1f, loop: false);
            }

            if (row.Haptic != HapticKind.None && (bool)tapticActive)
            {
                engine.Haptics.Play(row.Haptic);
            }
        }
    }
}
