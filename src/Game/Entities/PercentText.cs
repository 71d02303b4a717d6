using System.Globalization;

namespace Vantorel.Entities;

/// <summary>The "{0}%" texts of whole percentages, made once so that labels updated every frame allocate nothing.</summary>
internal static class PercentText
{
    private static readonly string[] texts = Build();

    /// <summary>The text of <paramref name="value"/> rounded to the nearest whole number, halves to the even neighbour.</summary>
    public static string OfRounded(float value)
    {
        var rounded = MathF.Round(value, MidpointRounding.ToEven);
        return rounded >= 0f && rounded < texts.Length
            ? texts[(int)rounded]
            : string.Format(CultureInfo.InvariantCulture, "{0}%", rounded);
    }

    /// <summary>The text of <paramref name="value"/> with all its decimals (12.5 gives "12.5%").</summary>
    public static string OfExact(float value)
        => value >= 0f && value < texts.Length && value == MathF.Floor(value)
            ? texts[(int)value]
            : string.Format(CultureInfo.InvariantCulture, "{0}%", value);

    private static string[] Build()
    {
        var built = new string[101];
        for (var i = 0; i < built.Length; i++)
        {
            built[i] = string.Format(CultureInfo.InvariantCulture, "{0}%", i);
        }

        return built;
    }
}
