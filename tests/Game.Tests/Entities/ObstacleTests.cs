/*
 * Checks how an Obstacle, starting at 20 percent, takes hits and decides whether the player gets
 * through. The constructor wires its listeners to the events list and its usedCharge messages to
 * published, then runs the first frame and clears what that raised. The tests hit it with
 * DecreasePercent, step a frame so the change events come through, and where needed call
 * HandlePlayerEnter for the verdict.
 */
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Entities;

public sealed class ObstacleTests : EngineTest
{
    private readonly Obstacle obstacle;
    private readonly List<string> events = [];
    private readonly List<float> published = [];

    public ObstacleTests()
    {
        obstacle = Engine.Scene.Create("obstacle").AddComponent<Obstacle>();
        obstacle.usedCharge = new FloatVariable { Name = "usedCharge" };
        obstacle.percentText = obstacle.SceneObject.AddComponent<Text3D>();
        obstacle.onPercentChanged!.AddListener(() => events.Add("changed"));
        obstacle.onZeroPercent!.AddListener(() => events.Add("zero"));
        obstacle.onPlayerSuccess!.AddListener(() => events.Add("success"));
        obstacle.onPlayerFail!.AddListener(() => events.Add("fail"));
        // Reads the value as each message arrives, because the next hit overwrites the same
        // variable.
        MessageBroker.Receive<Variable>()
            .Of(obstacle.usedCharge)
            .Subscribe(_ => published.Add(obstacle.usedCharge.Value));
        Engine.StepFrames(1);
        Assert.Equal(["changed"], events);
        events.Clear();
    }

    /// <summary>
    /// A hit uses at most what is left, so 50 publishes -20. Zero is raised from 1 percent down,
    /// but success needs exactly 0: with 1 or 0.5 left the player still fails. A hit of 0 changes
    /// nothing, so only the verdict is heard.
    /// </summary>
    [Theory]
    [InlineData(50f, -20f, 0f, "0%", "changed zero success")]
    [InlineData(12f, -12f, 8f, "8%", "changed fail")]
    [InlineData(19f, -19f, 1f, "1%", "changed zero fail")]
    [InlineData(19.5f, -19.5f, 0.5f, "0.5%", "changed zero fail")]
    [InlineData(0f, 0f, 20f, "20%", "fail")]
    public void AHit_PublishesWhatItUsed_AndTheArrivalDecides(float hit, float used, float left, string text, string expected)
    {
        using var log = Log.Capture();

        obstacle.DecreasePercent(new FloatVariable { value = hit });
        Engine.StepFrames(1);
        obstacle.HandlePlayerEnter();

        Assert.Equal([used], published);
        Assert.Equal(left, obstacle.percent);
        Assert.Equal(text, obstacle.percentText!.Text);
        Assert.Equal(expected, string.Join(' ', events));
        Assert.Empty(log.Of(LogLevel.Warning));
    }

    [Fact]
    public void TwoHits_EachPublishTheirShare_AndAHitAtZeroPublishesZero()
    {
        obstacle.DecreasePercent(new FloatVariable { value = 12f });
        obstacle.DecreasePercent(new FloatVariable { value = 8f });
        // 12 and 8 already used up the 20, so this hit publishes nothing used. All three share a
        // frame and raise the change events once.
        obstacle.DecreasePercent(new FloatVariable { value = 5f });
        Engine.StepFrames(1);

        Assert.Equal([-12f, -8f, -0f], published);
        Assert.Equal(0f, obstacle.percent);
        Assert.Equal(["changed", "zero"], events);
    }

    [Fact]
    public void ANegativeHit_CountsAsZero_AndIsWarnedAbout()
    {
        using var log = Log.Capture();

        obstacle.DecreasePercent(new FloatVariable { value = -10f });
        Engine.StepFrames(1);

        // Subtracting -10 as it stands would have raised this to 30.
        Assert.Equal(20f, obstacle.percent);
        Assert.Equal([-0f], published);
        Assert.True(log.Contains(LogLevel.Warning, "Obstacle| a hit of -10 counts as 0"));
    }

    [Fact]
    public void AStartingValueOfOneOrLess_RaisesZeroPercentAtStart()
    {
        var low = Engine.Scene.Create("low").AddComponent<Obstacle>();
        // Set before the first frame, when the starting value is checked; the further frames show
        // it is raised only once.
        low.percent = 1f;
        var zero = 0;
        low.onZeroPercent!.AddListener(() => zero++);

        Engine.StepFrames(3);

        Assert.Equal(1, zero);
    }
}
