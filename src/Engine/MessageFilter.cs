using R3;

namespace Vantorel.Engine;

/// <summary>Filters that keep the messages which are one particular object, not merely equal to it.</summary>
/// <remarks>
/// Message assets announce themselves by publishing the asset itself, so a receiver keeps a message when it is that very
/// asset. Both filters pass their state to the predicate instead of capturing it, so a delivery allocates nothing; the
/// filtered stream delivers in the order of its source. Main thread only, like the broker.
/// </remarks>
public static class MessageFilter
{
    /// <summary>The messages of <paramref name="source"/> that are <paramref name="message"/> itself; none when it is null.</summary>
    public static Observable<T> Of<T>(this Observable<T> source, T? message) where T : class
        => source.Where(message, static (published, wanted) => wanted is not null && ReferenceEquals(published, wanted));

    /// <summary>The messages of <paramref name="source"/> that <paramref name="messages"/> holds itself; none when the list is null or empty.</summary>
    /// <remarks>The list is read at each delivery, so an entry added later counts from then on; an entry listed twice still passes a message once.</remarks>
    public static Observable<T> OfAny<T>(this Observable<T> source, IReadOnlyList<T?>? messages) where T : class
        => source.Where(messages, static (published, list) => Holds(list, published));

    private static bool Holds<T>(IReadOnlyList<T?>? list, T message) where T : class
    {
        if (list is null)
        {
            return false;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], message))
            {
                return true;
            }
        }

        return false;
    }
}
