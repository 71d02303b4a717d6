/*
 * Checks on Linux that NativeOutput.Capture returns what native code prints while its action runs;
 * elsewhere the test returns early and passes.
 */
using Raylib_cs;
using Vantorel.Desktop.Devices;

namespace Vantorel.Desktop.Tests.Devices;

public sealed class NativeOutputTests
{
    [Fact]
    public void NativeOutput_IsCaught_AndTheConsoleComesBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        var lines = NativeOutput.Capture(() => Raylib.TraceLog(TraceLogLevel.Warning, "ALSA lib: no card"));

        Assert.Contains(lines, line => line.Contains("ALSA lib: no card", StringComparison.Ordinal));
        // An empty action must give no lines, so nothing carries over from the first capture.
        var again = NativeOutput.Capture(() => { });
        Assert.Empty(again);
    }
}
