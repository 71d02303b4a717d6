using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vantorel.Editor.Fields;

/// <summary>Reads what the designer typed into a field the way the reader reads the field in a file, so a refusal is in the reader's own words.</summary>
internal static class TypedText
{
    /// <summary><paramref name="record"/> with <paramref name="field"/> read from <paramref name="text"/>, a number within <paramref name="bounds"/> when the level sets them.</summary>
    public static FieldWrite Read<TRecord>(Field<TRecord> field, TRecord record, string text, (float Min, float Max)? bounds)
        where TRecord : class
    {
        var sink = new ProblemSink("inspector");
        var value = Node(field.Type, text.Trim(), sink);
        if (value is null || sink.HasErrors)
        {
            return FieldWrite.Refused(sink.Problems.Count > 0 ? sink.Problems[0].Message : $"'{text}' cannot be read");
        }

        var map = YamlMap.From(new YamlMappingNode(new YamlScalarNode(field.Name), value), "", sink)!;
        var changed = field.ReadInto(map, record, bounds?.Min, bounds?.Max);
        if (changed is null)
        {
            return FieldWrite.Refused("the editor cannot tune this field");
        }

        return sink.HasErrors ? FieldWrite.Refused(sink.Problems[0].Message) : FieldWrite.To(changed);
    }

    // The value as a file would hold it: a list for a vector written [x, y, z], a quoted text for a colour or a name
    // (the hex may be typed with or without its quotes), a plain word for the rest.
    private static YamlNode? Node(FieldType type, string text, ProblemSink sink)
    {
        if (type == FieldType.Vector && text.StartsWith('['))
        {
            return YamlText.Parse(text, sink);
        }

        if (type == FieldType.Colour)
        {
            text = text.Trim('"');
            return new YamlScalarNode(text.Length > 0 && text[0] != '#' ? "#" + text : text) { Style = ScalarStyle.DoubleQuoted };
        }

        return new YamlScalarNode(text) { Style = type == FieldType.Text ? ScalarStyle.DoubleQuoted : ScalarStyle.Plain };
    }
}
