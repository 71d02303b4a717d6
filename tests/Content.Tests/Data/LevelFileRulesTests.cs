using Vantorel.Content.Data;
using Vantorel.Engine.Logging;

namespace Vantorel.Content.Tests.Data;

/// <summary>Small level files, each breaking or just keeping one rule of the track, the gates, the skies, the finish or the charge a level can gather.</summary>
public sealed class LevelFileRulesTests
{
    private const string Road = "track:\n  segments:\n    - { kind: straight, length: 300 }\n";

    // Each file with every problem it is reported with, as the log writes them; none for a file that keeps the rule.
    public static TheoryData<string, string[]> Files => new()
    {
        // The track: its segments are required, have a value, add up to a length that can be walked.
        { "track:\n  width: 18\n", ["t.yaml:2: track.segments: is missing"] },
        { "track:\n  width: 18\n  segments:\n", ["t.yaml:3: track.segments: has no value", "t.yaml:3: track.segments: a track needs at least one segment"] },
        { "track:\n  width: 18\n  segments: []\n", ["t.yaml:3: track.segments: a track needs at least one segment"] },
        { Road + "  banking: 5\n", ["t.yaml:4: track.banking: unknown field (known fields here: width, lane, segments)"] },
        { "track:\n  segments:\n    - { kind: straight, length: 99 }\n", ["t.yaml:3: track.segments: the track is 99 units long; a level's track runs 100 to 10000"] },
        { "track:\n  segments:\n    - { kind: straight, length: 100 }\n", [] },
        { "track:\n  segments:\n    - { kind: straight, length: 10000 }\n", [] },
        {
            "track:\n  segments:\n    - { kind: straight, length: 10000 }\n    - { kind: straight, length: 1 }\n",
            ["t.yaml:3: track.segments: the track is 10001 units long; a level's track runs 100 to 10000"]
        },
        // A turn turns by a degree at least; a slope climbs or falls at most half its length.
        { Road + "    - kind: turn\n      angle: 0.5\n      radius: 40\n", ["t.yaml:5: track.segments[1].angle: a turn needs at least 1 degree either way (positive turns right)"] },
        { Road + "    - { kind: turn, angle: -0.5, radius: 40 }\n", ["t.yaml:4: track.segments[1].angle: a turn needs at least 1 degree either way (positive turns right)"] },
        { Road + "    - { kind: turn, angle: -1, radius: 40 }\n", [] },
        { Road + "    - { kind: turn, angle: 1, radius: 40 }\n", [] },
        { Road + "    - { kind: slope, length: 40, rise: 20.5 }\n", ["t.yaml:4: track.segments[1].rise: 20.5 is out of range (-20 to 20)"] },
        { Road + "    - { kind: slope, length: 40, rise: -20.5 }\n", ["t.yaml:4: track.segments[1].rise: -20.5 is out of range (-20 to 20)"] },
        { Road + "    - { kind: slope, length: 40, rise: -20 }\n", [] },
        // A gate stands on its lane without sticking out of the track (18 wide, its side lanes 4 from the centre).
        { Road + "gates:\n  - { at: 50, amount: 10, side: left, width: 10.5 }\n", ["t.yaml:5: gates[0].width: a gate 10.5 wide on the left lane sticks out of the track (18 wide)"] },
        { Road + "gates:\n  - { at: 50, amount: 10, side: right, width: 10 }\n", [] },
        // Gates less than two depths apart stand side by side: only the better one is walked through.
        { Road + "gates:\n  - { at: 50, amount: 25, side: left }\n  - { at: 51.9, amount: 25, side: right }\nobstacles:\n  - { at: 100, percent: 30 }\n", ["t.yaml:8: obstacles[0].percent: needs 30 charge, but at most 25 can be gathered before it"] },
        { Road + "gates:\n  - { at: 50, amount: 25, side: left }\n  - { at: 52, amount: 25, side: right }\nobstacles:\n  - { at: 100, percent: 30 }\n", [] },
        // Each wall takes its share of the charge, and the next wall gets what is left.
        {
            Road + "gates:\n  - { at: 50, amount: 30, side: center }\nobstacles:\n  - { at: 100, percent: 20 }\n  - { at: 200, percent: 20 }\n",
            ["t.yaml:8: obstacles[1].percent: needs 20 charge, but at most 10 can be gathered before it"]
        },
        // The sky changes on the way, at the finish line at the latest.
        { Road + "finish: { at: 250 }\nskies:\n  - { at: 250.5 }\n", ["t.yaml:6: skies[0].at: 250.5 is beyond the finish line (250); the sky changes on the way"] },
        { Road + "finish: { at: 250 }\nskies:\n  - { at: 250 }\n", [] },
        // A finish pays through one point at least.
        { Road + "finish:\n  at: 250\n  points: []\n", ["t.yaml:5: finish.points: a finish needs at least one point, the last at 100"] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void LevelFile_IsReportedWithEveryProblemAtItsLineAndField_AndKeptOnlyWithoutAnError(string text, string[] expected)
    {
        using var log = Log.Capture();

        var load = ContentLoader.ReadLevel(text, "t.yaml");

        Assert.Equal(expected, load.Problems.Select(p => p.ToString()));
        Assert.Equal(expected.Select(e => "Content| " + e), log.Of(LogLevel.Error).Select(e => e.Message));
        Assert.Equal(expected.Length == 0, load.Level is not null);
    }
}
