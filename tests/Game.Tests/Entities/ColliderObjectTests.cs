/*
 * Checks how a ColliderObject turns physics contacts into its entered list, its event streams, its
 * listener calls and its log lines. The contact tests build the floor with Floor(), whose handlers
 * append strings to the shared heard list, then start a ball at away, step once, teleport it onto
 * the floor and later take it off again. Since heard keeps call order, one comparison covers both
 * how often and in what order the notifications came.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class ColliderObjectTests : PhysicsProps
{
    private readonly List<string> heard = [];

    [Fact]
    public void ATaggedBodyTouchingAndLeaving_IsCountedOnce_AndLogsItsLines()
    {
        using var log = Log.Capture();
        var floor = Floor();
        floor.debug = true;
        var ball = Ball("Ball", away);
        // Ball already gave the body one sphere, so this offset one makes it touch with two
        // colliders while still having to count as one entry.
        ball.SceneObject.AddComponent<SphereCollider>().Center = new Vector3(0.3f, 0f, 0f);
        Steps();

        // The floor box reaches up to y 0.5 and the ball of radius 0.5 reaches down to 0.4, so
        // they overlap by 0.1.
        Teleport(ball, new Vector3(0f, 0.9f, 0f));
        Steps(2);
        Assert.Equal([ball.SceneObject], floor.enteredEntities);
        Teleport(ball, away);
        Steps(2);

        Assert.Equal(["entered Ball (counted: True)", "enter action", "exit Ball (counted: False)", "exit action"], heard);
        Assert.Equal(["Ball entered Floor", "Ball exit Floor"], log.Of(LogLevel.Info).Select(e => e.Message));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABodyTouchingWithAnyNumberOfColliders_EntersOnceAndExitsOnce(int colliders)
    {
        var floor = Floor();
        var ball = Ball("Ball", away);
        // Starts at 1 because Ball supplies the first collider; a count of 3 adds two more, offset
        // by 0.3 and 0.6.
        for (var i = 1; i < colliders; i++)
        {
            ball.SceneObject.AddComponent<SphereCollider>().Center = new Vector3(0.3f * i, 0f, 0f);
        }

        Steps();
        Teleport(ball, new Vector3(0f, 0.9f, 0f));
        Steps(2);
        Teleport(ball, away);
        Steps(2);

        Assert.Equal(["entered Ball (counted: True)", "enter action", "exit Ball (counted: False)", "exit action"], heard);
        Assert.Empty(floor.enteredEntities);
    }

    [Fact]
    public void AnUntaggedBody_ProducesNothing()
    {
        var floor = Floor();
        var ball = Ball("Rock", away, tag: "Rock");
        Steps();

        Teleport(ball, new Vector3(0f, 0.9f, 0f));
        Steps(2);
        Teleport(ball, away);
        Steps(2);

        Assert.Empty(heard);
        Assert.Empty(floor.enteredEntities);
    }

    [Fact]
    public void AnAuthoredObjectWithoutACollider_GetsASolidBox()
    {
        // Nothing here adds a BoxCollider, so the one found must come from instantiating a
        // template that holds a ColliderObject.
        var template = new ObjectTemplate("Floor", root => root.AddComponent<ColliderObject>());

        var box = Engine.Scene.Instantiate(template).GetComponent<BoxCollider>();

        Assert.NotNull(box);
        Assert.False(box.IsTrigger);
    }

    private ColliderObject Floor()
    {
        var obj = Engine.Scene.Create("Floor");
        obj.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var floor = obj.AddComponent<ColliderObject>();
        floor.filterTag = ["Ball"];
        // Looking in enteredEntities inside the handler pins the order: the list is already
        // updated when the event arrives, giving True on entry and False on exit.
        floor.Entered.Subscribe(c => heard.Add($"entered {c.OtherObject.Name} (counted: {floor.enteredEntities.Contains(c.OtherObject)})"));
        floor.Exit.Subscribe(c => heard.Add($"exit {c.OtherObject.Name} (counted: {floor.enteredEntities.Contains(c.OtherObject)})"));
        floor.actionOnTriggerEnter!.AddListener(() => heard.Add("enter action"));
        floor.actionOnTriggerExit!.AddListener(() => heard.Add("exit action"));
        return floor;
    }
}
