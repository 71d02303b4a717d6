using System.Globalization;

namespace Vantorel.Desktop.Hosting;

/// <summary>Where a run's slowest frames lie: the 99th and 99.9th percentiles of its frame times, and the frames over <see cref="LimitMilliseconds"/> once the full garbage collections are taken out.</summary>
/// <remarks>
/// The menu asks for a full collection each time it shows, so a level change holds one; its pause is reported apart and
/// taken out of that frame's time before the frame is held against the limit, so the rest of the level change still
/// counts. Percentiles come from bins of <see cref="BinMilliseconds"/>, so no frame allocates.
/// </remarks>
public sealed class FrameHitches
{
    /// <summary>The longest a frame outside a full collection should take, in milliseconds.</summary>
    public const double LimitMilliseconds = 3.0;

    /// <summary>The width of one bin of the frame times, in milliseconds.</summary>
    public const double BinMilliseconds = 0.01;

    // 100 ms of bins; a slower frame falls in the last one, and the worst is kept exactly.
    private readonly int[] bins = new int[10_000];
    private double worst;

    /// <summary>The frames added.</summary>
    public int Count { get; private set; }

    /// <summary>The frames over the limit once any full collection's pause is taken out of their time.</summary>
    public int OverLimit { get; private set; }

    /// <summary>The pauses of the full collections, one per frame that held one.</summary>
    public FrameStats Collections { get; } = new();

    /// <summary>Adds one frame of <paramref name="milliseconds"/>, of which <paramref name="collectionPauseMilliseconds"/> was the pause of a full collection that ran in it (0 when none did).</summary>
    public void Add(double milliseconds, double collectionPauseMilliseconds = 0)
    {
        Count++;
        worst = Math.Max(worst, milliseconds);
        bins[Math.Clamp((int)(milliseconds / BinMilliseconds), 0, bins.Length - 1)]++;
        if (collectionPauseMilliseconds > 0)
        {
            Collections.Add(collectionPauseMilliseconds);
        }

        if (milliseconds - collectionPauseMilliseconds > LimitMilliseconds)
        {
            OverLimit++;
        }
    }

    /// <summary>The time no more than the <paramref name="fraction"/> of frames (0.999 for the 99.9th percentile) stay under, to a bin's width; 0 with no frames.</summary>
    public double Percentile(double fraction)
    {
        var rank = (long)Math.Ceiling(fraction * Count);
        var seen = 0L;
        for (var i = 0; i < bins.Length - 1; i++)
        {
            seen += bins[i];
            if (seen >= rank && seen > 0)
            {
                return Math.Min((i + 1) * BinMilliseconds, worst);
            }
        }

        return worst;
    }

    /// <summary>One line: the percentiles, the frames over the limit and the full collections apart.</summary>
    public string Describe()
    {
        var culture = CultureInfo.InvariantCulture;
        var collections = Collections.Count > 0
            ? string.Create(culture, $"{Collections.Count} (pause mean {Collections.MeanMilliseconds:0.00} ms, worst {Collections.WorstMilliseconds:0.00} ms)")
            : "0";
        return Count == 0
            ? "hitches: n/a"
            : string.Create(culture, $"hitches: p99 {Percentile(0.99):0.00} ms, p99.9 {Percentile(0.999):0.00} ms, frames over {LimitMilliseconds:0} ms (not counting the menu's collection) {OverLimit}, full collections {collections}");
    }
}
