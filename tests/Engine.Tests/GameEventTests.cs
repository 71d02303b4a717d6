/*
 * Checks how GameEvent calls its listeners, with and without an argument, when one of them throws
 * or changes the list during the call. Listeners write to a list, which is compared after Invoke;
 * no engine is needed, only the log capture.
 */
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests;

public sealed class GameEventTests
{
    /// <summary>
    /// The failing listener stands between two good ones, so the result shows both that the call
    /// goes on past it and that the order is kept.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AListenerThatThrows_IsLogged_AndTheOthersStillRunInOrder(bool withArgument)
    {
        var heard = new List<string>();
        var plain = new GameEvent();
        var carrying = new GameEvent<int>();
        string[] names = ["first", "broken", "last"];
        foreach (var name in names)
        {
            if (withArgument)
            {
                // The argument 5 shows up in the text heard, while the plain event always passes
                // 0, so the two paths cannot be mistaken for each other.
                carrying.AddListener(value => Hear(name, value));
            }
            else
            {
                plain.AddListener(() => Hear(name, 0));
            }
        }

        using var log = Log.Capture();
        if (withArgument)
        {
            carrying.Invoke(5);
        }
        else
        {
            plain.Invoke();
        }

        Assert.Equal(withArgument ? ["first 5", "last 5"] : ["first 0", "last 0"], heard);
        var error = Assert.Single(log.Of(LogLevel.Error));
        Assert.Contains("listener failed", error.Message, StringComparison.Ordinal);
        Assert.Contains("the broken listener", error.Message, StringComparison.Ordinal);

        void Hear(string name, int value)
        {
            if (name == "broken")
            {
                throw new InvalidOperationException("the broken listener");
            }

            heard.Add($"{name} {value}");
        }
    }

    [Fact]
    public void ListenersChangedDuringAnInvoke_CountFromTheNextOne()
    {
        var heard = new List<string>();
        var gameEvent = new GameEvent();
        Action late = () => heard.Add("late");
        // Declared first because the lambda has to name itself to be removed; the variable is set
        // before anything invokes it.
        Action once = null!;
        once = () =>
        {
            heard.Add("once");
            gameEvent.RemoveListener(once);
            gameEvent.AddListener(late);
        };
        gameEvent.AddListener(once);

        // The first call hears only once, although late is added during it. The second hears only
        // late, which leaves one listener.
        gameEvent.Invoke();
        gameEvent.Invoke();

        Assert.Equal(["once", "late"], heard);
        Assert.Equal(1, gameEvent.ListenerCount);
    }
}
