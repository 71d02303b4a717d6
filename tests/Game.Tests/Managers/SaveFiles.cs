using System.Text.Json;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

/// <summary>Reading and writing the save file the way a player's machine would hold it.</summary>
public static class SaveFiles
{
    public static string[] Keys { get; } =
    [
        "levelIndex", "coins", "completedLevelsCount", "levelProgressIndex", "soundVolume", "soundMuted", "tapticActive",
        "unlockedSkins", "selectedSkins",
    ];

    public static string Path => DataControllerSO.SavePath;

    public static void Write(string text) => Write(System.Text.Encoding.UTF8.GetBytes(text));

    public static void Write(byte[] bytes)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        File.WriteAllBytes(Path, bytes);
    }

    /// <summary>The save file parsed; fails the test if it is not one JSON object.</summary>
    public static JsonElement Read()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        return document.RootElement.Clone();
    }

    public static List<string> KeysOf(JsonElement root) => [.. root.EnumerateObject().Select(p => p.Name)];

    public static List<(int, int)> Skins(JsonElement root, string key)
        => [.. root.GetProperty(key).EnumerateArray().Select(s => (s.GetProperty("skinIndex").GetInt32(), s.GetProperty("categoryIndex").GetInt32()))];
}
