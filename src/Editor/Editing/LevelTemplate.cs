namespace Vantorel.Editor.Editing;

/// <summary>The level a new file starts from: a straight track, one good gate, one easy wall and the finish.</summary>
public static class LevelTemplate
{
    /// <summary>The template's text.</summary>
    public const string Text = """
        # A new level.
        name: New Level
        startCharge: 0

        track:
          segments:
            - { kind: straight, length: 400 }

        look:
          track: "#D9D4CC"
          edge: "#8A8170"
          sky: "#6FB1EA"
          horizon: "#D6EAF8"
          fog: "#D6EAF8"
          fogDensity: 0.008

        gates:
          - { at: 60, amount: 25, side: center }

        obstacles:
          - { at: 200, percent: 20 }

        finish:
          at: 370

        """;
}
