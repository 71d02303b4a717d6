/*
 * Turns the value of one named field into a number, flag, text, colour, enum member or vector. The
 * keyed getters fetch their node through Take, except Colour, which looks in entries itself; both
 * ways record the key in asked, so Done doesn't call the field unknown. A null node gives the
 * fallback with no message here, because Take has already reported a missing required field or an
 * empty value. A value of the wrong form or range goes to Sink with its line and path, and the
 * fallback takes its place. NumberOf and WholeOf hold the checks behind Number, Whole and Vector,
 * and take a ready-made path so that list items can use them too.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vantorel.Content.Data;

/// <summary>The scalar getters: numbers, whole numbers, flags, texts, colours, choices and vectors.</summary>
internal sealed partial class YamlMap
{
    /// <summary>A number within <paramref name="min"/>..<paramref name="max"/>.</summary>
    public float Number(string key, float fallback, float min, float max, bool required = false)
    {
        var node = Take(key, required);
        // The fallback itself isn't held to the range: an absent field with fallback 0 and range 1
        // to 5 gives 0.
        return node is null ? fallback : NumberOf(node, PathOf(key), fallback, min, max);
    }

    /// <summary>A whole number within <paramref name="min"/>..<paramref name="max"/>.</summary>
    public int Whole(string key, int fallback, int min, int max, bool required = false)
    {
        var node = Take(key, required);
        return node is null ? fallback : WholeOf(node, PathOf(key), fallback, min, max);
    }

    /// <summary>A true or false.</summary>
    public bool Flag(string key, bool fallback)
    {
        var node = Take(key, false);
        if (node is null)
        {
            return fallback;
        }

        // The plain style matters: a quoted "true" is text and is refused. The match is
        // case-sensitive, so True and yes are errors too.
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "true" or "false" } scalar)
        {
            return scalar.Value == "true";
        }

        Sink.Error(YamlText.Line(node.Start), PathOf(key), $"expected true or false, found {Describe(node)}");
        return fallback;
    }

    /// <summary>A piece of text.</summary>
    public string Text(string key, string fallback, bool required = false)
    {
        var node = Take(key, required);
        if (node is null)
        {
            return fallback;
        }

        // Any scalar style will do, so an unquoted 12 comes back as "12". A quoted "" is an empty
        // text here, while an unquoted empty value was already turned away by Take.
        if (node is YamlScalarNode { Value: { } value })
        {
            return value;
        }

        Sink.Error(YamlText.Line(node.Start), PathOf(key), $"expected text, found {Describe(node)}");
        return fallback;
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Colour(string key, Color fallback)
    {
        // Marks the key and looks it up without Take, because an empty value needs its own message
        // about quotes.
        asked.Add(key);
        if (!entries.TryGetValue(key, out var pair))
        {
            return fallback;
        }

        var line = YamlText.Line(pair.Value.Start);
        if (IsNull(pair.Value))
        {
            // An unquoted "#..." is a comment to YAML, which leaves the field empty.
            Sink.Error(line, PathOf(key), "has no value (write colours in quotes, like \"#D9D4CC\": an unquoted # starts a comment)");
            return fallback;
        }

        if (pair.Value is YamlScalarNode { Value: { } text } && text.StartsWith('#') && Color.TryParseHex(text, out var color))
        {
            return color;
        }

        Sink.Error(line, PathOf(key), $"expected a colour like \"#D9D4CC\", found {Describe(pair.Value)}");
        return fallback;
    }

    /// <summary>One of the names of <typeparamref name="T"/> (written in camelCase), limited to <paramref name="allowed"/> when given.</summary>
    public T Choice<T>(string key, T fallback, bool required = false, params T[] allowed)
        where T : struct, Enum
    {
        var node = Take(key, required);
        if (node is null)
        {
            return fallback;
        }

        // An empty list of allowed values means every member of T, and the error below names the
        // same choices that were tried.
        var choices = allowed.Length > 0 ? allowed : Enum.GetValues<T>();
        // Names are compared one by one and must start with a letter, so a number such as 1 can't
        // pick a member by its underlying value. Case is ignored, but quoted text is refused.
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: { Length: > 0 } text } && char.IsLetter(text[0]))
        {
            foreach (var choice in choices)
            {
                if (string.Equals(choice.ToString(), text, StringComparison.OrdinalIgnoreCase))
                {
                    return choice;
                }
            }
        }

        Sink.Error(YamlText.Line(node.Start), PathOf(key), FieldText.NotAChoice(choices.Select(FieldText.NameOf), Describe(node)));
        return fallback;
    }

    /// <summary>A vector written [x, y, z], or one number for all three axes; each within <paramref name="min"/>..<paramref name="max"/>.</summary>
    public Vector3 Vector(string key, Vector3 fallback, float min, float max)
    {
        var node = Take(key, false);
        if (node is null)
        {
            return fallback;
        }

        var field = PathOf(key);
        if (node is YamlScalarNode)
        {
            // NaN stands for failure: NumberOf refuses a written NaN, so only its fallback can
            // return one. The error is then already reported, and the caller's whole fallback
            // vector is used.
            var all = NumberOf(node, field, float.NaN, min, max);
            return float.IsNaN(all) ? fallback : new Vector3(all);
        }

        if (node is YamlSequenceNode { Children.Count: 3 } sequence)
        {
            // Each axis falls back alone: [1, x, 3] with fallback (0, 5, 0) gives (1, 5, 3) and
            // one error at item [1].
            var x = NumberOf(sequence.Children[0], $"{field}[0]", fallback.X, min, max);
            var y = NumberOf(sequence.Children[1], $"{field}[1]", fallback.Y, min, max);
            var z = NumberOf(sequence.Children[2], $"{field}[2]", fallback.Z, min, max);
            return new Vector3(x, y, z);
        }

        Sink.Error(YamlText.Line(node.Start), field, $"expected [x, y, z] or one number, found {Describe(node)}");
        return fallback;
    }

    /// <summary>A number read from a list item or field node.</summary>
    public float NumberOf(YamlNode node, string field, float fallback, float min, float max)
    {
        var line = YamlText.Line(node.Start);
        // The finite test has to come before the range test, because NaN parses as a float and
        // both range comparisons would be false for it.
        if (node is not YamlScalarNode { Style: ScalarStyle.Plain, Value: { } text } ||
            !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ||
            !float.IsFinite(value))
        {
            Sink.Error(line, field, $"expected a number, found {Describe(node)}");
            return fallback;
        }

        if (value < min || value > max)
        {
            Sink.Error(line, field, FieldText.OutOfRange(value, min, max));
            return fallback;
        }

        return value;
    }

    /// <summary>A whole number read from a list item or field node.</summary>
    public int WholeOf(YamlNode node, string field, int fallback, int min, int max)
    {
        var line = YamlText.Line(node.Start);
        // Parsing as long lets 3000000000 reach the range check and be reported as out of range,
        // rather than fail as if it weren't a whole number.
        if (node is not YamlScalarNode { Style: ScalarStyle.Plain, Value: { } text } ||
            !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            // Chooses the wording: 2.5 reads as a float, so the message asks for a whole number;
            // abc doesn't, so it asks for a number.
            var what = node is YamlScalarNode { Style: ScalarStyle.Plain } s &&
                float.TryParse(s.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
                ? "a whole number" : "a number";
            Sink.Error(line, field, $"expected {what}, found {Describe(node)}");
            return fallback;
        }

        if (value < min || value > max)
        {
            Sink.Error(line, field, FieldText.OutOfRange(value, min, max));
            return fallback;
        }

        // The cast can't overflow, as the value lies between two ints.
        return (int)value;
    }
}
