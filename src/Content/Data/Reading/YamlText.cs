using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Vantorel.Content.Data.Reading;

/// <summary>Turns a file's text into its root node, reporting syntax errors with their line.</summary>
internal static class YamlText
{
    /// <summary>The deepest nesting of lists and mappings read; a content file needs five or six.</summary>
    /// <remarks>Building the nodes of a deeper text recurses once per level, and a damaged file thousands deep would overflow the stack.</remarks>
    public const int MaxDepth = 64;

    public static YamlNode? Parse(string text, ProblemSink sink)
    {
        var stream = new YamlStream();
        try
        {
            if (TooDeep(text) is { } deep)
            {
                sink.Error(Line(deep), "", $"nests lists and mappings more than {MaxDepth} deep");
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

    /// <summary>Where the text first nests deeper than <see cref="MaxDepth"/>, found from the parser's events alone, which keep no stack of nodes.</summary>
    private static Mark? TooDeep(string text)
    {
        var parser = new Parser(new StringReader(text));
        var depth = 0;
        while (parser.MoveNext())
        {
            switch (parser.Current)
            {
                case MappingStart or SequenceStart when ++depth > MaxDepth:
                    return parser.Current.Start;
                case MappingEnd or SequenceEnd:
                    depth--;
                    break;
            }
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
