using Vantorel.Desktop.Input;

namespace Vantorel.Desktop.Tests.Input;

public sealed class WindowAttentionTests
{
    // Each frame is the window's state: F focused, U unfocused, M minimised (and unfocused); the answer is P where the game pauses.
    [Theory]
    [InlineData("FFFF", "....")]
    [InlineData("FFUU", "..P.")] // the focus lost: one pause, and coming back does not resume
    [InlineData("FUFU", ".P.P")]
    [InlineData("UUUU", "....")] // never focused (a display without a window manager): plays on
    [InlineData("UUFU", "...P")]
    [InlineData("FMMF", ".P..")]
    [InlineData("UMMU", ".P..")]
    public void LosingTheFocusOrBeingMinimised_PausesOnce(string frames, string expected)
    {
        var attention = new WindowAttention(followed: true);
        var seen = new char[frames.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            seen[i] = attention.Update(focused: frames[i] == 'F', minimised: frames[i] == 'M') ? 'P' : '.';
        }

        Assert.Equal(expected, new string(seen));
    }

    [Theory]
    [InlineData(true, "FMMF", "ynny")]
    [InlineData(false, "FMMF", "yyyy")]
    public void AMinimisedWindow_IsNotDrawn_UnlessTheRunIsScripted(bool followed, string frames, string expected)
    {
        var attention = new WindowAttention(followed);
        var drawn = new List<char>();
        foreach (var frame in frames)
        {
            attention.Update(focused: frame == 'F', minimised: frame == 'M');
            drawn.Add(attention.Draws ? 'y' : 'n');
        }

        Assert.Equal(expected, new string([.. drawn]));
    }

    [Fact]
    public void AScriptedRun_NeverPauses()
    {
        var attention = new WindowAttention(followed: false);

        Assert.False(attention.Update(focused: true, minimised: false));
        Assert.False(attention.Update(focused: false, minimised: true));
    }
}
