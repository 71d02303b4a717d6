namespace Vantorel.Engine.Physics;

/// <summary>Pairs kept for reuse, so overlaps and contacts that come and go allocate nothing once warm.</summary>
internal sealed class ColliderPairPool
{
    private readonly Stack<ColliderPair> spare = new();

    /// <summary>A pair of <paramref name="a"/> and <paramref name="b"/>, last seen by check <paramref name="stamp"/>.</summary>
    public ColliderPair Rent(Collider a, Collider b, long stamp)
    {
        var pair = spare.Count > 0 ? spare.Pop() : new ColliderPair();
        pair.A = a;
        pair.B = b;
        pair.Stamp = stamp;
        return pair;
    }

    /// <summary>Takes a pair back; its version changes, so a report still holding it can tell that it ended.</summary>
    public void Return(ColliderPair pair)
    {
        pair.Version++;
        pair.A = null!;
        pair.B = null!;
        spare.Push(pair);
    }
}
