/*
 * Feeds DataController.Init() save files that differ from a plain well-formed one, and checks what
 * is restored, logged and left on disk. A theory row carries only a name; Content turns it into
 * bytes built from the Good text, SaveFiles.Write puts them where the save belongs, and Init reads
 * them. The first theory expects the file untouched and no copy beside it. The second expects the
 * same bytes in a ".bad" copy and a complete save in the file's place.
 */
using System.Text;
using Vantorel.Engine.Logging;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

/// <summary>Save files written by hand or by another tool: those a player's copy can be, and those that are one flaw away.</summary>
public sealed class DataControllerSOFileFormTests : EngineTest
{
    /// <summary>
    /// Content edits this text by exact replacement, so the spacing inside the skin lists and the
    /// LF before the last brace are part of the contract. If a pattern no longer matches, Replace
    /// returns the text unchanged and the row tests the plain save instead.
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
          "unlockedSkins": [{ "skinIndex": 4, "categoryIndex": 1 }],
          "selectedSkins": [{ "skinIndex": 4, "categoryIndex": 1 }]
        }
        """;

    private readonly GameAssets assets = new();

    /// <summary>
    /// Leaves the mark that a first start would leave, so that each case begins as a returning
    /// player's start. xUnit builds a new instance for each row, so this runs before each of them.
    /// </summary>
    public DataControllerSOFileFormTests() => Engine.Preferences.SetInt("freshInstall", 1);

    // A file that is read as it stands: restored in full, no warning, left as it is.
    public static TheoryData<string> ReadAsTheyStand => new()
    {
        "trailing commas",
        "with a byte-order mark",
        "exactly as large as a save may be",
    };

    // A file with one flaw: kept aside with a warning naming it, the rest of it restored.
    public static TheoryData<string, string> OneFlaw => new()
    {
        { "one byte larger than a save may be", "it is more than the 4 MB a data file may have" },
        { "owned skins that are not a list", "\"unlockedSkins\" is not a list of skins" },
        { "worn skins that are not a list", "\"selectedSkins\" is not a list of skins" },
    };

    [Theory]
    [MemberData(nameof(ReadAsTheyStand))]
    public void ASaveOfAnotherForm_IsRestoredInFull_AndLeftAsItIs(string file)
    {
        var bytes = Content(file);
        SaveFiles.Write(bytes);
        using var log = Log.Capture();

        assets.DataController.Init();

        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.Equal((3f, 120f, true), (assets.levelIndex.Value, assets.gameCurrency.Value, assets.soundMuted.Value));
        Assert.Equal([(4, 1)], assets.selectedSkins.list!.Select(s => (s.skinIndex, s.categoryIndex)));
        // Comparing bytes shows that nothing was written back: a rewritten save would lose the
        // extra commas, the mark or the padding.
        Assert.Equal(bytes, File.ReadAllBytes(SaveFiles.Path));
        Assert.False(File.Exists(SaveFiles.Path + ".bad"));
    }

    [Theory]
    [MemberData(nameof(OneFlaw))]
    public void ASaveWithOneFlaw_IsKeptAside_WithAWarningNamingIt(string file, string flaw)
    {
        var bytes = Content(file);
        SaveFiles.Write(bytes);
        using var log = Log.Capture();

        assets.DataController.Init();

        // Single also fails on a second warning, so one flaw must give exactly one message.
        var warning = Assert.Single(log.Of(LogLevel.Warning)).Message;
        Assert.Contains($"{SaveFiles.Path} could not be read whole: {flaw}", warning, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(SaveFiles.Path + ".bad"));
        // Only the key set is compared here: the replaced save must again hold the full list of
        // keys in order.
        Assert.Equal(SaveFiles.Keys, SaveFiles.KeysOf(SaveFiles.Read()));
    }

    private static byte[] Content(string file)
    {
        var good = Encoding.UTF8.GetBytes(Good);
        // In the comma case the first Replace hits both skin lists, turning "1 }]" into "1, },]",
        // and the second adds a comma between the last list and the closing brace.
        return file switch
        {
            "trailing commas" => Encoding.UTF8.GetBytes(Good.Replace("\"categoryIndex\": 1 }]", "\"categoryIndex\": 1, },]", StringComparison.Ordinal).Replace("]\n}", "],\n}", StringComparison.Ordinal)),
            "with a byte-order mark" => [.. Encoding.UTF8.GetPreamble(), .. good],
            "exactly as large as a save may be" => Padded(good, DataControllerSO.MaxSaveFileBytes),
            "one byte larger than a save may be" => Padded(good, DataControllerSO.MaxSaveFileBytes + 1),
            "owned skins that are not a list" => Encoding.UTF8.GetBytes(Good.Replace("\"unlockedSkins\": [{ \"skinIndex\": 4, \"categoryIndex\": 1 }]", "\"unlockedSkins\": 4", StringComparison.Ordinal)),
            "worn skins that are not a list" => Encoding.UTF8.GetBytes(Good.Replace("\"selectedSkins\": [{ \"skinIndex\": 4, \"categoryIndex\": 1 }]", "\"selectedSkins\": { \"skinIndex\": 4 }", StringComparison.Ordinal)),
            _ => throw new ArgumentOutOfRangeException(nameof(file)),
        };
    }

    /// <summary>The save followed by spaces up to <paramref name="length"/> bytes.</summary>
    private static byte[] Padded(byte[] save, int length)
    {
        var bytes = new byte[length];
        // JSON allows spaces after its last brace, so padding changes the size alone. The zero
        // bytes of a new array would be a second flaw.
        Array.Fill(bytes, (byte)' ');
        save.CopyTo(bytes, 0);
        return bytes;
    }
}
