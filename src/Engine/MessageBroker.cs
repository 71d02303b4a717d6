using R3;

namespace Vantorel.Engine;

/// <summary>The process-wide message hub: publish a message of a type, receive every later message of that type.</summary>
/// <remarks>
/// Delivery is synchronous, in subscription order; a publish inside a delivery is delivered in full before the outer one
/// goes on. A new <see cref="Engine"/> starts with an empty hub. Main thread only.
/// </remarks>
public static class MessageBroker
{
    // Each message type keeps its stream in a static slot of its own, so a publish needs no look-up; these close the
    // slots of every type used so far when the hub is reset.
    private static readonly List<Action> closers = [];

    /// <summary>The number of receivers subscribed to the hub, over every message type.</summary>
    /// <remarks>A leak check: after a level is replaced it comes back to what it was before. Main thread only.</remarks>
    public static int SubscriberCount { get; internal set; }

    /// <summary>Delivers <paramref name="message"/> to every current receiver of <typeparamref name="T"/>.</summary>
    public static void Publish<T>(T message) => MessageStream<T>.Current?.Deliver(message);

    /// <summary>The stream of every message of type <typeparamref name="T"/> published after subscription.</summary>
    /// <remarks>The stream is an R3 <see cref="Observable{T}"/>; the same stream is handed out until the hub is reset.</remarks>
    public static MessageStream<T> Receive<T>() => MessageStream<T>.Current ?? MessageStream<T>.Open();

    /// <summary>Remembers how to close the slot of a message type the first time the type is used.</summary>
    internal static void Register(Action close) => closers.Add(close);

    /// <summary>Drops every subscription and starts an empty hub.</summary>
    internal static void Reset()
    {
        foreach (var close in closers)
        {
            close();
        }
    }
}
