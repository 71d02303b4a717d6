using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Utility;

public static partial class Ext
{
    private const string RandomItemWarning = "can't get random item: list is null or count == 0";

    /// <summary>A uniformly chosen element; none with a warning for a list of none or no elements.</summary>
    public static T? GetRandomItem<T>(this IList<T>? list) => list.GetRandomItem(out _);

    /// <summary>A uniformly chosen element and its index; none and an index of 0 with a warning for a list of none or no elements.</summary>
    public static T? GetRandomItem<T>(this IList<T>? list, out int index)
    {
        index = 0;
        if (list.IsNullOrEmpty())
        {
            Log.Warning(RandomItemWarning);
            return default;
        }

        index = StaticRandom.Instance.Next(0, list!.Count);
        return list[index];
    }

    /// <summary>A uniformly chosen index; -1 with a warning for a list of none or no elements.</summary>
    public static int GetRandomIndex<T>(this IList<T>? list)
    {
        if (list.IsNullOrEmpty())
        {
            Log.Warning(RandomItemWarning);
            return -1;
        }

        return StaticRandom.Instance.Next(0, list!.Count);
    }

    /// <summary>A uniformly chosen element drawn from the engine's random range (seeded with the engine); none with a warning for an array of none or no elements.</summary>
    public static T? GetRandomItem<T>(this T[]? array)
    {
        if (array is null || array.Length == 0)
        {
            Log.Warning(RandomItemWarning);
            return default;
        }

        return array[EngineRandom.Range(0, array.Length)];
    }

    /// <summary>A number between the range's x and y, both inclusive.</summary>
    public static float GetRandom(this Vector2 range) => EngineRandom.Range(range.X, range.Y);

    /// <summary>A uniformly chosen declared value of <typeparamref name="T"/>.</summary>
    /// <remarks>Each call seeds a new generator from the millisecond tick count, so calls within one millisecond repeat.</remarks>
    public static T GetRandomEnum<T>() where T : struct, Enum => GetRandomEnum<T>(0);

    /// <summary>A uniformly chosen value among the first (count - <paramref name="excludeNum"/>) declared values of <typeparamref name="T"/>.</summary>
    /// <remarks>The choice always keeps at least the first value and never goes past the last one.</remarks>
    public static T GetRandomEnum<T>(int excludeNum) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        if (values.Length == 0)
        {
            return default;
        }

        var count = Math.Clamp(values.Length - excludeNum, 1, values.Length);
        return values[new Random(Environment.TickCount).Next(0, count)];
    }

    /// <summary>A weighted pick: the index of the chosen weight, or -1 when none is chosen.</summary>
    /// <remarks>The draw is a whole number below the truncated total, so a fractional remainder of the total is never drawn.</remarks>
    public static int RollDice(this IList<int>? weights) => Roll(weights);

    /// <summary>A weighted pick over float weights: the index of the chosen weight, or -1 when none is chosen.</summary>
    /// <remarks>The draw is a whole number below the truncated total, so a fractional remainder of the total is never drawn.</remarks>
    public static int RollDice(this IList<float>? weights) => Roll(weights);

    /// <summary>The index whose weight covers <paramref name="r"/>, walking the weights in order; -1 when none does.</summary>
    internal static int PickWeighted<T>(IList<T>? weights, T r) where T : INumber<T>
    {
        for (var i = 0; i < (weights?.Count ?? 0); i++)
        {
            if (r < weights![i])
            {
                return i;
            }

            r -= weights[i];
        }

        return -1;
    }

    private static int Roll<T>(IList<T>? weights) where T : INumber<T>
    {
        var total = 0f;
        for (var i = 0; i < (weights?.Count ?? 0); i++)
        {
            total += float.CreateTruncating(weights![i]);
        }

        var r = StaticRandom.Instance.Next(0, Math.Max(0, (int)total));
        return PickWeighted(weights, T.CreateTruncating(r));
    }
}
