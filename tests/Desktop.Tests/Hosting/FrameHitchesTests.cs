/*
 * Feeds FrameHitches made-up frame times in milliseconds and reads back its count of slow frames,
 * its percentiles and its summary line. Time spent in a full collection is passed separately and
 * taken off before a frame is held against the 3 ms limit.
 */
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class FrameHitchesTests
{
    [Theory]
    [InlineData(0.0, 0.0, 1)] // a first-time compile: a hitch
    [InlineData(9.0, 8.0, 0)] // the menu's collection with little else: not one
    [InlineData(9.0, 4.0, 1)] // the collection and a slow level change: the level change still counts
    public void OverLimit_CountsSlowFrames_WithTheFullCollectionTakenOut(double frame, double collection, int over)
    {
        var hitches = new FrameHitches();
        for (var i = 0; i < 999; i++)
        {
            hitches.Add(0.1);
        }

        // A frame of 0 stands for 5 ms. 9 - 8 = 1 is within the limit, 9 - 4 = 5 is over it.
        hitches.Add(frame > 0 ? frame : 5.0, collection);

        Assert.Equal(over, hitches.OverLimit);
        Assert.Equal(collection > 0 ? 1 : 0, hitches.Collections.Count);
    }

    [Fact]
    public void Percentiles_ReadTheSlowestFrames_ToABinsWidth()
    {
        var hitches = new FrameHitches();
        for (var i = 0; i < 995; i++)
        {
            hitches.Add(0.155);
        }

        for (var i = 0; i < 5; i++)
        {
            hitches.Add(10.505 + i);
        }

        Assert.Equal(0.16, hitches.Percentile(0.99), 6);
        // The 999th of 1000 frames took 13.505, read as its bin's upper edge.
        Assert.Equal(13.51, hitches.Percentile(0.999), 6);
        Assert.Equal("hitches: p99 0.16 ms, p99.9 13.51 ms, frames over 3 ms (not counting the menu's collection) 5, full collections 0", hitches.Describe());
    }
}
