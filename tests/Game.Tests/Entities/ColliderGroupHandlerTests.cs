/*
 * Checks ColliderGroupHandler, which switches off the colliders of all its trigger volumes once
 * one is entered, and fills its member list from its children when none was authored. The tests of
 * entering build three volumes through Group, step a frame and then walk a player into them. The
 * tests of authoring build a hierarchy inside an ObjectTemplate and read the member list from its
 * root, with no frame stepped.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class ColliderGroupHandlerTests : TriggerScene
{
    [Fact]
    public void EnteringOneMember_SwitchesEveryMembersColliderOff_AndThatMemberStillTriggers()
    {
        var (group, volumes) = Group();
        var player = Walker("player");
        var triggered = new List<int>();
        for (var i = 0; i < volumes.Length; i++)
        {
            // A copy for the lambda to hold: the lambdas would otherwise share i, which is 3 by
            // the time a volume triggers.
            var index = i;
            volumes[i].Triggered.Subscribe(_ => triggered.Add(index));
        }

        Engine.StepFrames(1);

        MoveTo(player, volumes[1].Transform.Position);
        Assert.Equal([1], triggered);
        Assert.All(volumes, v => Assert.False(v.Collider!.Enabled));

        // The player walks into the other two members, whose colliders are now off, so the list
        // stays at the single entry for the middle one.
        MoveTo(player, volumes[0].Transform.Position);
        MoveTo(player, volumes[2].Transform.Position);
        Assert.Equal([1], triggered);
        // Group leaves this flag alone, so true is its default, and the next test has to clear it.
        Assert.True(group.disableAllOnEnter);
    }

    [Fact]
    public void WithDisableAllOnEnterCleared_EntriesChangeNothing()
    {
        var (group, volumes) = Group();
        group.disableAllOnEnter = false;
        var player = Walker("player");
        Engine.StepFrames(1);

        MoveTo(player, volumes[0].Transform.Position);

        Assert.All(volumes, v => Assert.True(v.Collider!.Enabled));
    }

    [Fact]
    public void AGroupAuthoredWithoutMembers_TakesTheFirstVolumeOfEachDirectChild()
    {
        var template = new ObjectTemplate("gates", root =>
        {
            root.AddComponent<ColliderGroupHandler>();
            var left = new SceneObject("left", root.Transform);
            left.AddComponent<TriggerObject>();
            left.AddComponent<TriggerObject>();
            _ = new SceneObject("empty", root.Transform);
            var right = new SceneObject("right", root.Transform);
            right.AddComponent<TriggerObject>();
            var deep = new SceneObject("deep", right.Transform);
            deep.AddComponent<TriggerObject>();
        });

        var group = template.Root.GetComponent<ColliderGroupHandler>()!;

        // Left holds two volumes and gives its first, empty gives no entry rather than a null, and
        // deep is left out because it is a grandchild.
        Assert.Equal(["left", "right"], group.triggers!.Select(t => t!.SceneObject.Name));
        Assert.Same(template.Root.Transform.Children[0].SceneObject.GetComponent<TriggerObject>(), group.triggers![0]);
    }

    [Fact]
    public void AGroupAuthoredWithMembers_KeepsThem()
    {
        var template = new ObjectTemplate("gates", root =>
        {
            var group = root.AddComponent<ColliderGroupHandler>();
            var left = new SceneObject("left", root.Transform);
            left.AddComponent<TriggerObject>();
            var right = new SceneObject("right", root.Transform);
            // Left also has a volume but is not listed. Filling from the children would add it, so
            // a result of right alone shows the authored list was kept.
            group.triggers = [right.AddComponent<TriggerObject>()];
        });

        var group = template.Root.GetComponent<ColliderGroupHandler>()!;

        Assert.Equal(["right"], group.triggers!.Select(t => t!.SceneObject.Name));
    }

    /// <summary>
    /// Makes the volumes left, middle and right in that order, so volumes[1] is the one at the
    /// origin. The handler gets its own list of the same volumes.
    /// </summary>
    private (ColliderGroupHandler Group, TriggerObject[] Volumes) Group()
    {
        TriggerObject[] volumes =
        [
            Volume("left", new Vector3(-5f, 0f, 0f)),
            Volume("middle", Vector3.Zero),
            Volume("right", new Vector3(5f, 0f, 0f)),
        ];
        var group = Engine.Scene.Create("gates").AddComponent<ColliderGroupHandler>();
        group.triggers = [.. volumes];
        return (group, volumes);
    }
}
