using R3;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

/// <summary>The answers one part of the game gives to messages, declared in the message table and subscribed by that part when it starts.</summary>
/// <typeparam name="TOwner">The part that answers; each row is run with it.</typeparam>
/// <remarks>The rows subscribe in table order; each message is kept only when it is the row's message asset itself.</remarks>
internal sealed class ReactionRows<TOwner>
    where TOwner : class
{
    private readonly List<(Variable Message, Action<TOwner> React)> rows = [];

    internal ReactionRows(ReactionStage stage, string who)
    {
        Stage = stage;
        Who = who;
    }

    /// <summary>Who answers, as the message table names it.</summary>
    internal string Who { get; }

    /// <summary>When the owner subscribes.</summary>
    internal ReactionStage Stage { get; }

    /// <summary>Runs every row for <paramref name="owner"/> when its message is published, until <paramref name="lifetime"/> is destroyed.</summary>
    public void Subscribe(TOwner owner, Component lifetime)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(lifetime);
        var messages = MessageBroker.Receive<Variable>();
        foreach (var (message, react) in rows)
        {
            messages.Of(message).Subscribe((owner, react), static (_, s) => s.react(s.owner)).AddTo(lifetime);
        }
    }

    /// <summary>The rows as a scene receiver's rows run for <paramref name="owner"/>, so they are dropped while the receiver is switched off.</summary>
    public IEnumerable<VariableAction> ReceiverRows(TOwner owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        foreach (var (message, react) in rows)
        {
            var row = new VariableAction { message = [message] };
            row.action!.AddListener(() => react(owner));
            yield return row;
        }
    }

    internal void Add(Variable message, Action<TOwner> react) => rows.Add((message, react));
}
