/*
 * Loads one deliberately incomplete level through the level manager and checks that the gaps cost
 * only warnings, never errors. The test lists the template, initialises the manager and then
 * writes levelIndex, which brings the level in; LevelRoot puts the copy into levelInstance, where
 * the test picks it up and finds the children by name. It then uses the incomplete components to
 * show that they still do their main work.
 */
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

/// <summary>A level whose template misses references its components need still loads, says what is missing, and plays on.</summary>
public sealed class LevelTemplateFaultTests : EngineTest
{
    private readonly GameAssets assets = new();
    /// <summary>
    /// Shared by the obstacle, which loses this amount, and the charge handler, which holds it as
    /// its own variable.
    /// </summary>
    private readonly FloatVariable launchedCharge = new() { Name = "launchedCharge", value = 12f };

    [Fact]
    public void ALevelMissingItsReferences_Loads_LogsWhatIsMissing_AndTheFrameGoesOn()
    {
        assets.listLevels.list!.Add(BrokenLevel().Root);
        assets.LevelManager.Init();
        using var log = Log.Capture();

        // The manager has to be initialised before this write, because it is the write to the
        // index that starts the load.
        assets.levelIndex.Value = 0;
        Engine.StepFrames(3);

        var level = Assert.IsType<SceneObject>(assets.levelInstance.Value);
        var bareObstacle = level.Transform.Find("bare obstacle")!.SceneObject.GetComponent<Obstacle>()!;
        var volume = level.Transform.Find("bare volume")!.SceneObject.GetComponent<TriggerObject>()!;
        var charging = level.Transform.Find("character")!.SceneObject.GetComponent<ChargeHandler>()!;
        var whole = level.Transform.Find("whole obstacle")!.SceneObject.GetComponent<Obstacle>()!;
        // Exactly one warning may appear on loading, so the bare obstacle and the bare volume have
        // to stay silent until something uses them.
        var warning = Assert.Single(log.Of(LogLevel.Warning));
        Assert.Equal(("ChargeHandler| bars holds no first bar: the charge is not shown", charging), (warning.Message, warning.Context));
        Assert.Empty(log.Of(LogLevel.Error));
        Assert.True(volume.Collider is BoxCollider { IsTrigger: true }, "a volume without a collider gets a trigger box");
        Assert.Equal("20%", whole.percentText!.Text);

        bareObstacle.DecreasePercent(launchedCharge);
        charging.ChangeCharge(30f);
        Engine.Input.Press();
        Engine.StepFrames(2);
        Engine.Input.Release();
        Engine.StepFrames(2);

        // The obstacle starts at 20 percent, as the whole one's label shows, and loses the
        // launched charge: 20 - 12 = 8.
        Assert.Equal((8f, 30f), (bareObstacle.percent, charging.charge));
        Assert.Contains(log.Of(LogLevel.Warning), w => w.Message == "Obstacle| usedCharge is not set: the used charge is not given back");
        Assert.Empty(log.Of(LogLevel.Error));
    }

    /// <summary>An obstacle with no text and no used-charge variable, a trigger volume with no collider, a character whose charge handler has no bars, and one whole obstacle.</summary>
    private ObjectTemplate BrokenLevel() => new("broken level", root =>
    {
        root.AddComponent<LevelRoot>().instance = assets.levelInstance;
        root.AddComponent<Level>();
        Child(root, "bare obstacle").AddComponent<Obstacle>();
        // No collider is added here, so the trigger box the test finds can only come from the
        // component itself.
        Child(root, "bare volume").AddComponent<TriggerObject>().filterTag = ["Player"];
        var character = Child(root, "character");
        character.AddComponent<ChargeHandler>().launchedCharge = launchedCharge;
        var whole = Child(root, "whole obstacle");
        whole.AddComponent<Obstacle>().percentText = whole.AddComponent<Text3D>();
    });

    /// <summary>
    /// Parenting in the constructor places the child in the template's hierarchy, so each copy of
    /// the level has it under the same name.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent.Transform);
        return child;
    }
}
