/*
 * Checks the last step of saving a screenshot, where a picture under a temporary name replaces the
 * earlier one only if it is whole. Each case writes both files, calls Finish, and looks at the
 * result, the bytes on disk, the temporary name and the log.
 */
using Vantorel.Desktop.Overlays;
using Vantorel.Engine.Logging;

namespace Vantorel.Desktop.Tests.Overlays;

public sealed class ScreenshotWriterTests : IDisposable
{
    private static readonly byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] endChunk = [0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N"));

    public ScreenshotWriterTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("empty", false)]
    [InlineData("cut off", false)]
    [InlineData("not a picture", false)]
    [InlineData("whole", true)]
    public void Screenshot_ReplacesTheFileOnlyWithAWholePicture(string written, bool kept)
    {
        var path = Path.Combine(folder, "shot.png");
        var temporary = Path.Combine(folder, ".shot.tmp.png");
        // The payloads differ, 40 bytes against 10, so the earlier and the new picture cannot be
        // mistaken for each other.
        var earlier = Png(payload: 40);
        File.WriteAllBytes(path, earlier);
        var whole = Png(payload: 10);
        // The cut-off case loses the last 4 bytes, which breaks the end chunk. The third case has
        // the right length but only zero bytes, so length alone must not pass.
        File.WriteAllBytes(temporary, written switch
        {
            "empty" => [],
            "cut off" => whole[..^4],
            "not a picture" => new byte[whole.Length],
            _ => whole,
        });
        using var log = Log.Capture();

        var result = ScreenshotWriter.Finish(temporary, path);

        Assert.Equal(kept, result);
        Assert.Equal(kept ? whole : earlier, File.ReadAllBytes(path));
        Assert.False(File.Exists(temporary), "nothing is left under the temporary name");
        Assert.Equal(kept, log.Contains(LogLevel.Info, "Screenshot saved"));
    }

    /// <summary>
    /// The payload is plain zeros, so the accepted case shows that Finish does not need a picture
    /// it could decode.
    /// </summary>
    private static byte[] Png(int payload) => [.. signature, .. new byte[payload], .. endChunk];
}
