/*
 * Tests what windows have in common, using two concrete ones, and the level markers of the menu.
 * Showing and hiding must switch only a window's first child, and a window without children must
 * warn and stay as it is. For the marker, each operation must leave a single look active.
 */
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.UI;

namespace Vantorel.Tests.UI;

public sealed class UIWindowTests : UITest
{
    [Fact]
    public void ShowAndHide_SwitchOnlyTheFirstChild()
    {
        var window = new SceneObject("Window");
        var content = new SceneObject("Content");
        var other = new SceneObject("Other");
        // Parented before the other object, which makes it the first child and so the part that
        // Show and Hide switch.
        content.Transform.SetParent(window.Transform, keepWorld: false);
        other.Transform.SetParent(window.Transform, keepWorld: false);
        // Add steps no frame, so the calls below act on a window that has not started yet.
        var ui = Add(window.AddComponent<GameOverUI>());

        ui.Hide();
        Assert.False(content.ActiveSelf);
        Assert.True(other.ActiveSelf);
        Assert.True(window.ActiveSelf);

        ui.Show();
        Assert.True(content.ActiveSelf);
    }

    [Fact]
    public void WindowWithoutChild_SaysSoAndShowsNothing()
    {
        using var log = Log.Capture();
        var ui = Add(new SceneObject("Empty").AddComponent<UpgradeUI>());

        ui.Show();
        ui.Hide();

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no child", StringComparison.Ordinal));
        Assert.True(ui.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("completed")]
    [InlineData("current")]
    [InlineData("not completed")]
    public void LevelProgress_LeavesExactlyOneLookActive(string operation)
    {
        var marker = Engine.Scene.Create("Marker").AddComponent<LevelProgress>();
        marker.completed = Engine.Scene.Create("c", marker.Transform);
        marker.current = Engine.Scene.Create("n", marker.Transform);
        marker.notCompleted = Engine.Scene.Create("x", marker.Transform);

        // Attributes take only constants, so the rows pass a name that is turned into a method
        // here. Unknown names fall to the last arm.
        Action act = operation switch
        {
            "completed" => marker.SetCompleted,
            "current" => marker.SetCurrent,
            _ => marker.SeNotCompleted,
        };
        act();

        Assert.Equal(operation == "completed", marker.completed.ActiveSelf);
        Assert.Equal(operation == "current", marker.current.ActiveSelf);
        Assert.Equal(operation == "not completed", marker.notCompleted.ActiveSelf);
    }
}
