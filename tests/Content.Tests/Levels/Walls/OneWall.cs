namespace Vantorel.Content.Tests.Levels.Walls;

/// <summary>A content folder of one small level: a good gate on the left at 60, one wall of 20 at 150, the finish at 220.</summary>
internal static class OneWall
{
    /// <summary>Writes the folder under <paramref name="dataFolder"/> with the level starting at <paramref name="startCharge"/>; gives its path.</summary>
    public static string Write(string dataFolder, int startCharge)
    {
        var content = Path.Combine(dataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        File.WriteAllText(Path.Combine(content, "game.yaml"), "loopFromLevel: 0\n");
        File.WriteAllText(Path.Combine(content, "levels", "wall.yaml"), $$"""
            name: One wall
            startCharge: {{startCharge}}
            track:
              segments:
                - { kind: straight, length: 260 }
            gates:
              - { at: 60, amount: 20, side: left }
            obstacles:
              - { at: 150, percent: 20 }
            finish:
              at: 220

            """);
        return content;
    }
}
