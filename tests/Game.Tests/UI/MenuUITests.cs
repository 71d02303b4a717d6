/*
 * Tests the main menu: its level number, the strip of level markers, the skins button and the fade
 * that ends by posting menuShowEnded. StartMenu sets the completed count before the window starts,
 * since part of the look is settled at that moment. Later changes of the count are followed by a
 * frame step, after which the menu shows them. Looks turns the marker strip into a short string
 * for comparing.
 */
using System.Globalization;
using System.Numerics;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Tests.UI;

public sealed class MenuUITests : UITest
{
    private readonly FloatVariable completedLevels = new() { Name = "completedLevels" };
    private readonly FloatVariable loopFromLevel = new() { Name = "loopFromLevel", value = 10f };
    private readonly Variable menuShowEnded = new() { Name = "menuShowEnded" };
    private readonly Variable levelDecreased = new() { Name = "levelDecreased" };

    /// <summary>
    /// The author callback runs on the built window before it starts, so a test can put it into a
    /// state that starting has to correct.
    /// </summary>
    private MenuUI StartMenu(float completed, int markers = 5, Action<MenuUI>? author = null)
    {
        completedLevels.Value = completed;
        var menu = DefaultLook.Menu(markers);
        author?.Invoke(menu);
        menu.completedLevels = completedLevels;
        menu.loopFromLevel = loopFromLevel;
        menu.menuShowEnded = menuShowEnded;
        menu.levelDecreased = levelDecreased;
        return Start(menu);
    }

    /// <summary>
    /// One character per marker: c completed, * current, - not completed, ? none. The looks are
    /// tested in that order, so if two were active the earlier one would be reported.
    /// </summary>
    private static string Looks(MenuUI menu) => string.Concat(menu.levelProgresses.Select(m =>
        m.completed!.ActiveSelf ? "c" : m.current!.ActiveSelf ? "*" : m.notCompleted!.ActiveSelf ? "-" : "?"));

    [Fact]
    public void DuringTheLeadIn_ShowsTheRawCountAndHidesTheStripAndTheSkinsButton()
    {
        var menu = StartMenu(4f);

        Assert.Equal("4", menu.levelValueText!.Text);
        Assert.False(menu.levelProgressBar!.ActiveSelf);
        Assert.False(menu.skinsButton!.ActiveSelf);
        Assert.Equal("-----", Looks(menu));
        Assert.Equal(0.01f, menu.tutorial!.Transform.LocalScale.X);
    }

    /// <summary>
    /// The number is the count minus 10, and the strip shows its place in a stretch of five: 12
    /// gives 2, so one marker is done and the second is current. 15 fills the stretch, and 16 gives
    /// 6, which starts over at the first marker.
    /// </summary>
    [Theory]
    [InlineData(12f, "2", "c*---")]
    [InlineData(11f, "1", "*----")]
    [InlineData(15f, "5", "cccc*")]
    [InlineData(16f, "6", "*----")]
    public void PastTheLeadIn_CountsFromItAndMarksTheStretch(float completed, string number, string looks)
    {
        var menu = StartMenu(completed);

        Assert.Equal(number, menu.levelValueText!.Text);
        Assert.True(menu.levelProgressBar!.ActiveSelf);
        Assert.True(menu.skinsButton!.ActiveSelf);
        Assert.Equal(looks, Looks(menu));
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(10f)]
    public void DuringTheLeadIn_EveryMarkerShowsNotCompleted(float completed)
    {
        // Every marker starts out completed, so the dashes below prove that the menu resets them.
        // The row with 10 shows that the lead-in includes its last level.
        var menu = StartMenu(completed, author: static m => m.levelProgresses.ForEach(marker => marker.SetCompleted()));

        Assert.Equal(completed.ToString(CultureInfo.InvariantCulture), menu.levelValueText!.Text);
        Assert.False(menu.levelProgressBar!.ActiveSelf);
        Assert.False(menu.skinsButton!.ActiveSelf);
        Assert.Equal("-----", Looks(menu));
    }

    [Fact]
    public void ANewCount_MovesTheCurrentMarkerAndItsPulse()
    {
        var menu = StartMenu(15f);
        var last = menu.levelProgresses[4].Transform;
        // By now the pulse of the fifth marker is under way, so the scale of one checked below has
        // to come from a reset when the marker stops being current.
        Engine.StepSeconds(4.3f);
        Assert.True(Engine.Tweens.IsTweening(last));

        completedLevels.Value = 16f;
        Engine.StepFrames(1);

        Assert.Equal("*----", Looks(menu));
        Assert.Equal("6", menu.levelValueText!.Text);
        Assert.False(Engine.Tweens.IsTweening(last));
        Assert.Equal(Vector3.One, last.LocalScale);
        Assert.True(Engine.Tweens.IsTweening(menu.levelProgresses[0].Transform));
    }

    [Fact]
    public void Start_FadesTheMenuInAndPostsMenuShowEnded()
    {
        // Counting begins before the menu starts, so a post made in its very first frame would be
        // noticed.
        var posts = CountPosts(menuShowEnded);
        var menu = StartMenu(0f);
        Assert.True(ContentOf(menu).ActiveSelf);
        Engine.StepSeconds(0.1f);
        Assert.Equal(0, posts());
        Engine.StepSeconds(0.1f);

        Assert.Equal(1, posts());
        Assert.Equal(1f, menu.canvas!.Alpha);
    }

    [Fact]
    public void ASkinsButtonHiddenAtStart_StaysHiddenWhenTheLeadInEnds()
    {
        var menu = StartMenu(10f);

        // The number follows the new count, but the button keeps the state it was given at the
        // start.
        completedLevels.Value = 11f;
        Engine.StepFrames(1);

        Assert.Equal("1", menu.levelValueText!.Text);
        Assert.False(menu.skinsButton!.ActiveSelf);
    }

    [Fact]
    public void Show_FadesInAndPostsMenuShowEndedAfterATenthAndAHalf()
    {
        var menu = StartMenu(0f);
        Engine.StepSeconds(0.5f);
        menu.Hide();
        Engine.StepFrames(1);
        // Subscribed after the first fade has ended, so only the post from Show is counted.
        var posts = CountPosts(menuShowEnded);

        menu.Show();
        // Stops one frame short of 0.2 seconds, where the fade is far along but unfinished; the
        // next frame completes it and posts.
        Engine.StepSeconds(0.2f - (1f / 60f));
        Assert.Equal(0, posts());
        Assert.InRange(menu.canvas!.Alpha, 0.5f, 0.999f);
        Engine.StepFrames(1);

        Assert.Equal(1, posts());
        Assert.Equal(1f, menu.canvas.Alpha);
    }

    [Fact]
    public void LevelDecreased_ShowsTheMenuAgain()
    {
        var menu = StartMenu(0f);
        Engine.StepSeconds(0.5f);
        menu.Hide();
        Engine.StepFrames(1);
        var posts = CountPosts(menuShowEnded);

        levelDecreased.Publish();
        Engine.StepSeconds(0.2f);

        Assert.True(ContentOf(menu).ActiveSelf);
        Assert.Equal(1, posts());
    }

    [Fact]
    public void Hide_LeavesTheContentOffAndTheAlphaAtZeroAfterOneFrame()
    {
        var menu = StartMenu(0f);
        Engine.StepSeconds(0.5f);

        menu.Hide();
        // Hide takes effect on the next frame, so the content is still on right after the call.
        Assert.True(ContentOf(menu).ActiveSelf);
        Engine.StepFrames(1);

        Assert.False(ContentOf(menu).ActiveSelf);
        Assert.Equal(0f, menu.canvas!.Alpha);
    }
}
