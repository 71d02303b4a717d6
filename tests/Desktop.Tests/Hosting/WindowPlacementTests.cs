/*
 * Stores a window's placement and reads it back fitted to a 1920 by 1080 monitor. The reading goes
 * through a second Preferences object on the same folder, so the values must have been saved to
 * disk.
 */
using Vantorel.Desktop.Hosting;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// In the second row x becomes 1920 - 540 = 1380 and y rises from -40 to 0. In the third the
    /// width shrinks to 1920 and the height grows to 200.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)] // as it was
    [InlineData(3000, -40, 540, 960, 1380, 0, 540, 960)] // left on a monitor since unplugged
    [InlineData(0, 0, 4000, 90, 0, 0, 1920, 200)] // larger than the monitor, smaller than a window may be
    public void Window_ComesBackWhereItWas_AndOnTheMonitor(int x, int y, int width, int height, int ex, int ey, int ew, int eh)
    {
        var preferences = new Preferences(folder);
        new WindowPlacement(x, y, width, height).Remember(preferences);
        preferences.Save();

        var reloaded = new Preferences(folder);

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), WindowPlacement.Remembered(reloaded, 1920, 1080));
    }

    [Fact]
    public void NothingRemembered_LeavesTheStartSize()
        => Assert.Null(WindowPlacement.Remembered(new Preferences(folder), 1920, 1080));
}
