using System.Globalization;
using System.Numerics;

namespace Vantorel.Editor.Writing;

// How single values are spelled: shortest numbers, quoted hex colours, camelCase choices, text plain where YAML allows.
public static partial class LevelWriter
{
    private static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    /// <summary>A number in the fewest digits that read back as the same value.</summary>
    public static string Number(float value) => value == 0f ? "0" : value.ToString(invariant);

    /// <summary>A colour as a quoted "#RRGGBB", with its alpha only when it is not opaque.</summary>
    public static string Colour(Color color)
    {
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
        var hex = string.Create(invariant, $"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}");
        return Byte(color.A) == 255 ? $"\"{hex}\"" : string.Create(invariant, $"\"{hex}{Byte(color.A):X2}\"");
    }

    /// <summary>A choice as the files spell it: the name in camelCase.</summary>
    public static string Choice<T>(T choice)
        where T : struct, Enum => Camel(choice.ToString());

    private static string Vector(Vector3 value) => $"[{Number(value.X)}, {Number(value.Y)}, {Number(value.Z)}]";

    private static string Camel(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];

    // Plain when YAML reads it back as the same text; double-quoted otherwise.
    private static string Text(string value)
    {
        var plain = value.Length > 0 &&
            char.IsLetter(value[0]) &&
            value.All(c => char.IsLetterOrDigit(c) || c is ' ' or '\'' or '-' or '.' or ',' or '!' or '?' or '(' or ')') &&
            value[^1] != ' ' &&
            !IsYamlWord(value);
        return plain ? value : $"\"{value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal)}\"";
    }

    private static bool IsYamlWord(string value) => value.ToLowerInvariant() is "true" or "false" or "yes" or "no" or "on" or "off" or "null" or "y" or "n";
}
