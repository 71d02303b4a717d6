/*
 * Checks how ContentLoader.ReadSettings reads the game settings: levels, categories, skins and
 * unlocks. As with the level tests, one valid text is edited a fragment at a time and the reported
 * line and field are compared. Unlike a level, which is refused on an error, settings come back in
 * every case, so the tests also check that what is returned still holds together.
 */
using Vantorel.Content.Data;

namespace Vantorel.Content.Tests.Data;

public class SettingsFileTests
{
    // Line numbers in the cases below count from this text's first line.
    private const string Valid = """
        loopFromLevel: 3
        finishReward: 50
        levels: [01.yaml, 02.yaml]
        categories:
          - { index: 0, name: Outfits, part: outfit }
          - { index: 1, name: Devices, part: device }
        skins:
          - { index: 0, name: Runner, category: 0, primary: "#3A7BD5" }
          - { index: 1, name: Charger, category: 1, shape: cube }
          - { index: 2, name: Sprinter, category: 0 }
        unlocks:
          - { level: 3, text: "New skins!", skin: 2 }

        """;

    /// <summary>
    /// Columns are the fragment, its replacement, the line, the field and part of the message.
    /// Several rows break a link between entries, such as a skin naming category 4 or an unlock
    /// naming skin 9, and the entry holding the bad reference is blamed.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Malformed => new()
    {
        { "finishReward: 50", "finishReward: 50\nskinPrice: 3", 3, "skinPrice", "unknown field" },
        { "loopFromLevel: 3", "loopFromLevel: -1", 1, "loopFromLevel", "out of range (0 to 1000)" },
        { "loopFromLevel: 3", "loopFromLevel: three", 1, "loopFromLevel", "expected a number" },
        { "[01.yaml, 02.yaml]", "[01.yaml, ../../secret.yaml]", 3, "levels[1]", "not a plain file name" },
        { "index: 2, name: Sprinter", "index: 1, name: Sprinter", 10, "skins[2].index", "skin index 1 is already used" },
        { "name: Sprinter, category: 0", "name: Sprinter, category: 4", 10, "skins[2].category", "there is no category 4" },
        { "{ index: 2, name: Sprinter, category: 0 }", "{ index: 2, category: 0 }", 10, "skins[2].name", "is missing" },
        { "shape: cube", "shape: plane", 9, "skins[1].shape", "expected one of cube, sphere, cylinder, capsule" },
        { "skin: 2 }", "skin: 9 }", 12, "unlocks[0].skin", "there is no skin 9" },
        { "part: device", "part: outfit", 6, "categories[1].part", "already a category for the outfit" },
    };

    [Fact]
    public void Fixture_ReadsWithoutAProblem()
    {
        var (settings, problems) = ContentLoader.ReadSettings(Valid, "game.yaml");

        Assert.Empty(problems);
        Assert.Equal(["01.yaml", "02.yaml"], settings.Levels);
        Assert.Equal(3, settings.Skins.Count);
        // The first skin gives only a primary colour, and its secondary takes the same value.
        Assert.Equal(settings.Skins[0].Primary, settings.Skins[0].Secondary);
        Assert.Equal(new UnlockData { Level = 3, Text = "New skins!", Skin = 2 }, Assert.Single(settings.Unlocks));
    }

    /// <summary>
    /// With Sprinter's index changed to 1, the skin is a duplicate of Charger and the unlock of
    /// skin 2 points at nothing. The duplicate has to be listed first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedSetting_IsReportedWithLineAndField_AndKeepsAWorkingValue(string find, string replace, int line, string field, string message)
    {
        Assert.Contains(find, Valid, StringComparison.Ordinal);

        var (settings, problems) = ContentLoader.ReadSettings(Valid.Replace(find, replace, StringComparison.Ordinal), "game.yaml");

        // A dropped entry may leave a second problem behind (an unlock naming a skin that is gone); the cause comes first.
        var problem = problems[0];
        // Follow-on problems are allowed here, but each must be an error.
        Assert.All(problems, p => Assert.True(p.IsError));
        Assert.Equal(("game.yaml", line, field), (problem.File, problem.Line, problem.Field));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        // Neither -1 nor "three" may get through: the value returned has to lie in the permitted
        // range.
        Assert.InRange(settings.LoopFromLevel, 0, 1000);
        // Skin indexes must stay distinct, so a duplicate cannot be kept beside the first.
        Assert.Equal(settings.Skins.Count, settings.Skins.Select(s => s.Index).Distinct().Count());
        // Whatever was dropped, a category still offered must have a skin to show.
        foreach (var category in settings.Categories)
        {
            Assert.Contains(settings.Skins, s => s.Category == category.Index);
        }
    }

    [Fact]
    public void EmptyMapping_GivesTheDefaults()
    {
        var (settings, problems) = ContentLoader.ReadSettings("{}", "game.yaml");

        var defaults = new GameSettings();
        Assert.Empty(problems);
        // Record equality compares a list by that list's own Equals, which for arrays and ordinary
        // lists means the same instance. Levels and Unlocks are therefore levelled on both sides
        // and checked for emptiness separately below.
        Assert.Equal(defaults with { Levels = [], Unlocks = [] }, settings with { Levels = [], Unlocks = [] });
        Assert.Empty(settings.Levels);
        Assert.Empty(settings.Unlocks);
    }

    [Fact]
    public void CategoryWithoutSkins_FallsBackToTheBuiltInCatalogue()
    {
        // Charger is the only skin of category 1, so removing its line leaves that category empty.
        var text = Valid.Replace("  - { index: 1, name: Charger, category: 1, shape: cube }\n", "", StringComparison.Ordinal);

        var (settings, problems) = ContentLoader.ReadSettings(text, "game.yaml");

        Assert.Contains("category 1 (Devices) has no skin", problems[0].Message, StringComparison.Ordinal);
        // Skins and categories are replaced together, though Runner and Sprinter were valid;
        // mixing the two sources could leave references that do not match.
        Assert.Equal(GameSettings.DefaultSkins, settings.Skins);
        Assert.Equal(GameSettings.DefaultCategories, settings.Categories);
    }
}
