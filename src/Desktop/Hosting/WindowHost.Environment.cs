/*
 * Turns two environment variables into start-up state: one gives a count that is returned, the
 * other a list of names that sets flags on the host directly. Unusable values are logged and
 * skipped rather than thrown. The overlay method writes through world and graph, so both must
 * exist before it runs.
 */
using System.Globalization;
using Vantorel.Engine.Logging;

namespace Vantorel.Desktop.Hosting;

// What the window reads from the environment at start: the demonstration's extra objects and the overlays to open.
public sealed partial class WindowHost
{
    private static int DemoObjectsFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(DemoObjectsVariable);
        if (string.IsNullOrWhiteSpace(text))
        {
            return 0;
        }

        // Spaces around the number and a leading sign parse, so " 250 " gives 250; "-1", "1,000"
        // and "100001" fall through to the warning and 0.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count is >= 0 and <= 100_000)
        {
            return count;
        }

        Log.Warning($"{DemoObjectsVariable}: '{text}' is not a count from 0 to 100000; no extra objects are added");
        return 0;
    }

    private void OpenOverlaysFromEnvironment()
    {
        var names = Environment.GetEnvironmentVariable(OverlaysVariable);
        if (string.IsNullOrWhiteSpace(names))
        {
            return;
        }

        // Blank entries are dropped and case is ignored: "Graph, ,pause" shows the graph and
        // pauses.
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            switch (name.ToLowerInvariant())
            {
                case "gizmos":
                    world.ShowGizmos = true;
                    break;
                case "graph":
                    graph.Visible = true;
                    break;
                case "pause":
                    paused = true;
                    break;
                default:
                    // An unknown name skips only itself; later names still apply.
                    Log.Warning($"{OverlaysVariable}: no overlay is called '{name}' (there are gizmos, graph and pause)");
                    break;
            }
        }
    }
}
