namespace Vantorel.Engine.Physics;

/// <summary>Which of the 32 layers meet: one bit per pair, for contacts and trigger overlaps alike.</summary>
internal sealed class LayerMatrix
{
    /// <summary>The number of layers.</summary>
    public const int Count = 32;

    private readonly uint[] masks = new uint[Count];

    /// <summary>Every layer meets every other.</summary>
    public LayerMatrix() => Array.Fill(masks, uint.MaxValue);

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> ignore each other, or meet again; both must be layers.</summary>
    public void Ignore(int a, int b, bool ignore)
    {
        if (ignore)
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        else
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
    }

    /// <summary>True when objects on layers <paramref name="a"/> and <paramref name="b"/> meet; a layer out of range counts as layer 0.</summary>
    public bool Collide(int a, int b)
    {
        var row = masks[IsLayer(a) ? a : 0];
        return (row & (1u << (IsLayer(b) ? b : 0))) != 0;
    }

    /// <summary>True for a layer number in range.</summary>
    public static bool IsLayer(int layer) => (uint)layer < Count;

    /// <summary>True when a layer mask takes in <paramref name="layer"/>; a layer out of range counts as layer 0.</summary>
    public static bool InMask(int mask, int layer) => (mask & (1 << (IsLayer(layer) ? layer : 0))) != 0;
}
