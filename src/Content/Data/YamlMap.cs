using YamlDotNet.RepresentationModel;

namespace Vantorel.Content.Data;

/// <summary>
/// Reads the fields of one mapping of a content file, reporting missing, mistyped and out-of-range values with their line
/// and field path, and at <see cref="Done"/> every field that nothing asked for.
/// </summary>
/// <remarks>Every getter returns its fallback when the value is missing or wrong, so reading always runs to the end.</remarks>
internal sealed partial class YamlMap
{
    private readonly Dictionary<string, KeyValuePair<YamlNode, YamlNode>> entries = new(StringComparer.Ordinal);
    private readonly List<string> asked = [];
    private readonly string path;
    private bool ignoreRest;

    private YamlMap(YamlMappingNode node, string path, ProblemSink sink)
    {
        this.path = path;
        Sink = sink;
        Line = YamlText.Line(node.Start);
        foreach (var pair in node.Children)
        {
            if (pair.Key is YamlScalarNode { Value: { } name })
            {
                entries[name] = pair;
            }
            else
            {
                sink.Error(YamlText.Line(pair.Key.Start), path, "a field name must be plain text");
            }
        }
    }

    public int Line { get; }

    public ProblemSink Sink { get; }

    /// <summary>The mapping at <paramref name="node"/>, or null (with an error) when it is something else.</summary>
    public static YamlMap? From(YamlNode node, string path, ProblemSink sink)
    {
        if (node is YamlMappingNode mapping)
        {
            return new YamlMap(mapping, path, sink);
        }

        sink.Error(YamlText.Line(node.Start), path, $"expected a mapping of fields, found {Describe(node)}");
        return null;
    }

    /// <summary>The path of a field of this mapping, for messages.</summary>
    public string PathOf(string key) => path.Length == 0 ? key : $"{path}.{key}";

    /// <summary>The line of a field's value, or of the mapping when the field is absent.</summary>
    public int LineOf(string key) => entries.TryGetValue(key, out var pair) ? YamlText.Line(pair.Value.Start) : Line;

    /// <summary>True when the field is present; counts as asking for it.</summary>
    public bool Has(string key)
    {
        asked.Add(key);
        return entries.ContainsKey(key);
    }

    /// <summary>Stops <see cref="Done"/> from reporting the remaining fields (after an error that makes them meaningless).</summary>
    public void IgnoreRest() => ignoreRest = true;

    /// <summary>Reports every field that was never asked for.</summary>
    public void Done()
    {
        if (ignoreRest)
        {
            return;
        }

        foreach (var (name, pair) in entries)
        {
            if (!asked.Contains(name))
            {
                var known = asked.Count == 0 ? "this mapping takes no fields" : $"known fields here: {string.Join(", ", asked.Distinct())}";
                Sink.Error(YamlText.Line(pair.Key.Start), PathOf(name), $"unknown field ({known})");
            }
        }
    }

    /// <summary>A nested mapping, or null when absent (an error when required) or not a mapping.</summary>
    public YamlMap? Map(string key, bool required = false)
    {
        var node = Take(key, required);
        return node is null ? null : From(node, PathOf(key), Sink);
    }

    /// <summary>The items of a list, or null when absent (an error when required) or not a list.</summary>
    public IReadOnlyList<YamlNode>? Items(string key, bool required = false)
    {
        var node = Take(key, required);
        if (node is null)
        {
            return null;
        }

        if (node is YamlSequenceNode sequence)
        {
            return [.. sequence.Children];
        }

        Sink.Error(YamlText.Line(node.Start), PathOf(key), $"expected a list, found {Describe(node)}");
        return null;
    }

    /// <summary>Each item of a list read by <paramref name="read"/>, leaving out the ones it refuses; with the line of each kept item in <paramref name="lines"/> when given.</summary>
    public List<T> List<T>(string key, List<int>? lines, Func<YamlMap, T?> read, bool required = false)
        where T : class
    {
        var result = new List<T>();
        var items = Items(key, required);
        if (items is null)
        {
            return result;
        }

        for (var i = 0; i < items.Count; i++)
        {
            var map = From(items[i], $"{PathOf(key)}[{i}]", Sink);
            var item = map is null ? null : read(map);
            if (item is not null)
            {
                result.Add(item);
                lines?.Add(map!.Line);
            }
        }

        return result;
    }

    private YamlNode? Take(string key, bool required)
    {
        asked.Add(key);
        if (!entries.TryGetValue(key, out var pair))
        {
            if (required)
            {
                Sink.Error(Line, PathOf(key), "is missing");
            }

            return null;
        }

        if (IsNull(pair.Value))
        {
            Sink.Error(YamlText.Line(pair.Value.Start), PathOf(key), "has no value");
            return null;
        }

        return pair.Value;
    }

    private static bool IsNull(YamlNode node)
        => node is YamlScalarNode { Style: YamlDotNet.Core.ScalarStyle.Plain, Value: null or "" or "~" or "null" or "Null" or "NULL" };

    private static string Describe(YamlNode node) => node switch
    {
        YamlMappingNode => "a mapping",
        YamlSequenceNode => "a list",
        YamlScalarNode { Style: YamlDotNet.Core.ScalarStyle.Plain } scalar => $"'{scalar.Value}'",
        YamlScalarNode scalar => $"the text \"{scalar.Value}\"",
        _ => "something else",
    };
}
