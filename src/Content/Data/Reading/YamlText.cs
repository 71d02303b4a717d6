using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vantorel.Content.Data.Reading;

/// <summary>Turns a file's text into its root node, reporting syntax errors with their line.</summary>
internal static class YamlText
{
    public static YamlNode? Parse(string text, ProblemSink sink)
    {
        var stream = new YamlStream();
        try
        {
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
