using R3;

namespace Vantorel.Engine;

/// <summary>The process-wide message hub: publish a message of a type, receive every later message of that type.</summary>
/// <remarks>
/// Delivery is synchronous, in subscription order; a publish inside a delivery is delivered in full before the outer one
/// goes on. A new <see cref="Engine"/> starts with an empty hub. Main thread only.
/// </remarks>
public static class MessageBroker
{
    private static Dictionary<Type, object> subjects = [];

    /// <summary>Delivers <paramref name="message"/> to every current receiver of <typeparamref name="T"/>.</summary>
    public static void Publish<T>(T message)
    {
        if (subjects.TryGetValue(typeof(T), out var subject))
        {
            ((Subject<T>)subject).OnNext(message);
        }
    }

    /// <summary>The stream of every message of type <typeparamref name="T"/> published after subscription.</summary>
    public static Observable<T> Receive<T>()
    {
        if (!subjects.TryGetValue(typeof(T), out var subject))
        {
            subject = new Subject<T>();
            subjects[typeof(T)] = subject;
        }

        return (Subject<T>)subject;
    }

    /// <summary>Drops every subscription and starts an empty hub.</summary>
    internal static void Reset()
    {
        foreach (var subject in subjects.Values)
        {
            (subject as IDisposable)?.Dispose();
        }

        subjects = [];
    }
}
