namespace Vantorel.Desktop.Tests.Hosting;

/// <summary>The built program run as a player would start it: headless, and in a window under a virtual display.</summary>
public sealed class ProgramRunTests : IDisposable
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    private readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString());

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Headless_run_prints_the_summary()
    {
        var (exitCode, output) = DesktopProcess.Run(["--headless", "--frames", "60", "--data-dir", Path.Combine(folder, "data")], timeout);

        Assert.True(exitCode == 0, output);
        Assert.Contains("frames: 60, simulated: 1.00 s", output, StringComparison.Ordinal);
        Assert.Contains("mean", output, StringComparison.Ordinal);
        Assert.Contains("errors logged: 0", output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "data", "log.txt")), "the log goes to the data folder");
    }

    [WindowFact]
    public void Window_shows_the_scene_and_saves_the_screenshot()
    {
        var shot = Path.Combine(folder, "shot.png");

        var (exitCode, output) = DesktopProcess.Run(
            ["--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")], timeout, windowed: true);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(shot), output);
        Assert.Equal(["shot.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            var key = (image.Rgba[i] << 16) | (image.Rgba[i + 1] << 8) | image.Rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        var pixels = image.Width * image.Height;
        Assert.True(counts.Count >= 200, $"only {counts.Count} distinct colours: the picture looks blank");
        Assert.True(counts.Values.Max() < pixels * 0.5, "one colour covers half the picture");
    }
}
