using System.Diagnostics;
using R3;
using Vantorel.Engine.Animation;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Input;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Storage;
using Vantorel.Engine.Timing;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;

namespace Vantorel.Engine;

/// <summary>One running game: the scene, the clocks, the frame, physics, tweens, input and the services.</summary>
/// <remarks>
/// Creating an engine makes it <see cref="Current"/> and installs its frame provider and game-clock time provider as R3's
/// defaults, so every-frame streams, value watches and delays follow the game clock; disposing it puts R3's previous
/// defaults back. So <c>Observable.EveryUpdate</c>, <c>EveryValueChanged</c>, <c>Delay</c>, <c>Debounce</c>, <c>Timer</c>
/// and <c>Chunk</c> follow game time and stop at time scale 0; <see cref="RealClock"/> serves real-time delays, and an
/// error no stream handles is logged as an error. Every subsystem is made with the engine and reached as one of its
/// properties. One engine at a time; main thread only.
/// </remarks>
public sealed class Engine : IDisposable
{
    private static Engine? current;

    private readonly FrameProvider previousFrameProvider;
    private readonly TimeProvider previousTimeProvider;
    private readonly FileLogSink? fileLog;
    private readonly Action afterPhysicsStep;
    private FrameStepTimes stepTimes;
    private IAudioOutput audio;
    private IHaptics haptics = new RecordingHaptics();
    private IAnalytics analytics;
    private float timeScale = 1f;
    private double realAccumulated;
    private double gameAccumulated;
    private bool disposed;
    private readonly Dictionary<Type, object> states = [];

    /// <summary>Creates an engine and makes it the current one.</summary>
    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        if (current is not null && !current.disposed)
        {
            Log.Warning("A new engine replaces the running one.");
            current.Dispose();
        }

        // Each engine names its own data folder, so one made without an option never inherits the last engine's.
        DataFolder = AppPaths.DataFolderFor(Options.DataFolder);

        if (Options.LogToFile)
        {
            fileLog = OpenFileLog(Path.Combine(DataFolder, "log.txt"));
        }

        Random = new RandomSource(Options.Seed);
        MessageBroker.Reset();

        GameClock = new ClockTimeProvider();
        RealClock = new ClockTimeProvider();
        FrameProvider = new EngineFrameProvider();
        Routines = new RoutineRunner(this);
        Scene = new Scene(this);
        Input = new InputState();
        Touch = new Touch(Input);
        UI = new UISystem(this);
        Input.UIHitTester = UI;
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animation = new AnimationWorld();
        Rendering = new RenderWorld(this);
        CameraBrain = new CameraBrain(this);
        DataFiles.RemoveStaleTemporaryFiles(DataFolder);
        Storage = new StorageWriter(Options.BackgroundWrites);
        Preferences = new Preferences(DataFolder, Storage);
        audio = new RecordingAudioOutput(GameClock);
        analytics = new JsonLinesAnalytics(DataFolder, writer: Storage);
        afterPhysicsStep = Routines.ResumePhysicsStep;

        previousFrameProvider = ObservableSystem.DefaultFrameProvider;
        previousTimeProvider = ObservableSystem.DefaultTimeProvider;
        ObservableSystem.DefaultFrameProvider = FrameProvider;
        ObservableSystem.DefaultTimeProvider = GameClock;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e => Log.Error($"Unhandled error in a stream: {e}"));

        current = this;
    }

    /// <summary>The running engine.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>True while an engine is running.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>The running engine, or none.</summary>
    internal static Engine? CurrentOrNull => current;

    /// <summary>How this engine was set up.</summary>
    public EngineOptions Options { get; }

    /// <summary>The persistent data folder this engine reads and writes.</summary>
    public string DataFolder { get; }

    /// <summary>The live objects.</summary>
    public Scene Scene { get; }

    /// <summary>The random numbers of this engine, from its seed; behind <see cref="EngineRandom"/>.</summary>
    public RandomSource Random { get; }

    /// <summary>The state of type <typeparamref name="T"/> that belongs to this engine, made by <paramref name="create"/> the first time it is asked for.</summary>
    /// <remarks>
    /// For the static faces the game keeps (a touch hub, say): the state behind them lives and dies with the engine that
    /// made it, so a new engine starts from a fresh one. A state that is <see cref="IDisposable"/> is disposed with the
    /// engine. Main thread only.
    /// </remarks>
    public T State<T>(Func<Engine, T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (states.TryGetValue(typeof(T), out var state))
        {
            return (T)state;
        }

        var made = create(this);
        states[typeof(T)] = made;
        return made;
    }

    /// <summary>Game time: advances by the frame time times <see cref="TimeScale"/>; R3's default time provider.</summary>
    public ClockTimeProvider GameClock { get; }

    /// <summary>Real time: advances by the frame time whatever the time scale.</summary>
    public ClockTimeProvider RealClock { get; }

    /// <summary>The frame provider behind every-frame streams and value watches; R3's default frame provider.</summary>
    public EngineFrameProvider FrameProvider { get; }

    /// <summary>The running routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The pointer and keys.</summary>
    public InputState Input { get; }

    /// <summary>The fingers made from the pointer, with their down, update, up and expired streams.</summary>
    public Touch Touch { get; }

    /// <summary>The UI: the enabled canvases, the pointer's hit test and the presses of controls.</summary>
    public UISystem UI { get; }

    /// <summary>The physics world.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The tween runner.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>The animators and pose drivers, advanced in the late update.</summary>
    public AnimationWorld Animation { get; }

    /// <summary>What there is to draw: the renderers, lights and render settings.</summary>
    public RenderWorld Rendering { get; }

    /// <summary>The camera brain that places the view each frame.</summary>
    public CameraBrain CameraBrain { get; }

    /// <summary>Where sounds are heard; a recorder timed on the game clock until the host sets the sound device.</summary>
    /// <remarks>The engine disposes the devices it holds when it is disposed.</remarks>
    public IAudioOutput Audio
    {
        get => audio;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            audio = value;
        }
    }

    /// <summary>The haptic feedback; a recorder until the host sets its own.</summary>
    public IHaptics Haptics
    {
        get => haptics;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            haptics = value;
        }
    }

    /// <summary>Where level starts and ends are reported; JSON lines in the data folder unless the host sets another.</summary>
    /// <remarks>The default keeps to this engine's data folder option, so a later engine's folder does not take its events.</remarks>
    public IAnalytics Analytics
    {
        get => analytics;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            analytics = value;
        }
    }

    /// <summary>Stored preferences of the data folder.</summary>
    public Preferences Preferences { get; }

    /// <summary>How long each step of the last frame took on the wall clock.</summary>
    /// <remarks>Always measured; add frames together with <see cref="FrameStepTimes.Add"/> for a run's means.</remarks>
    public FrameStepTimes StepTimes => stepTimes;

    /// <summary>The one writer of the game's files, in the order asked for; in the background when the options say so.</summary>
    /// <remarks>The outcomes of writes finished in the background are reported at the end of each frame; disposing the engine drains it first.</remarks>
    public StorageWriter Storage { get; }

    /// <summary>The number of frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game time in seconds.</summary>
    public float Time => (float)GameClock.Seconds;

    /// <summary>Real time in seconds.</summary>
    public float UnscaledTime => (float)RealClock.Seconds;

    /// <summary>This frame's game time in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>This frame's real time in seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The speed of game time: 1 normal, 0 halted. Negative values count as 0.</summary>
    /// <remarks>A value that is not a number, or infinite, is refused with a warning and the scale stays as it was.</remarks>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"A time scale of {value} is refused; the time scale stays {timeScale}.");
                return;
            }

            timeScale = Math.Max(0f, value);
        }
    }

    /// <summary>The frame rate the backend is asked to hold; the headless host ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    /// <remarks>
    /// A frame time below zero or not a number counts as 0; a float of a whole frame rate (1/60f) counts as that exact
    /// fraction, so sixty such frames make exactly one second. The steps run in the order numbered in the body.
    /// </remarks>
    public void Step(float realDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!float.IsFinite(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }

        FrameCount++;
        stepTimes.BeginFrame();
        var lap = Stopwatch.GetTimestamp();

        // 1. Clocks; timers that fall due fire on their own clock, in due order across both.
        var precise = Precise(realDelta);
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * timeScale;
        ClockTimeProvider.AdvanceTogether(RealClock, ToTicks(realAccumulated += precise), GameClock, ToTicks(gameAccumulated += precise * timeScale));
        lap = stepTimes.Lap(FrameStep.Clocks, lap);

        // 2. Input: the keys, the gamepad and the pointer they share are latched for the frame, then the fingers made from the pointer.
        Input.Latch(UnscaledDeltaTime);
        Touch.Latch(UnscaledDeltaTime);
        lap = stepTimes.Lap(FrameStep.Input, lap);

        // 3. UI pointer pass: presses and clicks of controls, before any stream of the frame runs; then the keys' focus moves.
        UI.RunPointerPass();
        UI.RunFocusPass();
        lap = stepTimes.Lap(FrameStep.UI, lap);

        // 4. Start.
        Scene.RunStarts();
        lap = stepTimes.Lap(FrameStep.Starts, lap);

        // 5. Physics, with the routines that wait for a step resumed after each.
        Physics.Advance(DeltaTime, afterPhysicsStep);
        lap = stepTimes.Lap(FrameStep.Physics, lap);

        // 6. Update: every-frame streams and value watches.
        FrameProvider.Run();
        lap = stepTimes.Lap(FrameStep.Update, lap);

        // 7. Tweens.
        Tweens.Update(DeltaTime, UnscaledDeltaTime);
        lap = stepTimes.Lap(FrameStep.Tweens, lap);

        // 8. Routines.
        Routines.ResumeFrame();
        lap = stepTimes.Lap(FrameStep.Routines, lap);

        // 9. Late update: animators, then particles, then trails, then the camera brain places the view.
        Animation.Advance(DeltaTime);
        Rendering.SimulateParticles(DeltaTime);
        Rendering.RecordTrails();
        CameraBrain.LateUpdate(DeltaTime);
        lap = stepTimes.Lap(FrameStep.LateUpdate, lap);

        // 10. End of frame: routines waiting for it resume, then destroyed objects leave the scene.
        Routines.ResumeEndOfFrame();
        Scene.RunDestroys();

        // 11. Storage: the outcomes of the writes finished in the background since the last frame are told on this
        // thread (timed with the end of the frame).
        Storage.ReportFinished();
        stepTimes.Lap(FrameStep.EndOfFrame, lap);
    }

    /// <summary>Runs <paramref name="count"/> frames at the fixed delta.</summary>
    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step(Options.FixedDelta);
        }
    }

    /// <summary>Runs frames at the fixed delta until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling((seconds / Options.FixedDelta) - 1e-4);
        StepFrames(Math.Max(frames, 0));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        // Every write asked for reaches the disk, and its outcome is told, while the game is still there to hear it.
        Storage.Dispose();
        DisposeDevice(audio);
        DisposeDevice(haptics);
        DisposeDevice(analytics);
        Physics.Dispose();
        foreach (var state in states.Values)
        {
            (state as IDisposable)?.Dispose();
        }

        states.Clear();
        MessageBroker.Reset();
        if (ObservableSystem.DefaultFrameProvider == FrameProvider)
        {
            ObservableSystem.DefaultFrameProvider = previousFrameProvider;
        }

        if (ObservableSystem.DefaultTimeProvider == GameClock)
        {
            ObservableSystem.DefaultTimeProvider = previousTimeProvider;
        }

        fileLog?.Dispose();
        if (current == this)
        {
            current = null;
        }

        Random.Dispose();
    }

    /// <summary>A frame time that is a float of a whole frame rate (1/60f) is taken as that exact fraction, so clocks do not drift.</summary>
    private static double Precise(float delta)
    {
        if (delta <= 0f)
        {
            return 0.0;
        }

        var rate = Math.Round(1.0 / delta);
        var exact = 1.0 / rate;
        return Math.Abs(exact - delta) < 1e-7 ? exact : delta;
    }

    /// <summary>The log file of this run, or none (with a warning) when it cannot be made: the game then logs to the console only.</summary>
    private static FileLogSink? OpenFileLog(string path)
    {
        try
        {
            var sink = new FileLogSink(path);
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"The log file {path} cannot be written ({e.Message}); this run logs to the console only");
            return null;
        }
    }

    private static long ToTicks(double seconds) => (long)Math.Round(seconds * TimeSpan.TicksPerSecond);

    private static void DisposeDevice(object? device)
    {
        if (device is not IDisposable disposable)
        {
            return;
        }

        try
        {
            disposable.Dispose();
        }
        catch (Exception e)
        {
            Log.Error($"Releasing {device.GetType().Name} failed: {e}");
        }
    }
}
