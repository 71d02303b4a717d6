/*
 * Checks trigger reports from end to end: which overlaps count, whether fast or turning colliders
 * are caught, and the order in which reports are delivered. Tests place colliders, step once so
 * the starting state is settled, then move something and step again. Two kinds of listener are
 * used. The Recorder on each placed object keeps that object's own reports, while Journal
 * components write into one common list, which shows the order across objects.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

/// <summary>Which colliders pair up as overlapping, and in what order their reports go out.</summary>
public sealed class TriggerPairingTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    /// <summary>
    /// Handed to each Journal component, so lines from different objects stand in the order they
    /// were delivered.
    /// </summary>
    private readonly List<string> journal = [];

    public void Dispose() => scene.Dispose();

    private List<string> Heard(SceneObject obj) => obj.GetComponent<Recorder>()!.Heard;

    /// <summary>
    /// Colliders on the same object, or on the same body through a child object, do not enter each
    /// other. The case of two separate objects shows that the same kind of overlap is otherwise
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("one object", false)]
    [InlineData("one body", false)]
    [InlineData("two objects", true)]
    public void ATriggerOverlappingAnotherColliderOfItsOwn_NeverEntersIt(string owner, bool enters)
    {
        // A crate with a solid box and, around it, a sensing trigger.
        var crate = scene.Box("Crate", Vector3.Zero, Vector3.One);
        SceneObject sensor;
        switch (owner)
        {
            case "one object":
                crate.AddComponent<SphereCollider>().IsTrigger = true;
                sensor = crate;
                break;
            case "one body":
                var body = crate.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                // Made by hand because it must be a child of the crate to share its body, so it
                // also needs its own Recorder.
                sensor = scene.Engine.Scene.Create("Sensor", crate.Transform);
                var ring = sensor.AddComponent<SphereCollider>();
                ring.Radius = 1f;
                ring.IsTrigger = true;
                sensor.AddComponent<Recorder>();
                break;
            default:
                sensor = scene.Ball("Sensor", Vector3.Zero, 1f, trigger: true);
                break;
        }

        scene.Steps(3);

        Assert.Equal(enters ? ["enter Sensor"] : [], Heard(crate));
        // With one object the sensor is the crate itself, whose recorder was checked above.
        Assert.Equal(enters ? ["enter Crate"] : [], owner == "one object" ? [] : Heard(sensor));
    }

    /// <summary>
    /// The ball moves 4 per frame and stops at 8 and 12, clear of the thin wall at 10 both times,
    /// so only a test of the path between can find it. The order of creation is swapped because the
    /// pair must be found from either side.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFastProjectile_IsSeenPassingAThinWall_WhicheverCameFirst(bool projectileFirst)
    {
        SceneObject projectile, wall;
        if (projectileFirst)
        {
            projectile = scene.Ball("Projectile", Vector3.Zero, 0.1f, trigger: true);
            wall = scene.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.1f), trigger: true);
        }
        else
        {
            wall = scene.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.1f), trigger: true);
            projectile = scene.Ball("Projectile", Vector3.Zero, 0.1f, trigger: true);
        }

        // Settles both colliders at their starting places, so the first move has a known
        // beginning.
        scene.Engine.StepFrames(1);
        for (var frame = 0; frame < 6; frame++)
        {
            projectile.Transform.Position += new Vector3(0f, 0f, 4f);
            scene.Engine.StepFrames(1);
        }

        Assert.Equal(["enter Projectile", "exit Projectile"], Heard(wall));
        Assert.Equal(["enter Wall", "exit Wall"], Heard(projectile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnArmThatOnlyTurns_SweepsItsColliderIntoATrigger(bool kinematicBody)
    {
        // The arm's ball sits 2 ahead of its pivot; a quarter turn brings it over the pad to the pivot's right.
        var pad = scene.Box("Pad", new Vector3(2f, 0f, 0f), Vector3.One, trigger: true);
        var arm = scene.Ball("Arm", Vector3.Zero, 0.25f);
        arm.GetComponent<SphereCollider>()!.Center = new Vector3(0f, 0f, 2f);
        if (kinematicBody)
        {
            arm.AddComponent<Rigidbody>().IsKinematic = true;
        }

        scene.Steps();
        Assert.Empty(Heard(pad));

        // Turns the offset from (0, 0, 2) to (2, 0, 0), the middle of the pad, while the object's
        // position stays the same. A check that watched only positions would miss it.
        arm.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        scene.Steps(2);

        Assert.Equal(["enter Arm"], Heard(pad));
    }

    /// <summary>
    /// Pairs are sorted by their older collider, then by the younger one, and the older side of
    /// each pair hears first. With First, Ball, Second numbered 1, 2, 3 the pairs are (1, 2) and
    /// (2, 3), so First hears, then Ball twice, then Second.
    /// </summary>
    [Theory]
    [InlineData("First,Second,Ball", "First: enter Ball|Ball: enter First|Second: enter Ball|Ball: enter Second")]
    [InlineData("Second,First,Ball", "Second: enter Ball|Ball: enter Second|First: enter Ball|Ball: enter First")]
    [InlineData("Ball,Second,First", "Ball: enter Second|Second: enter Ball|Ball: enter First|First: enter Ball")]
    [InlineData("First,Ball,Second", "First: enter Ball|Ball: enter First|Ball: enter Second|Second: enter Ball")]
    public void EntersOfOneCheck_GoOutByTheAgeOfTheColliders_TheOlderSideHearingFirst(string madeInOrder, string heard)
    {
        var made = new Dictionary<string, SceneObject>();
        foreach (var name in madeInOrder.Split(','))
        {
            // The ball starts far off so that it enters both boxes in one later check. First and
            // Second meet at x = 0, where the ball will land.
            var obj = made[name] = name == "Ball"
                ? scene.Ball("Ball", new Vector3(0f, 0f, -10f), 0.25f)
                : scene.Box(name, new Vector3(name == "First" ? -0.5f : 0.5f, 0f, 0f), Vector3.One, trigger: true);
            obj.AddComponent<Journal>().Lines = journal;
        }

        scene.Steps();
        made["Ball"].Transform.Position = Vector3.Zero;
        scene.Steps();

        Assert.Equal(heard, string.Join('|', journal));
    }

    [Theory]
    // made First, Second, Ball: the ball's exit from First goes out before its exit from Second
    [InlineData("Ball", "Second", "First: exit Ball|Ball: exit First")] // switched off before its turn: its exit is dropped
    [InlineData("Ball", "Ball", "First: exit Ball|Ball: exit First")] // the ball gone: no later exit of it goes out
    [InlineData("First", "Ball", "First: exit Ball|Ball: exit First")] // an exit that has begun still reaches the other side
    public void ACollider_SwitchedOffByAnEarlierExit_SendsNoExitOfItsOwn(string by, string switchedOff, string heard)
    {
        var made = new Dictionary<string, SceneObject>
        {
            ["First"] = scene.Box("First", new Vector3(-0.5f, 0f, 0f), Vector3.One, trigger: true),
            ["Second"] = scene.Box("Second", new Vector3(0.5f, 0f, 0f), Vector3.One, trigger: true),
            ["Ball"] = scene.Ball("Ball", Vector3.Zero, 0.25f),
        };
        foreach (var obj in made.Values)
        {
            obj.AddComponent<Journal>().Lines = journal;
        }

        // Added after the Journal components. In the first row the ball hears its exit from First
        // and switches Second off before the pair of Second and Ball has its turn.
        made[by].AddComponent<SwitchOffOnExit>().Target = made[switchedOff].GetComponent<Collider>();
        scene.Steps();
        // Drops the lines of the enters from the first step, leaving only the exits to compare.
        journal.Clear();

        made["Ball"].Transform.Position = new Vector3(0f, 0f, 10f);
        scene.Steps();

        Assert.Equal(heard, string.Join('|', journal));
    }

    [Fact]
    public void OneCheck_SendsTriggerExitsThenEntersThenContactEndsThenStarts()
    {
        var gate = scene.Box("Gate", Vector3.Zero, Vector3.One, trigger: true).GetComponent<Collider>()!;
        var coin = scene.Ball("Coin", new Vector3(0f, 0f, -10f), 0.25f).GetComponent<Collider>()!;
        var floor = scene.Box("Floor", new Vector3(0f, 0f, 10f), Vector3.One).GetComponent<Collider>()!;
        coin.SceneObject.AddComponent<Journal>().Lines = journal;
        // The three colliders stand 10 apart, so this step brings no reports of its own to mix
        // with those added below.
        scene.Steps();
        var reports = scene.Physics.Reports;
        var pairs = new ColliderPairPool();

        // Added in scrambled order, and with the coin on either side of a pair, to show that
        // delivery sorts by kind and not by the order of adding. Only the coin has a journal, so
        // what the gate and floor hear does not appear.
        reports.Add(ReportKind.ContactStart, pairs.Rent(coin, floor, 1));
        reports.Add(ReportKind.TriggerEnter, pairs.Rent(coin, gate, 1));
        reports.Add(ReportKind.ContactEnd, pairs.Rent(floor, coin, 1));
        reports.Add(ReportKind.TriggerExit, pairs.Rent(gate, coin, 1));
        reports.Deliver();

        Assert.Equal("Coin: exit Gate|Coin: enter Gate|Coin: end Floor|Coin: start Floor", string.Join('|', journal));
    }

    /// <summary>Writes what its object hears into a journal shared by the scene, as "Self: enter Other".</summary>
    private sealed class Journal : Component, ITriggerReceiver, IContactReceiver
    {
        /// <summary>
        /// Replaced by the test's shared list right after the component is added; otherwise the
        /// lines would stay with this component alone.
        /// </summary>
        public List<string> Lines { get; set; } = [];

        public void OnTriggerEnter(Collider other) => Lines.Add($"{Name}: enter {other.Name}");

        public void OnTriggerExit(Collider other) => Lines.Add($"{Name}: exit {other.Name}");

        public void OnContactStart(ContactRecord contact) => Lines.Add($"{Name}: start {contact.OtherObject.Name}");

        public void OnContactEnd(ContactRecord contact) => Lines.Add($"{Name}: end {contact.OtherObject.Name}");
    }

    /// <summary>
    /// Switches another collider off in the middle of a delivery, while later exits are still
    /// waiting to go out.
    /// </summary>
    private sealed class SwitchOffOnExit : Component, ITriggerReceiver
    {
        /// <summary>
        /// Must be set before the first exit arrives, since OnTriggerExit uses it without a null
        /// check.
        /// </summary>
        public Collider? Target { get; set; }

        public void OnTriggerEnter(Collider other)
        {
        }

        public void OnTriggerExit(Collider other) => Target!.Enabled = false;
    }
}
