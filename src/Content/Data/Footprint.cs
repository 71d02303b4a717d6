namespace Vantorel.Content.Data;

/// <summary>The ground one item of a level takes: a stretch along the track and a stretch across it.</summary>
internal readonly record struct Footprint(string Label, int Line, float Start, float End, float Left, float Right)
{
    /// <summary>True when both stretches overlap; items that only touch do not.</summary>
    public bool Overlaps(in Footprint other)
        => Start < other.End && other.Start < End && Left < other.Right && other.Left < Right;
}
