/*
 * Starts the built program through DesktopProcess.Run and judges it by its exit code, its printed
 * text and the files it leaves. Each test gives the program a data folder inside a temporary
 * folder of its own, because xUnit makes a new instance of the class for each test, and Dispose
 * removes that folder afterwards. Tests marked WindowFact ask for a windowed run, while the others
 * pass --headless. Where the exit code is asserted, the output is the failure message, so a failed
 * run shows what the program said.
 */
using System.Text.RegularExpressions;
using Vantorel.Desktop.Hosting;
using Vantorel.Desktop.Overlays;

namespace Vantorel.Desktop.Tests.Hosting;

/// <summary>The built program run as a player would start it: headless, and in a window under a virtual display.</summary>
public sealed class ProgramRunTests : IDisposable
{
    /// <summary>
    /// The limit handed to each run, and also the longest that SignalOnceRunning waits for the log
    /// file.
    /// </summary>
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    /// <summary>
    /// Only the path is chosen here. The folder appears once the program writes into it, which is
    /// why Dispose first asks whether it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString());

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void HeadlessRun_PrintsTheSummary()
    {
        var (exitCode, output) = DesktopProcess.Run(["--headless", "--frames", "60", "--data-dir", Path.Combine(folder, "data")], timeout);

        Assert.True(exitCode == 0, output);
        // 60 frames add up to 1.00 s only if a headless frame advances the game by 1/60 s.
        Assert.Contains("frames: 60, simulated: 1.00 s", output, StringComparison.Ordinal);
        Assert.Contains("engine work: first frame ", output, StringComparison.Ordinal);
        Assert.Contains(", then per frame mean ", output, StringComparison.Ordinal);
        Assert.Contains("errors logged: 0", output, StringComparison.Ordinal);
        // Multiline lets $ match at the end of a line inside the output. In .NET it matches just
        // before \n, so \r? is needed to take a carriage return.
        Assert.Matches(new Regex(@"saved level index: \d+, steps: clocks \d+\.\d{3}, input .*, end \d+\.\d{3} ms\r?$", RegexOptions.Multiline), output);
        Assert.Matches(new Regex(@"^hitches: p99 \d+\.\d\d ms, p99\.9 \d+\.\d\d ms, frames over 3 ms \(not counting the menu's collection\) \d+, full collections \d+", RegexOptions.Multiline), output);
        Assert.True(File.Exists(Path.Combine(folder, "data", "log.txt")), "the log goes to the data folder");
    }

    [Theory]
    [InlineData(2)] // Ctrl+C
    [InlineData(15)] // SIGTERM
    public void StopSignal_EndsTheRunWithItsSummary(int signal)
    {
        var data = Path.Combine(folder, "data");
        // The frame count is far more than the test means to wait for, so the signal ends the run
        // and not the count.
        var (exitCode, output) = DesktopProcess.Run(
            ["--headless", "--frames", "100000000", "--data-dir", data],
            timeout,
            whileRunning: process => SignalOnceRunning(process, Path.Combine(data, "log.txt"), signal));

        // The default action of either signal would end the process without a summary, so exit
        // code 0 together with the summary line shows that the program handled it.
        Assert.True(exitCode == 0, output);
        Assert.Contains("engine work: first frame", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void OlderOpenGL_IsRefusedBeforeTheWindowOpens()
    {
        // MESA_GL_VERSION_OVERRIDE makes Mesa report the given version, so a machine with a newer
        // driver can stand for one that has only 3.0.
        var (exitCode, output) = DesktopProcess.Run(
            ["--frames", "5", "--data-dir", Path.Combine(folder, "data")],
            timeout,
            windowed: true,
            environment: new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" });

        Assert.True(exitCode == 1, output);
        Assert.Contains("error: the window cannot be opened: the window needs OpenGL 3.3 or newer", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Icon_IsASquareCutFromTheGamePicture()
    {
        var icon = Path.Combine(folder, "icon.png");

        var (exitCode, output) = DesktopProcess.Run(["--icon", icon, "--frames", "30", "--fps", "0", "--data-dir", Path.Combine(folder, "data")], timeout, windowed: true);

        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(icon);
        // Width and height are compared with the same constant, which is what makes the icon
        // square.
        Assert.Equal((ScreenshotWriter.IconSize, ScreenshotWriter.IconSize), (image.Width, image.Height));
    }

    [WindowFact]
    public void RememberedOpenGLAnswer_ForOneDriver_DoesNotOpenTheWindowOnAnOlderOne()
    {
        var data = Path.Combine(folder, "data");
        // This run has to succeed and leave its answer on disk, otherwise the second run would
        // have nothing remembered to be misled by.
        var (firstExit, firstOutput) = DesktopProcess.Run(["--frames", "5", "--data-dir", data], timeout, windowed: true);
        Assert.True(firstExit == 0, firstOutput);
        Assert.True(File.Exists(Path.Combine(data, OpenGLCheck.FileName)), "the first start remembers the answer");

        // Same arguments and same data folder as before; only the reported OpenGL version differs.
        // A start that relied on the remembered answer alone would go on to open the window.
        var (exitCode, output) = DesktopProcess.Run(
            ["--frames", "5", "--data-dir", data],
            timeout,
            windowed: true,
            environment: new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" });

        Assert.True(exitCode == 1, output);
        Assert.Contains("error: the window cannot be opened: the window needs OpenGL 3.3 or newer", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void PausedGame_ShowsItsKeptPictureUnderTheMenu()
    {
        var shot = Path.Combine(folder, "paused.png");

        var (exitCode, output) = DesktopProcess.Run(
            ["--frames", "20", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")],
            timeout,
            windowed: true,
            environment: new Dictionary<string, string> { [WindowHost.OverlaysVariable] = "pause" });

        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(shot);
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            // Packs red, green and blue into one int and leaves alpha out, so pixels that differ
            // only in alpha count as one colour: 255, 128, 0 becomes 0xFF8000.
            colours.Add((image.Rgba[i] << 16) | (image.Rgba[i + 1] << 8) | image.Rgba[i + 2]);
        }

        Assert.True(colours.Count >= 200, $"only {colours.Count} distinct colours: the kept picture is missing");
    }

    /// <summary>Sends <paramref name="signal"/> once the run has opened its log, so it arrives while frames are being stepped.</summary>
    private static void SignalOnceRunning(System.Diagnostics.Process process, string logFile, int signal)
    {
        // The wait ends when the log file appears, when the program exits early or when the
        // deadline passes, so a run that never starts properly cannot hang the test here.
        var deadline = DateTime.UtcNow + timeout;
        while (!File.Exists(logFile) && !process.HasExited && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        _ = Kill(process.Id, signal);
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which a program cannot handle, so the C library's kill
    /// is called to send a chosen signal. It returns 0 on success.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    [WindowFact]
    public void Window_ShowsTheScene_AndSavesTheScreenshot()
    {
        var shot = Path.Combine(folder, "shot.png");

        var (exitCode, output) = DesktopProcess.Run(
            ["--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")], timeout, windowed: true);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(shot), output);
        // The sound libraries' own complaints stay out of the console (they go to the log file).
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", output, StringComparison.Ordinal);
        // The whole folder is listed, so a temporary picture left beside the screenshot would fail
        // here. The data folder does not show up because GetFiles returns files only.
        Assert.Equal(["shot.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            var key = (image.Rgba[i] << 16) | (image.Rgba[i + 1] << 8) | image.Rgba[i + 2];
            // A colour not met before counts as 0, so its first pixel makes it 1.
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // 540 × 960 is 518,400 pixels, so the commonest colour must stay below 259,200. The number
        // of colours alone would also accept a small detailed patch on an otherwise empty picture.
        var pixels = image.Width * image.Height;
        Assert.True(counts.Count >= 200, $"only {counts.Count} distinct colours: the picture looks blank");
        Assert.True(counts.Values.Max() < pixels * 0.5, "one colour covers half the picture");
    }
}
