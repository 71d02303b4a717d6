using System.Globalization;
using System.Numerics;

namespace Vantorel.Content.Data;

/// <summary>How values are written in content files and in the messages about them.</summary>
internal static class FieldText
{
    /// <summary>A number as the messages show it.</summary>
    public static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>A choice as written in a file: its name in camelCase.</summary>
    public static string NameOf<T>(T value)
        where T : struct, Enum
    {
        var name = value.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>A colour as written in a file, in quotes.</summary>
    public static string Write(Color color)
    {
        var text = $"\"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}";
        return (color.A < 1f ? $"{text}{Byte(color.A):X2}" : text) + "\"";
    }

    /// <summary>A vector as written in a file.</summary>
    public static string Write(Vector3 value)
        => value.X == value.Y && value.Y == value.Z ? Show(value.X) : $"[{Show(value.X)}, {Show(value.Y)}, {Show(value.Z)}]";

    /// <summary>The message for a number outside its range.</summary>
    public static string OutOfRange(float value, float min, float max) => $"{Show(value)} is out of range ({Show(min)} to {Show(max)})";

    /// <summary>The message for a whole number outside its range.</summary>
    public static string OutOfRange(long value, int min, int max) => $"{value} is out of range ({min} to {max})";

    /// <summary>The message for a choice that is not one of <paramref name="choices"/>; <paramref name="found"/> as the file has it.</summary>
    public static string NotAChoice(IEnumerable<string> choices, string found) => $"expected one of {string.Join(", ", choices)}, found {found}";

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
