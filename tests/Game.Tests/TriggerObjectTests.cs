/*
 * Pins down how a TriggerObject reports objects that enter and leave, how it picks its collider at
 * start or when a template is authored, and which gizmo it draws. The reporting tests share a
 * pattern: Listen hooks a volume up to the heard list, a walker waits far off for one frame, and
 * MoveTo then carries it in or out. The order and number of lines in heard are the result. The
 * collider and gizmo tests look at the component itself and do without the list.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel.Tests;

public sealed class TriggerObjectTests : TriggerScene
{
    /// <summary>
    /// Lines written by the Listen callbacks, in the order the events fire. xUnit creates a new
    /// instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void Entry_EmitsThenCountsThenRunsTheActionThenTriggers()
    {
        var volume = Listen(Volume("volume", Vector3.Zero));
        var player = Walker("player");
        // This frame passes with the walker still away, so the volume has started before the entry
        // under test.
        Engine.StepFrames(1);

        MoveTo(player, Vector3.Zero);

        // "inside" is worked out when the event fires: False at the first line shows that
        // subscribers of Entered are told before the object is in EnteredEntities.
        Assert.Equal(["entered player (inside: False)", "enter action (inside: True)", "triggered"], heard);
        Assert.Equal([player], volume.EnteredEntities);
    }

    [Fact]
    public void Exit_EmitsThenForgetsThenRunsTheAction_AndNeverTriggers()
    {
        var volume = Listen(Volume("volume", Vector3.Zero));
        var player = Walker("player");
        Engine.StepFrames(1);
        MoveTo(player, Vector3.Zero);
        heard.Clear();

        MoveTo(player, away);

        Assert.Equal(["exit player (inside: True)", "exit action (inside: False)"], heard);
        Assert.Empty(volume.EnteredEntities);
    }

    [Fact]
    public void OneObjectWithTwoColliders_CountsOnceAndLeavesWithItsFirstCollider()
    {
        // The volume reaches from -4 to 4 and the player's boxes sit at offsets 0 and 3. With the
        // player at -6 the first box spans -6.5 to -5.5, outside, while the second spans -3.5 to
        // -2.5, inside. At -12 both are out.
        var volume = Listen(Volume("volume", Vector3.Zero, new Vector3(8f)));
        var player = Walker("player");
        player.AddComponent<BoxCollider>().Center = new Vector3(3f, 0f, 0f);
        Engine.StepFrames(1);

        MoveTo(player, Vector3.Zero);
        Assert.Equal(3, heard.Count);

        // The first collider is out, the second still in.
        MoveTo(player, new Vector3(-6f, 0f, 0f));
        Assert.Equal("exit player (inside: True)", heard[3]);
        Assert.Empty(volume.EnteredEntities);

        MoveTo(player, new Vector3(-12f, 0f, 0f));
        // Three lines for the entry and two for the exit. The second collider's departure adds
        // nothing, as the object was already forgotten.
        Assert.Equal(5, heard.Count);
    }

    [Fact]
    public void LeavingAndEnteringAgain_CountsAgain()
    {
        var volume = Listen(Volume("volume", Vector3.Zero));
        var player = Walker("player");
        Engine.StepFrames(1);

        MoveTo(player, Vector3.Zero);
        MoveTo(player, away);
        MoveTo(player, Vector3.Zero);

        Assert.Equal(2, heard.Count(h => h == "triggered"));
        Assert.Equal([player], volume.EnteredEntities);
    }

    /// <summary>
    /// The filter accepts a tag that matches any of its entries, and an empty filter accepts
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Player", new[] { "Player" }, true)]
    [InlineData("Enemy", new[] { "Player" }, false)]
    [InlineData("Charge", new[] { "Player", "Charge" }, true)]
    [InlineData("Player", new string[0], false)]
    public void Tags_DecideWhatEntersAndLeaves(string tag, string[] filter, bool accepted)
    {
        var volume = Listen(Volume("volume", Vector3.Zero));
        volume.filterTag = [.. filter];
        var walker = Walker("walker", tag);
        Engine.StepFrames(1);

        MoveTo(walker, Vector3.Zero);
        MoveTo(walker, away);

        // An accepted visit gives five lines: entered, enter action, triggered, exit, exit action.
        Assert.Equal(accepted ? 5 : 0, heard.Count);
    }

    [Fact]
    public void TheTagCountsOnTheCollidersOwnObject_NotOnItsRoot()
    {
        Listen(Volume("volume", Vector3.Zero));
        var root = Engine.Scene.Create("root");
        root.Tag = "Player";
        root.Transform.Position = away;
        // The collider sits on the child, which has not been given the tag. Moving the root
        // carries the child into the volume, yet nothing is reported.
        Engine.Scene.Create("hand", root.Transform).AddComponent<BoxCollider>();
        Engine.StepFrames(1);

        MoveTo(root, Vector3.Zero);

        Assert.Empty(heard);
    }

    [Fact]
    public void AfterClearEntities_LeavingIsSilentAndEnteringCountsAnew()
    {
        var volume = Listen(Volume("volume", Vector3.Zero));
        var player = Walker("player");
        Engine.StepFrames(1);
        MoveTo(player, Vector3.Zero);
        heard.Clear();

        // Clearing raises no exit events. The walker is still inside at this point, and because it
        // is no longer counted, its real departure stays silent too.
        volume.ClearEntities();
        Assert.Empty(heard);
        MoveTo(player, away);
        Assert.Empty(heard);
        MoveTo(player, Vector3.Zero);

        Assert.Equal("triggered", heard[^1]);
        Assert.Equal([player], volume.EnteredEntities);
    }

    [Fact]
    public void DisabledComponent_KeepsReporting()
    {
        var volume = Listen(Volume("volume", Vector3.Zero));
        var player = Walker("player");
        Engine.StepFrames(1);

        volume.Enabled = false;
        MoveTo(player, Vector3.Zero);
        MoveTo(player, away);

        // Both the entry and the exit came through in full, so disabling the component is no way
        // to mute a volume.
        Assert.Equal(5, heard.Count);
    }

    [Fact]
    public void ObjectWithoutCollider_GetsABoxTriggerAtStart()
    {
        var volume = Engine.Scene.Create("volume").AddComponent<TriggerObject>();
        Engine.StepFrames(1);

        var box = Assert.IsType<BoxCollider>(volume.Collider);
        Assert.True(box.IsTrigger);
        Assert.Same(box, volume.SceneObject.GetComponent<Collider>());
    }

    [Fact]
    public void FirstColliderOfTheObject_BecomesTheTriggerAtStart()
    {
        var obj = Engine.Scene.Create("volume");
        var ball = obj.AddComponent<SphereCollider>();
        obj.AddComponent<BoxCollider>();
        var volume = obj.AddComponent<TriggerObject>();
        Engine.StepFrames(1);

        Assert.Same(ball, volume.Collider);
        Assert.True(ball.IsTrigger);
    }

    [Fact]
    public void ColliderAssignedInAdvance_KeepsItsTriggerFlagAtStart()
    {
        var obj = Engine.Scene.Create("volume");
        var solid = obj.AddComponent<BoxCollider>();
        var volume = obj.AddComponent<TriggerObject>();
        // Assigning col beforehand opts out of the automatic setup: the collider is used as it is,
        // and a solid one stays solid.
        volume.col = solid;
        Engine.StepFrames(1);

        Assert.Same(solid, volume.Collider);
        Assert.False(solid.IsTrigger);
    }

    [Fact]
    public void Authoring_MakesTheFirstColliderATriggerEvenWhenOneWasAssigned()
    {
        // No frame is stepped here: the collider is already chosen once the template has been
        // constructed. The sphere wins because it was added first, even though col was set to the
        // box.
        var template = new ObjectTemplate("gate", obj =>
        {
            obj.AddComponent<SphereCollider>();
            obj.AddComponent<TriggerObject>().col = obj.AddComponent<BoxCollider>();
        });

        var volume = template.Root.GetComponent<TriggerObject>()!;

        var ball = Assert.IsType<SphereCollider>(volume.Collider);
        Assert.True(ball.IsTrigger);
    }

    [Fact]
    public void TemplateWithoutCollider_GetsABoxTriggerWhenAuthored_OnEveryCopy()
    {
        var template = new ObjectTemplate("gate", obj => obj.AddComponent<TriggerObject>());

        var authored = Assert.IsType<BoxCollider>(template.Root.GetComponent<TriggerObject>()!.Collider);
        Assert.True(authored.IsTrigger);
        var copy = Engine.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
        Engine.StepFrames(1);

        var box = Assert.IsType<BoxCollider>(copy.GetComponent<TriggerObject>()!.Collider);
        Assert.True(box.IsTrigger);
        // The copy brings the authored box along, and its own start must not add a second one.
        Assert.Same(box, Assert.Single(copy.GetComponents<Collider>()));
    }

    /// <summary>
    /// The sphere's radius and the wall's half thickness are 0.25 each, so contact begins at x
    /// -0.5. From -10 the steps are -6, -2, 2: the mover jumps from one side to the other and
    /// overlaps the wall at no frame's end. Only -8.1 lands inside, at -0.1. An overlap test of
    /// resting positions alone would miss the other three.
    /// </summary>
    [Theory]
    [InlineData(-10f)]
    [InlineData(-9f)]
    [InlineData(-8.1f)]
    [InlineData(-7.3f)]
    public void MoverAtFourUnitsAFrame_IsSeenInTheFrameItCrossesAThinVolume(float start)
    {
        var volume = Volume("wall", Vector3.Zero, new Vector3(0.5f, 4f, 4f), "Charge");
        long enteredAt = -1;
        volume.Entered.Subscribe(_ => enteredAt = Engine.FrameCount);
        var charge = Engine.Scene.Create("charge");
        charge.Tag = "Charge";
        charge.AddComponent<SphereCollider>().Radius = 0.25f;
        charge.Transform.Position = new Vector3(start, 0f, 0f);
        Engine.StepFrames(1);

        long crossedAt = -1;
        // The loop ends at the first entry or after six frames. An entry that comes too early
        // leaves crossedAt at -1 and a missed one leaves enteredAt at -1, so both fail the
        // comparison.
        for (var frame = 0; frame < 6 && enteredAt < 0; frame++)
        {
            var x = charge.Transform.Position.X + 4f;
            charge.Transform.Position = new Vector3(x, 0f, 0f);
            Engine.StepFrames(1);
            if (crossedAt < 0 && x >= -0.5f)
            {
                crossedAt = Engine.FrameCount;
            }
        }

        Assert.Equal(crossedAt, enteredAt);
    }

    [Fact]
    public void BoxVolume_DrawsASolidThenAWireUnitCubeOverItsBox()
    {
        var volume = Volume("volume", new Vector3(5f, 0f, 0f), new Vector3(1f, 2f, 3f));
        var box = (BoxCollider)volume.SceneObject.GetComponent<Collider>()!;
        box.Center = new Vector3(0f, 1f, 0f);
        volume.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        volume.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Engine.StepFrames(1);
        var gizmos = new GizmoRecorder();

        volume.DrawGizmos(gizmos);

        Assert.Equal(["cube", "wire"], gizmos.Shapes.Select(s => s.Kind));
        Assert.Equal(volume.debugColor.ToVector4(), gizmos.Shapes[0].Color);
        Assert.Equal(volume.debugOutlineColor.ToVector4(), gizmos.Shapes[1].Color);
        // The matrix must take the unit cube's corner to the box's corner. In local space that is
        // (0.5, 2, 1.5); doubling x, turning 90 degrees about Y and moving by 5 gives (6.5, 2,
        // -1). The uneven sizes make a wrong order of these steps show up.
        var corner = Vector3.Transform(new Vector3(0.5f), gizmos.Shapes[0].Matrix);
        var expected = volume.Transform.TransformPoint(box.Center + (box.Size * 0.5f));
        Assert.True(Vector3.Distance(expected, corner) < 1e-4f, $"{corner} != {expected}");
        // Drawing has to leave the recorder's matrix at identity, or later shapes would be
        // displaced.
        Assert.Equal(Matrix4x4.Identity, gizmos.Matrix);
    }

    [Fact]
    public void OtherShapes_DrawNoGizmo()
    {
        var obj = Engine.Scene.Create("volume");
        obj.AddComponent<SphereCollider>();
        var volume = obj.AddComponent<TriggerObject>();
        Engine.StepFrames(1);
        var gizmos = new GizmoRecorder();

        volume.DrawGizmos(gizmos);

        Assert.Empty(gizmos.Shapes);
    }

    /// <summary>
    /// The two action events pass no object, so their lines test whether anything is inside; that
    /// is exact only while a single object visits the volume.
    /// </summary>
    private TriggerObject Listen(TriggerObject volume)
    {
        volume.Entered.Subscribe(c => heard.Add($"entered {c.Name} (inside: {volume.EnteredEntities.Contains(c.SceneObject)})"));
        volume.Exit.Subscribe(c => heard.Add($"exit {c.Name} (inside: {volume.EnteredEntities.Contains(c.SceneObject)})"));
        volume.actionOnTriggerEnter!.AddListener(() => heard.Add($"enter action (inside: {volume.EnteredEntities.Count > 0})"));
        volume.actionOnTriggerExit!.AddListener(() => heard.Add($"exit action (inside: {volume.EnteredEntities.Count > 0})"));
        volume.Triggered.Subscribe(_ => heard.Add("triggered"));
        return volume;
    }
}
