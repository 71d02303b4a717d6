/*
 * Builds a playable level for the scenarios and records what happens in it. The constructor lays
 * the track, puts the character on it and links gates, obstacle and finish through trigger
 * volumes, event listeners and shared FloatVariables. A scenario calls Start, steers with Drag and
 * Release or through the engine's input, and advances with RunUntilCharacterAt. The listeners
 * write to Events as the run goes on, and the end of the fill sets Multiplier.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Scenarios;

using Engine = Vantorel.Engine.Engine;

/// <summary>
/// A small level wired in code as content would wire it: a straight track of two chunks (z 0 to 60 and 60 to 140), a good
/// and a bad charge gate at z 30 (right and left), an obstacle at z 100 with its hit and arrival triggers, and a finish at
/// z 130 whose fill line has marked points at 20, 40, 60, 80 and 100 per cent, worth x1 to x5.
/// </summary>
/// <remarks>Every step of the run is written to <see cref="Events"/>, so scenarios read as the story of the run.</remarks>
internal sealed class RunLevel
{
    public const float GateZ = 30f;
    public const float GateX = 4f;
    public const float ObstacleZ = 100f;
    public const float FinishZ = 130f;

    private static readonly int[] multipliers = [1, 2, 3, 4, 5];

    /// <summary>
    /// The order matters: the track comes before the character, the character before its handlers,
    /// and Charging, FinishHandler and Controls before the obstacle and finish that add their
    /// methods as listeners. The three variables must exist before the helpers hand them out.
    /// </summary>
    public RunLevel(Engine engine, float startCharge = 10f, float goodGate = 60f, float badGate = -30f)
    {
        Engine = engine;
        Track = new TestTrack(engine.Scene);
        Track.AddChunk(0f, 60f);
        Track.AddChunk(60f, 140f);
        LaunchedCharge = new FloatVariable { Name = "launchedCharge" };
        CurrentCharge = new FloatVariable { Name = "currentCharge" };
        UsedCharge = new FloatVariable { Name = "usedCharge" };

        Controls = Track.AddCharacter(Vector3.Zero);
        Character = Controls.SceneObject;
        Character.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        Charging = AddChargeHandler(startCharge);
        FinishHandler = Character.AddComponent<PlayerFinishHandler>();

        Gate("good gate", GateX, goodGate);
        Gate("bad gate", -GateX, badGate);
        Obstacle = AddObstacle();
        Fill = AddFinish();
    }

    public Engine Engine { get; }

    public TestTrack Track { get; }

    public SceneObject Character { get; }

    public Controls Controls { get; }

    public ChargeHandler Charging { get; }

    public PlayerFinishHandler FinishHandler { get; }

    public Obstacle Obstacle { get; }

    public FinishFillLine Fill { get; }

    public FloatVariable LaunchedCharge { get; }

    public FloatVariable CurrentCharge { get; }

    public FloatVariable UsedCharge { get; }

    public List<string> Events { get; } = [];

    /// <summary>The multiplier of the point the fill stopped at; 0 until the fill ends.</summary>
    public int Multiplier { get; private set; }

    /// <summary>The level's start: the character begins to walk.</summary>
    public void Start() => Controls.Enabled = true;

    /// <summary>Runs frames until the character has passed <paramref name="z"/> or <paramref name="seconds"/> have gone by.</summary>
    public void RunUntilCharacterAt(float z, float seconds = 20f)
    {
        // The time limit is counted as 60 frames to a second, so the default 20 seconds allows
        // 1200 frames. Running out of them raises no error; a character that has stopped just uses
        // up the budget, and the caller has to check where it ended.
        for (var frame = 0; frame < seconds * 60f && Character.Transform.Position.Z < z; frame++)
        {
            Engine.StepFrames(1);
        }
    }

    /// <summary>Presses, drags sideways <paramref name="pixels"/> window pixels over a few frames, holds still, and keeps the finger down.</summary>
    public void Drag(float pixels, int frames = 12)
    {
        // The press gets a frame of its own before any movement. With the defaults, 240 pixels
        // become 12 moves of 20, one per frame.
        Engine.Input.Press();
        Engine.StepFrames(1);
        for (var i = 0; i < frames; i++)
        {
            Engine.Input.MoveBy(pixels / frames, 0f);
            Engine.StepFrames(1);
        }
    }

    /// <summary>Lifts the finger (which launches a charge) and runs a frame.</summary>
    public void Release()
    {
        Engine.Input.Release();
        Engine.StepFrames(1);
    }

    /// <summary>
    /// Reads Character, Track and the charge variables, so the constructor must have set them
    /// already. The phone, its text, the 20 bars and the start point stand in the scene as children
    /// of the character or of the phone, and move along with it.
    /// </summary>
    private ChargeHandler AddChargeHandler(float startCharge)
    {
        var handler = Character.AddComponent<ChargeHandler>();
        handler.levelInstance = Track.CurrentLevel;
        handler.launchedCharge = LaunchedCharge;
        handler.currentCharge = CurrentCharge;
        handler.charge = startCharge;
        var phone = Engine.Scene.Create("phone", Character.Transform);
        handler.phoneModel = phone.Transform;
        handler.chargeText = phone.AddComponent<Text3D>();
        var start = Engine.Scene.Create("chargeStartPoint", Character.Transform);
        start.Transform.LocalPosition = new Vector3(0f, 1f, 1f);
        handler.chargeStartPoint = start.Transform;
        handler.bars = [];
        for (var i = 0; i < 20; i++)
        {
            handler.bars.Add(Engine.Scene.Create("bar " + i, phone.Transform).AddComponent<SpriteRenderer>());
        }

        // The tags work in both directions: the charge carries "Charge", which the obstacle's hit
        // volume lets in, and its own trigger lets in "Obstacle", the tag given to that volume.
        // Changing one side alone breaks the pair.
        handler.chargeTemplate = new ObjectTemplate("charge", static obj =>
        {
            obj.Tag = "Charge";
            obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            var trigger = obj.AddComponent<TriggerObject>();
            trigger.filterTag = ["Obstacle"];
            obj.AddComponent<Charge>().trigger = trigger;
        });
        // ShootCharge is added before the recording listener, which reads LaunchedCharge when it
        // is called. A start charge of 10 plus 60 from the good gate is recorded as "launch 70".
        handler.onUp!.AddListener(handler.ShootCharge);
        handler.onUp.AddListener(() => Events.Add("launch " + LaunchedCharge.Value));
        return handler;
    }

    private void Gate(string name, float x, float amount)
    {
        // The box is 5 wide around x 4 or -4, so the gates cover 1.5 to 6.5 and -6.5 to -1.5. A
        // character 1 wide that walks along x 0 passes between them and touches neither, which is
        // why scenarios must steer.
        var gate = Volume(name, new Vector3(x, 1f, GateZ), new Vector3(5f, 4f, 2f), "Player");
        gate.actionOnTriggerEnter!.AddListener(() =>
        {
            Charging.ChangeCharge(amount);
            Events.Add(name);
        });
    }

    private Obstacle AddObstacle()
    {
        var obstacle = Engine.Scene.Create("obstacle", Track.Level.Transform).AddComponent<Obstacle>();
        obstacle.Transform.Position = new Vector3(0f, 1f, ObstacleZ);
        obstacle.usedCharge = UsedCharge;
        obstacle.percentText = obstacle.SceneObject.AddComponent<Text3D>();

        // The hit volume spans z 95 to 97, ahead of the arrival volume at 99.5 to 100.5. A charge
        // flying in front of the character can therefore lower the obstacle's percentage before
        // HandlePlayerEnter decides between success and failure.
        var hits = Volume("obstacle hits", new Vector3(0f, 1f, ObstacleZ - 4f), new Vector3(18f, 4f, 2f), "Charge");
        hits.SceneObject.Tag = "Obstacle";
        hits.actionOnTriggerEnter!.AddListener(() => obstacle.DecreasePercent(LaunchedCharge));
        // UsedCharge carries the cost back: the obstacle holds the variable, and a change of its
        // value goes on to Charging.ChangeCharge.
        UsedCharge.Changed.Subscribe(_ => Charging.ChangeCharge(UsedCharge));

        var arrival = Volume("obstacle arrival", new Vector3(0f, 1f, ObstacleZ), new Vector3(18f, 4f, 1f), "Player");
        arrival.actionOnTriggerEnter!.AddListener(obstacle.HandlePlayerEnter);
        obstacle.onPlayerSuccess!.AddListener(() => Events.Add("obstacle passed"));
        obstacle.onPlayerFail!.AddListener(() => Events.Add("obstacle failed"));
        obstacle.onPlayerFail.AddListener(Controls.HandleDeath);
        return obstacle;
    }

    private FinishFillLine AddFinish()
    {
        var finish = Engine.Scene.Create("finish", Track.Level.Transform);
        finish.Transform.Position = new Vector3(0f, 0f, FinishZ);
        var fill = finish.AddComponent<FinishFillLine>();
        fill.fillTime = 0.3f;
        fill.charge = CurrentCharge;
        fill.line = finish.AddComponent<LineRenderer>();
        fill.startPoint = Engine.Scene.Create("line start", finish.Transform).Transform;
        fill.endPoint = Engine.Scene.Create("line end", finish.Transform).Transform;
        // Point i lies at height 2 * (i + 1) and stands for 20 * (i + 1) per cent: index 2 is
        // "x3", at height 6 and 60 per cent.
        for (var i = 0; i < multipliers.Length; i++)
        {
            var point = Engine.Scene.Create("x" + multipliers[i], finish.Transform).Transform;
            point.LocalPosition = new Vector3(0f, 2f * (i + 1), 0f);
            fill.points.Add(new FinishFillLine.PointPercent { point = point, percent = 20f * (i + 1) });
        }

        fill.onEnded!.AddListener(() =>
        {
            // ReachedPoint indexes multipliers directly, so fill.points must keep the same order
            // and length as that array. Index 2 gives 3.
            Multiplier = multipliers[fill.ReachedPoint];
            Events.Add("fill ended x" + Multiplier);
        });

        var line = Volume("finish line", finish.Transform.Position + new Vector3(0f, 1f, 0f), new Vector3(18f, 4f, 1f), "Player");
        line.actionOnTriggerEnter!.AddListener(FinishHandler.HandleFinish);
        // "finish" is recorded before HandleFill is called, so it stands ahead of "fill ended" in
        // the story. Charging.HandleFinish is added last, behind the fill that works with
        // CurrentCharge.
        FinishHandler.onStartFinishing!.AddListener(() => Events.Add("finish"));
        FinishHandler.onStartFinishing.AddListener(Controls.HandleFinish);
        FinishHandler.onStartFinishing.AddListener(fill.HandleFill);
        FinishHandler.onStartFinishing.AddListener(Charging.HandleFinish);
        return fill;
    }

    /// <summary>
    /// Lets in objects with the one given tag and returns the trigger without listeners; the caller
    /// adds them.
    /// </summary>
    private TriggerObject Volume(string name, Vector3 position, Vector3 size, string tag)
    {
        var obj = Engine.Scene.Create(name, Track.Level.Transform);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        var volume = obj.AddComponent<TriggerObject>();
        volume.filterTag = [tag];
        return volume;
    }
}
