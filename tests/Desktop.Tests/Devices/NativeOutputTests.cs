/*
 * Has raylib log a warning during a capture on Linux and expects to find it among the captured
 * lines.
 */
using Raylib_cs;
using Vantorel.Desktop.Devices;

namespace Vantorel.Desktop.Tests.Devices;

public sealed class NativeOutputTests
{
    [Fact]
    public void What_a_native_library_prints_is_caught_and_the_console_comes_back()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        var lines = NativeOutput.Capture(() => Raylib.TraceLog(TraceLogLevel.Warning, "ALSA lib: no card"));

        Assert.Contains(lines, line => line.Contains("ALSA lib: no card", StringComparison.Ordinal));
        // An empty second capture shows that nothing of the first was left behind.
        var again = NativeOutput.Capture(() => { });
        Assert.Empty(again);
    }
}
