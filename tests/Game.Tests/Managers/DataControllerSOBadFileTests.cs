/*
 * Checks what the data controller's Init makes of a damaged, odd or out-of-range save. A test
 * writes a file at the save's path, calls Init, then compares the game's variables, the logged
 * warning, the copy kept under a .bad name and the save now on disk. Values that can be read are
 * kept, the rest fall back to defaults, and a file that needed repair is kept aside before a
 * complete save takes its place.
 */
using System.Text;
using Vantorel.Engine.Logging;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

public sealed class DataControllerSOBadFileTests : EngineTest
{
    /// <summary>
    /// The tests damage this text by exact search and replace, so its key order, spacing and line
    /// breaks matter. A Replace that finds nothing returns the text unchanged, and the test would
    /// then run on a good save.
    /// </summary>
    private const string Good = """
        {
          "levelIndex": 3,
          "coins": 120,
          "completedLevelsCount": 7,
          "levelProgressIndex": 2,
          "soundVolume": 0.5,
          "soundMuted": true,
          "tapticActive": false,
          "unlockedSkins": [
            { "skinIndex": 4, "categoryIndex": 1 },
            { "skinIndex": 6, "categoryIndex": 2 }
          ],
          "selectedSkins": [
            { "skinIndex": 6, "categoryIndex": 2 }
          ]
        }
        """;

    private readonly GameAssets assets = new();

    public DataControllerSOBadFileTests() => Engine.Preferences.SetInt("freshInstall", 1);

    /// <summary>
    /// Each name is turned into bytes by Content, which throws for a name it does not know. Values
    /// before the break survive, but a list cut short gives no skins, even if its first entry was
    /// whole. A number cut from 120 to 12 is not taken as 12, so coins are 0. A wrong entry costs
    /// only itself, the later of two equal keys wins, and an oversized file gives nothing, although
    /// its coins come first.
    /// </summary>
    public static TheoryData<string, float, float, bool, int> BadFiles => new()
    {
        // file, then what the game starts with: level index, coins, sound muted, owned skins
        { "cut short in the skins", 3f, 120f, true, 0 },
        { "cut short inside a number", 3f, 0f, false, 0 },
        { "garbage", 0f, 0f, false, 0 },
        { "invalid text encoding", 1f, 0f, false, 0 },
        { "empty", 0f, 0f, false, 0 },
        { "an array", 0f, 0f, false, 0 },
        { "values of the wrong type", 2f, 0f, false, 1 },
        { "keys missing", 0f, 40f, false, 0 },
        { "text after the object", 3f, 120f, true, 2 },
        { "a key given twice", 3f, 999f, true, 2 },
        { "larger than a save may be", 0f, 0f, false, 0 },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFile_IsKeptAside_AndTheGameStartsFromWhatCouldBeRead(string file, float levelIndex, float coins, bool muted, int skins)
    {
        var bytes = Content(file);
        SaveFiles.Write(bytes);
        using var log = Log.Capture();

        assets.DataController.Init();

        var warning = Assert.Single(log.Of(LogLevel.Warning));
        Assert.Contains(SaveFiles.Path, warning.Message, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(SaveFiles.Path + ".bad"));
        Assert.Equal((levelIndex, coins, muted, skins), (assets.levelIndex.Value, assets.gameCurrency.Value, assets.soundMuted.Value, assets.unlockedSkins.list!.Count));

        var rewritten = SaveFiles.Read();
        Assert.Equal(SaveFiles.Keys, SaveFiles.KeysOf(rewritten));
        Assert.Equal((int)coins, rewritten.GetProperty("coins").GetInt32());
    }

    /// <summary>
    /// One warning carries all the complaints. Entries are counted from 0, so entry 1 is the second
    /// skin, whose index is text.
    /// </summary>
    [Fact]
    public void WrongTypes_AreNamedInTheWarning()
    {
        SaveFiles.Write(Content("values of the wrong type"));
        using var log = Log.Capture();

        assets.DataController.Init();

        var warning = Assert.Single(log.Of(LogLevel.Warning)).Message;
        Assert.Contains("\"coins\" is not a whole number", warning, StringComparison.Ordinal);
        Assert.Contains("\"soundMuted\" is not true or false", warning, StringComparison.Ordinal);
        Assert.Contains("entry 1 of \"unlockedSkins\" is not a skin", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// 1.2e2 is 120, 2E0 is 2 and 5e-1 is 0.5. The file must stay exactly as written, since nothing
    /// in it needed repair.
    /// </summary>
    [Fact]
    public void WholeNumbersWrittenAnotherWay_AreReadAsTheSame()
    {
        const string text = """
            {"levelIndex": 3.0, "coins": 1.2e2, "completedLevelsCount": 7, "levelProgressIndex": 2E0, "soundVolume": 5e-1,
             "soundMuted": true, "tapticActive": false,
             "unlockedSkins": [{"skinIndex": 4.0, "categoryIndex": 1}], "selectedSkins": []}
            """;
        SaveFiles.Write(text);
        using var log = Log.Capture();

        assets.DataController.Init();

        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.Equal(text, File.ReadAllText(SaveFiles.Path));
        Assert.Equal((3f, 120f, 2f, 0.5f), (assets.levelIndex.Value, assets.gameCurrency.Value, assets.progressBarIndex.Value, assets.soundVolume.Value));
        Assert.Equal([(4, 1)], assets.unlockedSkins.list!.Select(s => (s.skinIndex, s.categoryIndex)));
    }

    /// <summary>
    /// 2.5 has a fraction, and 3e10 is whole but above the largest int, 2147483647. Only coins
    /// falls back to 0; the level index keeps its 3.
    /// </summary>
    [Theory]
    [InlineData("2.5")]
    [InlineData("3e10")]
    public void ANumberThatIsNotAWholeInteger_IsAWrongType(string coins)
    {
        SaveFiles.Write(Good.Replace("\"coins\": 120", $"\"coins\": {coins}", StringComparison.Ordinal));
        using var log = Log.Capture();

        assets.DataController.Init();

        Assert.Contains("\"coins\" is not a whole number", Assert.Single(log.Of(LogLevel.Warning)).Message, StringComparison.Ordinal);
        Assert.Equal((3f, 0f), (assets.levelIndex.Value, assets.gameCurrency.Value));
        Assert.True(File.Exists(SaveFiles.Path + ".bad"));
    }

    /// <summary>
    /// Values move to the nearest end of their range: coins to at least 0, completed levels to at
    /// least 1, volume to between 0 and 1. The lowest int is included because it has no positive
    /// counterpart.
    /// </summary>
    [Theory]
    [InlineData("coins", "-1", 0f)]
    [InlineData("coins", "-2147483648", 0f)]
    [InlineData("completedLevelsCount", "0", 1f)]
    [InlineData("completedLevelsCount", "-5", 1f)]
    [InlineData("soundVolume", "-3.5", 0f)]
    [InlineData("soundVolume", "1e30", 1f)]
    public void AnImpossibleValue_IsBroughtIntoRange_WithAWarningNamingItsKey(string key, string saved, float restored)
    {
        // The pattern runs to the next comma, so it suits only keys that hold a plain value and
        // are not last in the object.
        var text = System.Text.RegularExpressions.Regex.Replace(Good, $"\"{key}\": [^,]+,", $"\"{key}\": {saved},");
        SaveFiles.Write(text);
        using var log = Log.Capture();

        assets.DataController.Init();

        Assert.Contains($"\"{key}\" is ", Assert.Single(log.Of(LogLevel.Warning)).Message, StringComparison.Ordinal);
        var value = key switch { "coins" => assets.gameCurrency, "completedLevelsCount" => assets.completedLevels, _ => assets.soundVolume };
        Assert.Equal(restored, value.Value);
        Assert.Equal(text, File.ReadAllText(SaveFiles.Path + ".bad"));
        Assert.Equal(restored, SaveFiles.Read().GetProperty(key).GetSingle());
    }

    /// <summary>
    /// The first replacement turns one skin into 100,000 copies, hence 99,999 repeats. The second
    /// matches the end of both lists, so skin 99 lands in each and has to be dropped from each. At
    /// 38 characters a copy the file is about 3.8 million bytes, which must stay within the size
    /// limit for the skins to be read at all.
    /// </summary>
    [Fact]
    public void SkinsTheShopDoesNotHave_AndRepeats_AreDropped()
    {
        var owned = string.Join(", ", Enumerable.Repeat("""{"skinIndex": 4, "categoryIndex": 1}""", 100_000));
        SaveFiles.Write(Good
            .Replace("{ \"skinIndex\": 4, \"categoryIndex\": 1 }", owned, StringComparison.Ordinal)
            .Replace("{ \"skinIndex\": 6, \"categoryIndex\": 2 }\n  ]", "{ \"skinIndex\": 6, \"categoryIndex\": 2 }, { \"skinIndex\": 99, \"categoryIndex\": 0 }\n  ]", StringComparison.Ordinal));
        using var log = Log.Capture();
        var controller = assets.DataController;
        controller.catalogue = new Vantorel.Variables.ItemList { Name = "items", list = [GameAssets.Item(4, 1), GameAssets.Item(6, 2)] };

        controller.Init();

        var warning = Assert.Single(log.Of(LogLevel.Warning)).Message;
        Assert.Contains("\"unlockedSkins\" holds 99999 repeated skin(s)", warning, StringComparison.Ordinal);
        Assert.Contains("\"selectedSkins\" holds 1 skin(s) the shop does not have (the first: skin 99 of category 0)", warning, StringComparison.Ordinal);
        Assert.Equal([(4, 1), (6, 2)], assets.unlockedSkins.list!.Select(s => (s.skinIndex, s.categoryIndex)));
        Assert.Equal([(6, 2)], assets.selectedSkins.list!.Select(s => (s.skinIndex, s.categoryIndex)));
        Assert.Equal([(4, 1), (6, 2)], SaveFiles.Skins(SaveFiles.Read(), "unlockedSkins"));
    }

    /// <summary>
    /// The inner folder shows that the whole folder is moved with its contents, not deleted and
    /// made again.
    /// </summary>
    [Fact]
    public void AFolderInTheSavesPlace_IsKeptAside_AndAFreshSaveWritten()
    {
        Directory.CreateDirectory(Path.Combine(SaveFiles.Path, "inside"));
        using var log = Log.Capture();

        assets.DataController.Init();

        Assert.Contains("it is a folder", Assert.Single(log.Of(LogLevel.Warning)).Message, StringComparison.Ordinal);
        Assert.True(Directory.Exists(Path.Combine(SaveFiles.Path + ".bad", "inside")));
        Assert.Equal(SaveFiles.Keys, SaveFiles.KeysOf(SaveFiles.Read()));
    }

    /// <summary>
    /// The names run .bad, .bad.1, .bad.2, and the first free one is taken. The folder is made
    /// first because writing a file does not create it.
    /// </summary>
    [Fact]
    public void EarlierBadCopies_AreNeverReplaced()
    {
        Directory.CreateDirectory(Engine.DataFolder);
        File.WriteAllText(SaveFiles.Path + ".bad", "first");
        File.WriteAllText(SaveFiles.Path + ".bad.1", "second");
        SaveFiles.Write("third");

        assets.DataController.Init();

        Assert.Equal("first", File.ReadAllText(SaveFiles.Path + ".bad"));
        Assert.Equal("second", File.ReadAllText(SaveFiles.Path + ".bad.1"));
        Assert.Equal("third", File.ReadAllText(SaveFiles.Path + ".bad.2"));
    }

    /// <summary>
    /// The first Init replaces the broken file with a complete save. Capture begins after it, so
    /// its warning is not counted, and new assets play the part of a restart.
    /// </summary>
    [Fact]
    public void AGoodFileAfterABadOne_IsReadAsItIs()
    {
        SaveFiles.Write("{");
        assets.DataController.Init();
        using var log = Log.Capture();

        var restarted = new GameAssets();
        restarted.DataController.Init();

        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.Equal(1f, restarted.completedLevels.Value);
    }

    private static byte[] Content(string file)
    {
        // The cuts below use positions in the text as positions in the bytes, which works because
        // the text is plain ASCII.
        var good = Encoding.UTF8.GetBytes(Good);
        // The oversized case is valid JSON padded with spaces to 12 bytes over the limit, so its
        // size alone is what gets it refused.
        return file switch
        {
            "cut short in the skins" => good[..Good.IndexOf("{ \"skinIndex\": 6", StringComparison.Ordinal)],
            "cut short inside a number" => good[..(Good.IndexOf("\"coins\": 120,", StringComparison.Ordinal) + 11)],
            "garbage" => [0x00, 0xFF, 0x13, (byte)'n', (byte)'o', (byte)'t', 0x7F],
            "invalid text encoding" => Encoding.UTF8.GetBytes("{\"levelIndex\": 1, \"").Concat(new byte[] { 0xC3, 0x28 }).Concat(Encoding.UTF8.GetBytes("\": 2}")).ToArray(),
            "empty" => [],
            "an array" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
            "values of the wrong type" => Encoding.UTF8.GetBytes("""
                {"levelIndex": 2, "coins": "lots", "completedLevelsCount": 1, "levelProgressIndex": 0, "soundVolume": 1,
                 "soundMuted": "no", "tapticActive": true,
                 "unlockedSkins": [{"skinIndex": 1, "categoryIndex": 0}, {"skinIndex": "x", "categoryIndex": 0}], "selectedSkins": {}}
                """),
            "keys missing" => Encoding.UTF8.GetBytes("""{"coins": 40}"""),
            "text after the object" => Encoding.UTF8.GetBytes(Good + "\n}garbage"),
            "a key given twice" => Encoding.UTF8.GetBytes(Good.Replace("\"coins\": 120,", "\"coins\": 120,\n  \"coins\": 999,", StringComparison.Ordinal)),
            "larger than a save may be" => Encoding.UTF8.GetBytes("{\"coins\": 5" + new string(' ', DataControllerSO.MaxSaveFileBytes) + "}"),
            _ => throw new ArgumentOutOfRangeException(nameof(file)),
        };
    }
}
