/*
 * Calls the finish and landing handlers in turn and checks through one shared list that each
 * raises its own event, once and in call order.
 */
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class PlayerFinishHandlerTests : EngineTest
{
    [Fact]
    public void FinishAndLanding_RaiseTheirOwnEvents()
    {
        var handler = Engine.Scene.Create("character").AddComponent<PlayerFinishHandler>();
        var events = new List<string>();
        handler.onStartFinishing!.AddListener(() => events.Add("finish"));
        handler.onLandedOnFinish!.AddListener(() => events.Add("landed"));

        handler.HandleFinish();
        handler.HandleLanding();

        Assert.Equal(["finish", "landed"], events);
    }
}
