using System.Text;

namespace Vantorel.Content.Assets;

/// <summary>Writes the message table out as the document of the game's messages.</summary>
internal static class MessagesDocument
{
    /// <summary>Where the document lives, from the repository's root.</summary>
    public const string RelativePath = "docs/messages.md";

    /// <summary>The document for the message table of <paramref name="assets"/>: every message, who publishes it and every answer in delivery order.</summary>
    public static string Write(GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var text = new StringBuilder();
        text.Append("<!-- Written from the message table in src/Content/Assets/GameAssets.Messages.cs; do not edit. ")
            .Append("Rewrite it with: VANTOREL_WRITE_DOCS=1 dotnet test tests/Content.Tests -c Release --filter MessagesDocument -->\n")
            .Append("# Messages\n\n")
            .Append("Every message the game publishes on the message broker, who publishes it, and every answer to it in the order the\n")
            .Append("answers run. A publish runs all of its answers before it returns; an answer that publishes another message runs that\n")
            .Append("message's answers first. The answers run in the order their owners subscribe: the camera manager and the bot, the\n")
            .Append("managers in their start-up order, the data controller's save rows, the windows and their parts, the running level\n")
            .Append("copy, and last the unlock popup. Each message is the asset itself: a receiver keeps a message only when it is that\n")
            .Append("very asset.\n");
        foreach (var entry in assets.Messages)
        {
            text.Append("\n## ").Append(entry.Message.Name).Append("\n\n")
                .Append("Published by ").Append(entry.PublishedBy).Append(".\n\n");
            if (entry.Reactions.Count == 0)
            {
                text.Append("Nothing answers it.\n");
                continue;
            }

            for (var i = 0; i < entry.Reactions.Count; i++)
            {
                var reaction = entry.Reactions[i];
                text.Append(i + 1).Append(". ").Append(reaction.Who).Append(": ").Append(reaction.What).Append('\n');
            }
        }

        return text.ToString();
    }
}
