using System.Numerics;
using System.Reflection;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>Plays a list of motions one after another, each followed by its own pause, so a designer chains animations without code.</summary>
/// <remarks>
/// A running sequence is only a chain of subscriptions, one per played step, on that step's <see cref="TweenDriver.Completed"/>
/// stream; they end with the sequencer's object and never sooner. Each completion of a step (also one that something
/// other than this sequencer caused) starts the next step once per subscription, so a second <see cref="Play"/> runs a
/// second chain beside the first. Whether a next step exists is asked when the step completes, so steps appended while
/// the sequence runs are reached. There is no stop or pause; the last step's completion ends the chain.
/// </remarks>
public class Sequencer : Component
{
    private static readonly MethodInfo addComponent = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!;

    /// <summary>Play the sequence when the component starts.</summary>
    public bool playOnStart;

    /// <summary>The object that steps added by the editor tool move.</summary>
    public Transform? target;

    /// <summary>The motion type of the next step the editor tool adds.</summary>
    public Type? addPartType;

    /// <summary>The steps, in playing order.</summary>
    public List<SequencePart> list = [];

    /// <summary>The motion types the editor offers for <see cref="addPartType"/>, with their labels.</summary>
    public List<KeyValuePair<string, Type>> addPart =
    [
        new("Jumper", typeof(Jumper)),
        new("Mover", typeof(Mover)),
        new("Scaler", typeof(Scaler)),
        new("Rotator", typeof(Rotator)),
        new("PunchMover", typeof(PunchMover)),
        new("PunchScaler", typeof(PunchScaler)),
        new("PunchRotator", typeof(PunchRotator)),
    ];

    /// <summary>Plays the sequence from its first step.</summary>
    public void Play() => PlayPart(0);

    /// <summary>Draws a line from the sequencer to every object its steps move, so a designer sees what the sequence drives.</summary>
    public override void DrawGizmos(IGizmos gizmos)
    {
        var from = Transform.Position;
        gizmos.Color = new Vector4(1f, 0.8f, 0.2f, 1f);
        for (var i = 0; i < (list?.Count ?? 0); i++)
        {
            var moved = list![i]?.part?.target;
            if (moved is null || !EngineObject.IsAlive(moved.SceneObject))
            {
                continue;
            }

            gizmos.DrawLine(from, moved.Position);
            gizmos.DrawWireSphere(moved.Position, 0.25f);
        }
    }

    /// <summary>Editor tool: adds a step of the motion type <see cref="addPartType"/> on a new child object.</summary>
    /// <remarks>
    /// The child is named after the type, its motion aims at <see cref="target"/> and plays only when the sequence plays it,
    /// and the step waits 0 seconds. The motion is set up before the child joins a live sequencer, so it builds its tween
    /// on that target. A type that is not a motion is refused with a warning.
    /// </remarks>
    internal void AddNewPart()
    {
        var type = addPartType;
        if (type is null)
        {
            return;
        }

        if (!typeof(TweenDriver).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Log.Warning($"Sequencer on {Name} cannot add a step of {type.Name}: it is not a motion", this);
            return;
        }

        var child = new SceneObject(type.Name);
        var part = (TweenDriver)addComponent.MakeGenericMethod(type).Invoke(child, null)!;
        part.SetTarget(target?.SceneObject);
        part.PlayOnStart = false;
        part.PlayOnEveryActivation = false;
        child.Transform.SetParent(Transform, keepWorld: false);
        list.Add(new SequencePart(part, 0f));
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (playOnStart)
        {
            PlayPart(0);
        }
    }

    /// <remarks>
    /// A sequence with no steps, or a step that has no motion (or whose motion is gone), logs a warning and ends there;
    /// the steps before it have played. A pause that is not a positive number waits until the next frame.
    /// </remarks>
    private void PlayPart(int index)
    {
        if (list is null || index >= list.Count)
        {
            Log.Warning(index == 0 ? $"Sequencer on {Name} has no steps to play" : $"Sequencer on {Name} has no step {index} to play", this);
            return;
        }

        var step = list[index];
        var part = step?.part;
        if (part is null || part.IsDestroyed)
        {
            Log.Warning($"Sequencer on {Name} has no motion in step {index}", this);
            return;
        }

        var next = (self: this, index: index + 1);
        part.Completed
            .Where(next, static (_, s) => s.index <= s.self.list.Count - 1)
            .Delay(Pause(step!.delayToNext), Engine.GameClock)
            .Subscribe(next, static (_, s) => s.self.PlayPart(s.index))
            .AddTo(this);
        part.Play();
    }

    private static TimeSpan Pause(float seconds)
        => seconds > 0f && seconds < TimeSpan.MaxValue.TotalSeconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.Zero;
}
