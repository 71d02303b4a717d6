/*
 * Checks the Of and OfAny filters on messages received from the broker. Both match by object
 * identity, not by equality, and the Signal record is built to show the difference: two signals
 * with the same name are equal yet distinct. Most tests subscribe through a filter, publish some
 * of the three static signals, and compare a journal of the names heard. The last one measures
 * that delivery through the filters allocates no memory.
 */
using R3;

namespace Vantorel.Engine.Tests;

public sealed class MessageFilterTests : EngineFixture
{
    private static readonly Signal coin = new("coin");
    private static readonly Signal gate = new("gate");
    private static readonly Signal coinLookAlike = new("coin");

    /// <summary>
    /// A look-alike that slipped through would also be journalled as "coin", so the empty string
    /// shows that it was held back.
    /// </summary>
    [Theory]
    [InlineData("coin", "coin")]
    [InlineData("gate", "")]
    [InlineData("look-alike", "")]
    public void Of_PassesOnlyThatVeryMessage(string published, string heard)
    {
        var journal = new List<string>();
        MessageBroker.Receive<Signal>().Of(coin).Subscribe(s => journal.Add(s.Name));

        MessageBroker.Publish(published switch { "coin" => coin, "gate" => gate, _ => coinLookAlike });

        Assert.Equal(heard, string.Join(",", journal));
    }

    /// <summary>
    /// A null message to look for is accepted and matches nothing, rather than throwing or letting
    /// everything pass.
    /// </summary>
    [Fact]
    public void Of_None_PassesNothing()
    {
        var heard = 0;
        MessageBroker.Receive<Signal>().Of(null).Subscribe(_ => heard++);

        MessageBroker.Publish(coin);

        Assert.Equal(0, heard);
    }

    [Fact]
    public void OfAny_PassesListedMessagesOnce_AndReadsTheListAtDelivery()
    {
        // The null entry must do no harm, and the double entry must not deliver coin twice.
        var listed = new List<Signal?> { coin, null, coin };
        var journal = new List<string>();
        MessageBroker.Receive<Signal>().OfAny(listed).Subscribe(s => journal.Add(s.Name));

        MessageBroker.Publish(coin);
        MessageBroker.Publish(gate);
        // The filter reads this same list at each delivery: the gate published before this line is
        // dropped, the one after it is heard.
        listed.Add(gate);
        MessageBroker.Publish(gate);
        MessageBroker.Publish(coinLookAlike);

        Assert.Equal(["coin", "gate"], journal);
    }

    /// <summary>
    /// A filtered receiver keeps its place among the unfiltered ones, and the position of coin
    /// inside the OfAny list has no effect.
    /// </summary>
    [Fact]
    public void Filtered_ReceiversHearAMessage_InSubscriptionOrder()
    {
        var journal = new List<string>();
        var messages = MessageBroker.Receive<Signal>();
        messages.Of(coin).Subscribe(_ => journal.Add("first"));
        messages.Subscribe(_ => journal.Add("second"));
        messages.OfAny([gate, coin]).Subscribe(_ => journal.Add("third"));

        MessageBroker.Publish(coin);

        Assert.Equal(["first", "second", "third"], journal);
    }

    [Fact]
    public void Filters_AllocateNothingPerDeliveredMessage()
    {
        var counter = new Counter();
        var messages = MessageBroker.Receive<Signal>();
        // The counter goes in as state to a static lambda, so the handlers capture nothing.
        messages.Of(coin).Subscribe(counter, static (_, c) => c.Heard++);
        messages.OfAny([gate, coin]).Subscribe(counter, static (_, c) => c.Heard++);
        // A warm-up, so that one-time allocations on first use fall outside the measured stretch.
        Publish(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Publish(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each round is heard three times: coin by Of, then coin and gate by OfAny. That makes 3 x
        // 1010 = 3030.
        Assert.Equal(3 * (10 + 1000), counter.Heard);
    }

    private static void Publish(int times)
    {
        for (var i = 0; i < times; i++)
        {
            MessageBroker.Publish(coin);
            MessageBroker.Publish(gate);
        }
    }

    private sealed record Signal(string Name)
    {
        // Equal by name, so only an identity filter tells a look-alike from the message itself.
        public bool Equals(Signal? other) => other is not null && other.Name == Name;

        public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);
    }

    private sealed class Counter
    {
        public int Heard { get; set; }
    }
}
