/*
 * Tests the in-game HUD: its level numbers and progress bar, the money counter, the praise and
 * failure texts and the finger marker. StartHud binds the two variables and steps the frame in
 * which the window starts. The counter tests publish through PickUp and then move engine time,
 * because the gap between pick-ups decides whether amounts add up. The text tests call the show
 * methods directly and read which labels are active.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.Logging;
using Vantorel.Engine.UI;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Tests.UI;

public sealed class InGameUITests : UITest
{
    private readonly FloatVariable completedLevels = new() { Name = "completedLevels" };
    private readonly FloatVariable collectedCurrency = new() { Name = "collectedCurrency" };

    private InGameUI StartHud()
    {
        var ui = DefaultLook.InGame();
        ui.completedLevels = completedLevels;
        ui.collectedCurrency = collectedCurrency;
        return Start(ui);
    }

    /// <summary>
    /// The counter reacts to the publish, so setting the same amount twice still counts as two
    /// pick-ups.
    /// </summary>
    private void PickUp(float amount) => collectedCurrency.SetValueAndPublish(amount);

    [Fact]
    public void Start_HidesTheHudAndItsTexts()
    {
        var ui = StartHud();

        Assert.False(ContentOf(ui).ActiveSelf);
        Assert.All(ui.perfectTexts.Concat(ui.badTexts), t => Assert.False(t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Show_WritesTheLevelNumbersAndResetsTheBar()
    {
        var ui = StartHud();
        // A value left over from earlier play, so that the 0 checked below can only come from
        // Show.
        ui.progressBar!.Value = 0.5f;
        completedLevels.Value = 4f;

        ui.Show();

        Assert.True(ContentOf(ui).ActiveSelf);
        Assert.Equal("4", ui.currentLevelValue!.Text);
        Assert.Equal("5", ui.nextLevelValue!.Text);
        Assert.Equal((0f, 0f, 0.9f), (ui.progressBar.Value, ui.progressBar.MinValue, ui.progressBar.MaxValue));
    }

    [Fact]
    public void MoneyCounter_AddsABurstAndStartsAgainHalfASecondAfterIt()
    {
        var ui = StartHud();

        PickUp(5f);
        Assert.Equal("+5", ui.moneyText!.Text);
        // A gap of 0.3 seconds is inside the half second, so 5 + 3 gives +8. The 0.6 seconds
        // further down is past it: the label keeps +8 until the next pick-up, which starts again
        // from 2.
        Engine.StepSeconds(0.3f);
        PickUp(3f);
        Assert.Equal("+8", ui.moneyText.Text);
        Engine.StepSeconds(0.6f);
        Assert.Equal("+8", ui.moneyText.Text);
        PickUp(2f);

        Assert.Equal("+2", ui.moneyText.Text);
    }

    [Fact]
    public void MoneyCounter_CountsWholeCoinsAndPlaysItsAnimationOnEveryPickUp()
    {
        var ui = StartHud();
        var plays = 0;
        ui.moneyAnim!.Started.Subscribe(_ => plays++);

        PickUp(2.7f);
        PickUp(1f);

        // Dropping fractions gives 3. Rounding would give 4, whether applied to 2.7 before adding
        // or to the sum of 3.7.
        Assert.Equal("+3", ui.moneyText!.Text);
        Assert.Equal(2, plays);
    }

    [Fact]
    public void PraiseTexts_ShowEachOnceBeforeAnyRepeats()
    {
        var ui = StartHud();
        using var log = Log.Capture();
        var shown = new List<TextLabel>();

        // Three calls make up one full round, so this number has to match the count of praise
        // texts in the default look. Assert.Single also proves that each call leaves just one of
        // them active.
        for (var i = 0; i < 3; i++)
        {
            ui.ShowPerfectText();
            shown.Add(Assert.Single(ui.perfectTexts, t => t.SceneObject.ActiveSelf));
        }

        ui.ShowPerfectText();

        // The order within a round is not fixed, so both sides are sorted by name before
        // comparing. The fourth call above begins a new round, and the empty log shows that it
        // does so without a warning.
        Assert.Equal(ui.perfectTexts.OrderBy(t => t.Name), shown.OrderBy(t => t.Name));
        Assert.Single(ui.perfectTexts, t => t.SceneObject.ActiveSelf);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void MoneyCounter_IgnoresOtherMessages()
    {
        var ui = StartHud();
        // Also a FloatVariable, so the HUD has to tell messages apart by the variable and not by
        // its type. The later +6 proves that the 7 was not added unseen either.
        var other = new FloatVariable { Name = "other" };
        PickUp(5f);

        other.SetValueAndPublish(7f);

        Assert.Equal("+5", ui.moneyText!.Text);
        PickUp(1f);
        Assert.Equal("+6", ui.moneyText.Text);
    }

    [Fact]
    public void PraiseTexts_OverManyRounds_ShowEachOncePerRound()
    {
        var ui = StartHud();

        for (var round = 0; round < 8; round++)
        {
            // A new set per round: a text may not come twice within a round, while nothing is
            // asked of the order between rounds.
            var shown = new HashSet<TextLabel>();
            for (var i = 0; i < ui.perfectTexts.Count; i++)
            {
                ui.ShowPerfectText();
                Assert.True(shown.Add(Assert.Single(ui.perfectTexts, t => t.SceneObject.ActiveSelf)), $"a praise text repeated in round {round}");
            }
        }
    }

    [Fact]
    public void AHudWithoutPraiseTexts_StartsAndShowsNothingForThem()
    {
        var ui = DefaultLook.InGame();
        ui.perfectTexts.Clear();
        // Opened before the window starts, so warnings from starting and from the show calls are
        // both caught.
        using var log = Log.Capture();

        Start(ui);
        ui.ShowPerfectText();
        ui.ShowBadText();

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no praise text", StringComparison.Ordinal));
        Assert.Contains(log.Entries, e => e.Message == "can't get random item: list is null or count == 0");
        Assert.Single(ui.badTexts, t => t.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ANewPraiseText_PutsAwayTheOneOnScreenButNotAFailureText()
    {
        var ui = StartHud();

        ui.ShowBadText();
        ui.ShowPerfectText();
        Engine.StepSeconds(0.1f);
        ui.ShowPerfectText();

        Assert.Single(ui.perfectTexts, t => t.SceneObject.ActiveSelf);
        Assert.Single(ui.badTexts, t => t.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FloatingText_PopsInRisesShrinksAndReturnsToItsStartHeight()
    {
        var ui = StartHud();
        // Read from the first label although any of them may be shown, so the test needs the
        // praise texts to share one start height.
        var startY = ui.perfectTexts[0].Transform.LocalPosition.Y;
        ui.ShowPerfectText();
        var text = Assert.Single(ui.perfectTexts, t => t.SceneObject.ActiveSelf).Transform;
        Assert.Equal(0.1f, text.LocalScale.X, 3);

        // Times add up from the show call: full size at 0.3 seconds, shrunk to nothing at 0.8,
        // back at the start height by 1.05. The object stays active at the end; only its scale
        // hides it.
        Engine.StepSeconds(0.3f);
        Assert.Equal(1f, text.LocalScale.X, 3);
        Assert.True(text.LocalPosition.Y > startY);
        Engine.StepSeconds(0.5f);
        Assert.Equal(0f, text.LocalScale.X, 3);
        Engine.StepSeconds(0.25f);

        Assert.Equal(startY, text.LocalPosition.Y, 3);
        Assert.True(text.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheOnlyPraiseText_ShownAgainMidwayPlaysItsWholeAnimation()
    {
        var ui = DefaultLook.InGame();
        ui.perfectTexts.RemoveRange(1, ui.perfectTexts.Count - 1);
        Start(ui);
        var text = ui.perfectTexts[0].Transform;

        ui.ShowPerfectText();
        Engine.StepSeconds(0.1f);
        ui.ShowPerfectText();
        // This is 0.55 seconds after the second show but 0.65 after the first, and the label must
        // still be at full size and upright.
        Engine.StepSeconds(0.55f);

        Assert.Equal(1f, text.LocalScale.X, 3);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared.
        Assert.True(MathF.Abs(Quaternion.Dot(text.Rotation, Quaternion.Identity)) > 0.9999f);
    }

    [Fact]
    public void FailureTexts_WhenThereAreNone_ShowNothingAndWarn()
    {
        var ui = DefaultLook.InGame();
        ui.badTexts.Clear();
        Start(ui);
        using var log = Log.Capture();

        ui.ShowBadText();

        Assert.Contains(log.Entries, e => e.Message == "can't get random item: list is null or count == 0");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Finger_FollowsTheTouchOnlyWhenSet(bool withFinger)
    {
        var ui = DefaultLook.InGame();
        // Kept before the field may be cleared, so the marker can still be checked when the HUD no
        // longer knows it.
        var marker = ui.finger!;
        if (!withFinger)
        {
            ui.finger = null;
        }

        Start(ui);
        Engine.Input.Press();
        Engine.StepFrames(1);
        var duringTouch = marker.ActiveSelf;
        Engine.Input.Release();
        Engine.StepFrames(1);

        Assert.Equal(withFinger, duringTouch);
        Assert.False(marker.ActiveSelf);
    }
}
