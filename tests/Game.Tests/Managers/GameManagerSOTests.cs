/*
 * Checks that GameManagerSO sets the engine's target frame rate on Init, 60 unless targetFPS says
 * otherwise, and restores it on the next frame when other code changes it.
 */
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

public sealed class GameManagerSOTests : EngineTest
{
    [Theory]
    [InlineData(null, 60)]
    [InlineData(30, 30)]
    public void Init_PinsTheTargetFrameRate(int? authored, int expected)
    {
        var manager = new GameManagerSO();
        if (authored is { } fps)
        {
            manager.targetFPS = fps;
        }

        // Differs from both expected rates, so Init itself must have changed it.
        Engine.TargetFrameRate = 144;
        manager.Init();

        Assert.Equal(expected, Engine.TargetFrameRate);
    }

    [Fact]
    public void ChangeFromElsewhere_IsUndoneOnTheNextFrame()
    {
        new GameManagerSO().Init();
        Engine.StepFrames(1);

        Engine.TargetFrameRate = 20;
        Assert.Equal(20, Engine.TargetFrameRate);
        Engine.StepFrames(1);

        Assert.Equal(60, Engine.TargetFrameRate);
    }
}
