/*
 * Compares the content format document with the text that ContentFormatDocument writes, using the
 * example file read from the default content folder.
 */
using Vantorel.Content.Data;

namespace Vantorel.Content.Tests.Data;

public sealed class ContentFormatDocumentTests
{
    [Fact]
    public void ContentFormatDocument_IsTheFieldTablesWrittenOut()
    {
        var example = File.ReadAllText(Path.Combine(ContentLoader.DefaultFolder, ContentFormatDocument.ExampleFile));
        GeneratedDocument.Check(ContentFormatDocument.RelativePath, ContentFormatDocument.Write(example), "the field tables", "ContentFormatDocument");
    }
}
