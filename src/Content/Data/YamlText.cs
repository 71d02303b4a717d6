using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Vantorel.Content.Data;

/// <summary>Turns a file's text into its root node, reporting syntax errors with their line.</summary>
internal static class YamlText
{
    /// <summary>The deepest nesting of lists and mappings read; a content file needs five or six.</summary>
    /// <remarks>Building the nodes of a deeper text recurses once per level, and a damaged file thousands deep would overflow the stack.</remarks>
    public const int MaxDepth = 64;

    /// <summary>The most values (lists, mappings and plain values) a file may stand for, each alias counted as everything it repeats.</summary>
    /// <remarks>
    /// The largest shipped level holds under a thousand. Reading walks every value an alias repeats, so a few nested aliases
    /// in a small file could otherwise stand for billions of gates.
    /// </remarks>
    public const int MaxValues = 20000;

    public static YamlNode? Parse(string text, ProblemSink sink)
    {
        var stream = new YamlStream();
        try
        {
            if (Scan(text) is { } refused)
            {
                sink.Error(Line(refused.Where), "", refused.Message);
                return null;
            }

            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            sink.Error(Line(e.Start), "", $"is not valid YAML: {Describe(e)}");
            return null;
        }
        catch (InvalidOperationException e)
        {
            // NOTE: the YAML reader gives up this way (without a line) on some texts that end inside an open bracket.
            sink.Error(0, "", $"is not valid YAML (an unclosed [ or {{ perhaps): {e.Message}");
            return null;
        }

        if (stream.Documents.Count == 0)
        {
            sink.Error(0, "", "the file is empty");
            return null;
        }

        if (stream.Documents.Count > 1)
        {
            sink.Error(Line(stream.Documents[1].RootNode.Start), "", "the file holds more than one document (a second '---')");
            return null;
        }

        return stream.Documents[0].RootNode;
    }

    /// <summary>
    /// Where the text first nests deeper than <see cref="MaxDepth"/> or stands for more than <see cref="MaxValues"/> values,
    /// found from the parser's events alone, which keep no stack of nodes and expand no alias.
    /// </summary>
    private static (Mark Where, string Message)? Scan(string text)
    {
        var parser = new Parser(new StringReader(text));
        // The values counted inside each open list or mapping, with its anchor; the bottom entry counts the whole file.
        var open = new Stack<(string? Anchor, long Values)>();
        open.Push((null, 0));
        var anchored = new Dictionary<string, long>(StringComparer.Ordinal);
        while (parser.MoveNext())
        {
            var current = parser.Current!;
            long values;
            switch (current)
            {
                case MappingStart or SequenceStart when open.Count > MaxDepth:
                    return (current.Start, $"nests lists and mappings more than {MaxDepth} deep");
                case MappingStart or SequenceStart:
                    open.Push((((NodeEvent)current).Anchor.IsEmpty ? null : ((NodeEvent)current).Anchor.Value, 1));
                    continue;
                case MappingEnd or SequenceEnd:
                    var (anchor, inside) = open.Pop();
                    values = inside;
                    if (anchor is not null)
                    {
                        anchored[anchor] = inside;
                    }

                    break;
                case Scalar scalar:
                    values = 1;
                    if (!scalar.Anchor.IsEmpty)
                    {
                        anchored[scalar.Anchor.Value] = 1;
                    }

                    break;
                case AnchorAlias alias:
                    // An alias of a list or mapping still open holds that list inside itself; it counts once, as reading
                    // follows the fields of the format, a few deep, and never walks round such a loop.
                    values = anchored.GetValueOrDefault(alias.Value.Value, 1);
                    break;
                default:
                    continue;
            }

            var (outer, count) = open.Pop();
            count += values;
            if (count > MaxValues)
            {
                return (current.Start, $"stands for more than {MaxValues} values (lists, mappings and plain values, each alias counted as all it repeats)");
            }

            open.Push((outer, count));
        }

        return null;
    }

    public static int Line(Mark mark) => (int)Math.Min(mark.Line, int.MaxValue);

    private static string Describe(YamlException e)
    {
        // The innermost message says what the scanner saw; the outer ones only repeat where.
        Exception inner = e;
        while (inner.InnerException is YamlException deeper)
        {
            inner = deeper;
        }

        var message = inner.Message;
        var cut = message.IndexOf("): ", StringComparison.Ordinal);
        return cut >= 0 && message.StartsWith("(Line", StringComparison.Ordinal) ? message[(cut + 3)..] : message;
    }
}
