using System.Numerics;

namespace Vantorel.Desktop.Drawing;

/// <summary>Finds the letter size at which a text fits its box: the size asked for when it fits, else smaller until it does.</summary>
/// <remarks>A wrapped text is measured again at each size tried, since smaller letters can break into fewer lines.</remarks>
public static class TextFit
{
    /// <summary>The smallest share of the asked size a text is shrunk to; past it a text may still spill.</summary>
    public const float SmallestShare = 0.3f;

    private const int Tries = 8;

    /// <summary>The size at most <paramref name="size"/> at which <paramref name="measure"/> says the text fits in <paramref name="box"/>.</summary>
    public static float Size<TState>(float size, Vector2 box, TState state, Func<TState, float, Vector2> measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        var smallest = size * SmallestShare;
        var tooBig = size;
        var scale = Scale(measure(state, size), box);
        if (scale >= 1f)
        {
            return size;
        }

        // Shrink by what the block overflows until it fits, then close in between the last size too big and the fit.
        var fits = size;
        for (var i = 0; i < Tries; i++)
        {
            fits = MathF.Max(smallest, fits * Math.Clamp(scale, 0.5f, 0.97f));
            scale = Scale(measure(state, fits), box);
            if (scale >= 1f || fits <= smallest)
            {
                break;
            }

            tooBig = fits;
        }

        for (var i = 0; i < Tries && scale >= 1f; i++)
        {
            var middle = (fits + tooBig) / 2f;
            if (Scale(measure(state, middle), box) >= 1f)
            {
                fits = middle;
            }
            else
            {
                tooBig = middle;
            }
        }

        return fits;
    }

    private static float Scale(Vector2 block, Vector2 box)
        => MathF.Min(block.X > box.X ? box.X / block.X : 1f, block.Y > box.Y ? box.Y / block.Y : 1f);
}
