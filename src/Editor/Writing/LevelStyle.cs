using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vantorel.Editor.Writing;

/// <summary>What a level's text says beyond its data: the comment block it opens with and the optional fields it spells out.</summary>
/// <remarks>
/// A level file may write a field at its default to teach it (the first level shows the track's width and the finish's
/// points), so the writer keeps those fields wherever the file it came from had them.
/// </remarks>
public sealed record LevelStyle
{
    /// <summary>The comment lines at the top of the file, each with its "# ", joined by newlines; empty when there are none.</summary>
    public string Header { get; init; } = "";

    /// <summary>The optional level-wide fields the file writes, as paths ("track.width", "finish.points").</summary>
    public IReadOnlySet<string> Written { get; init; } = new HashSet<string>();

    /// <summary>The level-wide fields whose presence the style remembers.</summary>
    public static IReadOnlyList<string> OptionalFields { get; } =
        ["track.width", "track.lane", "finish.length", "finish.reward", "finish.points"];

    /// <summary>True when the file writes <paramref name="path"/>.</summary>
    public bool Writes(string path) => Written.Contains(path);

    /// <summary>The same style, also writing <paramref name="path"/>.</summary>
    public LevelStyle AlsoWriting(string path)
        => Writes(path) ? this : this with { Written = new HashSet<string>(Written) { path } };

    /// <summary>The style of a level file's text; text that does not parse gives only its header.</summary>
    public static LevelStyle Of(string text)
    {
        var header = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var trimmed = line.TrimEnd('\r');
            if (!trimmed.StartsWith('#'))
            {
                break;
            }

            header.Add(trimmed);
        }

        return new LevelStyle { Header = string.Join('\n', header), Written = WrittenFields(text) };
    }

    private static HashSet<string> WrittenFields(string text)
    {
        var written = new HashSet<string>();
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException)
        {
            return written;
        }

        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
        {
            return written;
        }

        foreach (var path in OptionalFields)
        {
            var dot = path.IndexOf('.');
            if (root.Children.TryGetValue(new YamlScalarNode(path[..dot]), out var section) &&
                section is YamlMappingNode map &&
                map.Children.ContainsKey(new YamlScalarNode(path[(dot + 1)..])))
            {
                written.Add(path);
            }
        }

        return written;
    }
}
