/*
 * Compares the document at MessagesDocument.RelativePath with the text written from a new
 * GameAssets, through GeneratedDocument.Check.
 */
using Vantorel.Content.Assets;

namespace Vantorel.Content.Tests.Assets;

public sealed class MessagesDocumentTests : EngineFixture
{
    [Fact]
    public void MessagesDocument_IsTheMessageTableWrittenOut()
        => GeneratedDocument.Check(MessagesDocument.RelativePath, MessagesDocument.Write(new GameAssets()), "the message table", "MessagesDocument");
}
