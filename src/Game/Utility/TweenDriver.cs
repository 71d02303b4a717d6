using System.Diagnostics.CodeAnalysis;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;

namespace Vantorel.Utility;

/// <summary>Base of the components that drive one motion of a target transform: when it plays, and how it reports its start and its completion.</summary>
/// <remarks>
/// A driver is idle until <see cref="Play"/> runs: from its own start step (<see cref="playOnStart"/>), from every
/// activation (<see cref="playOnEveryActivation"/>), from an editor-bound event, a sequencer or other code. On the first
/// activation both steps run, the activation first, so a driver with both flags set plays twice. Starts and completions
/// are reported twice over: as the editor-bound events <see cref="onStart"/> and <see cref="onComplete"/> and as the
/// streams <see cref="Started"/> and <see cref="Completed"/>, which exist from construction and never complete.
/// </remarks>
public abstract class TweenDriver : Component, ITargetInjectable
{
    /// <summary>Seconds of one run of the motion.</summary>
    public float duration = 0.5f;

    /// <summary>The easing of the motion.</summary>
    public Ease ease = Ease.Linear;

    /// <summary>How often the motion repeats; -1 repeats without end. Each motion reads it in its own way.</summary>
    public int loops;

    /// <summary>How a looped tween repeats, for the motions that loop their tween itself.</summary>
    public LoopType loopType = LoopType.Restart;

    /// <summary>Seconds to wait before the motion; only the position and rotation punches use it.</summary>
    public float delayy;

    /// <summary>Play when the component starts.</summary>
    public bool playOnStart = true;

    /// <summary>Play every time the component becomes active.</summary>
    public bool playOnEveryActivation;

    /// <summary>Replay the tween built at creation rather than building a new one on every play; only the jumper reads it.</summary>
    public bool useCachedTween = true;

    /// <summary>The transform that moves.</summary>
    public Transform? target;

    /// <summary>Invoked when a play starts.</summary>
    public GameEvent? onStart = new();

    /// <summary>Invoked when a run completes.</summary>
    public GameEvent? onComplete = new();

    /// <summary>Emits 1 when a play starts.</summary>
    public Subject<int> Started { get; } = new();

    /// <summary>Emits 1 when a run completes.</summary>
    public Subject<int> Completed { get; } = new();

    /// <summary>Whether the driver plays when its component starts.</summary>
    public bool PlayOnStart
    {
        get => playOnStart;
        set => playOnStart = value;
    }

    /// <summary>Whether the driver plays every time its component becomes active.</summary>
    public bool PlayOnEveryActivation
    {
        get => playOnEveryActivation;
        set => playOnEveryActivation = value;
    }

    /// <summary>True when <see cref="loops"/> asks for repeats (anything but 0).</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Content and tools know the check by this name.")]
    public bool haveLoops() => loops != 0;

    /// <summary>Moves <paramref name="target"/>'s transform from now on, or nothing when none is given.</summary>
    /// <remarks>
    /// Most motions build their tween at creation, on the target they had then, so a target set later only reaches the
    /// motions that build their tween when they play.
    /// </remarks>
    public virtual void SetTarget(SceneObject? target) => this.target = target?.Transform;

    /// <summary>Plays the motion.</summary>
    public abstract void Play();

    /// <summary>Stops the motion where it stands.</summary>
    public abstract void Stop();

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (playOnEveryActivation)
        {
            Play();
        }
    }

    /// <summary>Reports a start: invokes <see cref="onStart"/>, then <see cref="Started"/> emits 1.</summary>
    protected virtual void HandleStart()
    {
        if (onStart is { ListenerCount: > 0 })
        {
            onStart.Invoke();
        }

        Started.OnNext(1);
    }

    /// <summary>Reports a completion: invokes <see cref="onComplete"/>, then <see cref="Completed"/> emits 1.</summary>
    protected virtual void HandleComplete()
    {
        onComplete?.Invoke();
        Completed.OnNext(1);
    }

    /// <summary>Settles a tween built at creation as one the motion replays: eased, looped, paused and never killed when done.</summary>
    /// <param name="built">The motion's tween, just built on the target.</param>
    /// <param name="delayed">Whether every play first waits <see cref="delayy"/> seconds.</param>
    /// <param name="everyLoop">Whether completion is also reported at the end of each loop cycle, not only once at the end.</param>
    private protected Tween Replayed(Tween built, bool delayed, bool everyLoop)
    {
        var tween = built.SetEase(ease).SetLoops(loops, loopType);
        if (delayed)
        {
            tween.SetDelay(delayy);
        }

        tween.SetAutoKill(false).SetAutoPlay(false);
        if (everyLoop)
        {
            tween.OnLoopComplete(HandleComplete);
        }

        return tween.OnComplete(HandleComplete);
    }

    /// <summary>Plays a replayed tween from its beginning, its delay included, and reports the start.</summary>
    private protected void Replay(Tween tween)
    {
        tween.Restart();
        HandleStart();
    }

    /// <summary>Counts one finished run of a motion that repeats by itself; true when <see cref="loops"/> asks for another.</summary>
    /// <remarks>A stopped motion counts nothing and asks for no further run; the count only grows.</remarks>
    private protected bool CountRun(bool isPaused, ref int loopsCount)
    {
        if (isPaused)
        {
            return false;
        }

        loopsCount++;
        return loops < 0 || loopsCount < loops;
    }

    /// <summary>An empty target becomes the component's own transform, as the editor fills it.</summary>
    protected override void OnAuthored() => target ??= Transform;

    /// <inheritdoc />
    /// <remarks>
    /// A driver built in code never passes through the editor, so an empty target is filled here the same way, before
    /// the motion builds its tween: a motion on its own object needs no target set.
    /// </remarks>
    protected override void OnCreate() => target ??= Transform;
}
