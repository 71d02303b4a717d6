namespace Vantorel.Content.Assets;

/// <summary>One answer to a message: who answers it and what it does.</summary>
internal sealed record Reaction(string Who, string What)
{
    /// <summary>When the answer subscribes, which places it among the message's answers.</summary>
    internal ReactionStage Stage { get; init; }
}
