/*
 * Feeds three real engine steps and made-up frame times into the graph, then checks the four
 * caption lines built from their means.
 */
using Vantorel.Desktop.Overlays;

namespace Vantorel.Desktop.Tests.Overlays;

public sealed class FrameTimeGraphTests : EngineFixture
{
    [Fact]
    public void Caption_ShowsTheMeanOfEveryEngineStep_InFrameOrder()
    {
        var graph = new FrameTimeGraph();
        for (var i = 0; i < 3; i++)
        {
            Engine.Step(1f / 60f);
            graph.Add(16.7f, 2f);
            // The values change by frame so that the mean differs from the last one: 0.5, 1.5 and
            // 2.5 give 1.50, and 14.7, 13.7 and 12.7 give 13.70.
            graph.AddParts(0.5f + i, 1.5f, 14.7f - i);
            graph.AddSteps(Engine.StepTimes);
        }

        graph.RefreshCaption();

        var (frame, parts, early, late) = graph.Caption;
        Assert.StartsWith("frame 16.7 ms mean (60 fps)", frame, StringComparison.Ordinal);
        Assert.StartsWith("parts: step 1.50, calls 1.50, present 13.70 ms · blue: step + calls", parts, StringComparison.Ordinal);
        // These times are measured, so only names, order and decimals are fixed.
        Assert.Matches(@"^steps: clocks \d+\.\d\d, input \d+\.\d\d, ui \d+\.\d\d, starts \d+\.\d\d, physics \d+\.\d\d ms$", early);
        Assert.Matches(@"^then: update \d+\.\d\d, tweens \d+\.\d\d, routines \d+\.\d\d, late \d+\.\d\d, end \d+\.\d\d ms$", late);
    }
}
