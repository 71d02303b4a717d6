/*
 * Tests that an animation handler turns its three operations into events, whether they are called
 * directly or by name from moments of an animator on the same object. Handler wires a listener to
 * each event and returns the list they write to.
 */
using Vantorel.Engine.Animation;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class AnimationHandlerTests : EngineTest
{
    [Fact]
    public void ItsOperations_RaiseTheirEvents()
    {
        var (handler, heard) = Handler();

        handler.HandleDevolution();
        handler.HandleStart();
        handler.HandleEvolution();

        Assert.Equal(["devolution", "start", "evolution"], heard);
    }

    [Fact]
    public void MomentsOfTheAnimatorNamedAfterTheOperations_CallThem()
    {
        var (handler, heard) = Handler();
        var animator = handler.SceneObject.AddComponent<Animator>();
        // Both handler moments lie within the 0.6 seconds stepped below. "footstep" matches none
        // of the handler's three operations and must pass without adding an event or stopping the
        // later moment.
        animator.State("Evolve").AddMoment(0.1f, "HandleStart").AddMoment(0.2f, "footstep").AddMoment(0.5f, "HandleEvolution");
        animator.Play("Evolve");

        Engine.StepSeconds(0.6f);

        Assert.Equal(["start", "evolution"], heard);
    }

    private (AnimationHandler Handler, List<string> Heard) Handler()
    {
        var heard = new List<string>();
        var handler = Engine.Scene.Create("character").AddComponent<AnimationHandler>();
        handler.onStart!.AddListener(() => heard.Add("start"));
        handler.onEvolution!.AddListener(() => heard.Add("evolution"));
        handler.onDevolution!.AddListener(() => heard.Add("devolution"));
        return (handler, heard);
    }
}
