/*
 * Tests the popup that announces an unlocked picture. StartPopup registers unlocks for levels 3
 * and 6 and starts the window with a given count. Complete raises the count and steps a frame,
 * which picks the picture but leaves the popup hidden. Publishing menuShowEnded is what brings it
 * up, so the tests keep that order: count first, message second.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Tests.UI;

public sealed class PopupUITests : UITest
{
    private readonly FloatVariable completedLevels = new() { Name = "completedLevels" };
    private readonly Variable menuShowEnded = new() { Name = "menuShowEnded" };
    private readonly Sprite third = new("third");
    private readonly Sprite sixth = new("sixth");

    private PopupUI StartPopup(float completed = 2f)
    {
        completedLevels.Value = completed;
        var popup = DefaultLook.Popup();
        popup.completedLevels = completedLevels;
        popup.menuShowEnded = menuShowEnded;
        popup.unlocks.Add(new PopupUI.Unlock { level = 3, image = third });
        popup.unlocks.Add(new PopupUI.Unlock { level = 6, image = sixth });
        return Start(popup);
    }

    /// <summary>
    /// The frame step is part of the action: the popup has to take in the new count before
    /// menuShowEnded is published.
    /// </summary>
    private void Complete(float count)
    {
        completedLevels.Value = count;
        Engine.StepFrames(1);
    }

    [Fact]
    public void ReachingAnUnlock_ShowsItsPictureOnceTheMenuHasFadedIn()
    {
        var popup = StartPopup();

        Complete(3f);
        // The picture is already chosen here, while the content waits for the menu's message.
        Assert.Same(third, popup.unlockImage!.Sprite);
        Assert.False(ContentOf(popup).ActiveSelf);
        menuShowEnded.Publish();
        Engine.StepSeconds(0.3f);

        Assert.True(ContentOf(popup).ActiveSelf);
        Assert.Equal(1f, popup.unlockObject!.Transform.LocalScale.X, 3);
        Assert.True(popup.continueButton!.Interactable);
    }

    [Fact]
    public void ALevelWithoutAnUnlock_ShowsNothing()
    {
        var popup = StartPopup(3f);

        Complete(4f);
        menuShowEnded.Publish();

        Assert.False(ContentOf(popup).ActiveSelf);
    }

    [Fact]
    public void ALevelWithoutAnUnlock_LeavesTheLaterUnlocksWorking()
    {
        var popup = StartPopup(3f);
        using var log = Log.Capture();

        // Levels 4 and 5 have no entry in the list. Passing them must neither log an error nor
        // stop the popup from noticing level 6.
        Complete(4f);
        Complete(5f);
        Complete(6f);
        menuShowEnded.Publish();

        Assert.Same(sixth, popup.unlockImage!.Sprite);
        Assert.True(ContentOf(popup).ActiveSelf);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheCountItStartsWith_DoesNotShowIt()
    {
        // The popup starts on a count that has an unlock of its own; only reaching a level while
        // it runs should count.
        var popup = StartPopup(3f);
        Engine.StepFrames(2);

        menuShowEnded.Publish();

        Assert.False(ContentOf(popup).ActiveSelf);
    }

    [Fact]
    public void TwoUnlocksBeforeTheMenu_ShowTwiceWithTheLaterPicture()
    {
        var popup = StartPopup();
        Complete(3f);
        Complete(6f);

        menuShowEnded.Publish();

        Assert.Same(sixth, popup.unlockImage!.Sprite);
        Assert.True(ContentOf(popup).ActiveSelf);
        // Killing the tweens returns how many there were. Two on the button's transform means that
        // the single message showed the popup twice, once for each unlock reached.
        Assert.Equal(2, Engine.Tweens.KillTweensOf(popup.continueButton!.Transform));
    }

    [Fact]
    public void Hide_StopsThePulseAndShrinksThePanelAway()
    {
        var popup = StartPopup();
        Complete(3f);
        menuShowEnded.Publish();
        Engine.StepSeconds(0.5f);

        popup.Hide();
        // Long enough for the panel to shrink to 0.01 and for the content to be switched off after
        // it.
        Engine.StepSeconds(0.2f);

        Assert.False(popup.continueButton!.Interactable);
        Assert.False(Engine.Tweens.IsTweening(popup.continueButton.Transform));
        Assert.Equal(0.01f, popup.unlockObject!.Transform.LocalScale.X, 3);
        Assert.False(ContentOf(popup).ActiveSelf);
    }

    [Fact]
    public void OtherMessages_DoNotShowIt()
    {
        var popup = StartPopup();
        Complete(3f);

        // Level 3 is already reached, so only the identity of the message holds the popup back.
        new Variable { Name = "other" }.Publish();
        Assert.False(ContentOf(popup).ActiveSelf);
        menuShowEnded.Publish();

        Assert.True(ContentOf(popup).ActiveSelf);
    }

    [Fact]
    public void ShownAgainAfterHide_GrowsBackInAndPulsesUntilHidden()
    {
        var popup = StartPopup();
        Complete(3f);
        menuShowEnded.Publish();
        Engine.StepSeconds(0.5f);
        popup.Hide();
        Engine.StepSeconds(0.3f);
        var button = popup.continueButton!.Transform;
        var panel = popup.unlockObject!.Transform;
        // Hiding has to put the button back to its normal size, or the next pulse would start from
        // wherever the last one stopped.
        Assert.Equal(Vector3.One, button.LocalScale);

        Complete(6f);
        menuShowEnded.Publish();
        // Checked before any time passes: showing puts the panel back to 0.01 so that it can grow
        // again.
        Assert.Equal(0.01f, panel.LocalScale.X, 3);
        Engine.StepSeconds(0.3f);
        Assert.Equal(1f, panel.LocalScale.X, 3);
        // Well past the grow-in, so a tween still running on the button is its repeating pulse.
        Engine.StepSeconds(3f);

        Assert.True(Engine.Tweens.IsTweening(button));
        Assert.True(popup.continueButton.Interactable);
    }
}
