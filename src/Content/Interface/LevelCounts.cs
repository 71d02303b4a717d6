using Vantorel.Variables;

namespace Vantorel.Content.Interface;

/// <summary>The level counts the windows show, kept from the completed-level counter.</summary>
/// <remarks>
/// The completed-level counter starts at 1: it is the number of the level about to be played. The popup and the finish
/// screen count the levels done, the HUD the number the menu shows for the level.
/// </remarks>
public sealed class LevelCounts
{
    /// <summary>The levels done.</summary>
    public FloatVariable Done { get; } = new() { Name = "levelsDone" };

    /// <summary>The level number the menu shows: past the lead-in, counted from the end of the lead-in.</summary>
    public FloatVariable Shown { get; } = new() { Name = "shownLevel" };

    /// <summary>Counts again from <paramref name="completedLevels"/>, the lead-in being <paramref name="loopFromLevel"/> levels long.</summary>
    public void Count(float completedLevels, float loopFromLevel)
    {
        Done.Value = completedLevels - 1f;
        Shown.Value = completedLevels > loopFromLevel ? completedLevels - loopFromLevel : completedLevels;
    }
}
