using System.Numerics;
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class WindowHostTests
{
    [Theory]
    [InlineData(540f, 960f, 540f, 960f, 1f, 0f, 0f)] // laid out on the window itself
    [InlineData(1080f, 1920f, 540f, 960f, 0.5f, 0f, 0f)] // a headless recording replayed in the window
    [InlineData(1080f, 1920f, 960f, 540f, 0.28125f, 328.125f, 0f)] // ... in a landscape window: centred
    [InlineData(360f, 640f, 720f, 1440f, 2f, 0f, 80f)]
    public void UI_LaidOutOnAnotherSize_IsDrawnFittedIntoTheWindow(float laidOutWidth, float laidOutHeight, float windowWidth, float windowHeight, float scale, float x, float y)
    {
        var fit = WindowHost.UserInterfaceFit(new Vector2(laidOutWidth, laidOutHeight), new Vector2(windowWidth, windowHeight));

        Assert.Equal((scale, new Vector2(x, y)), fit);
    }
}
