/*
 * Checks the contract of the static message hub: delivery order, routing by type, isolation
 * between engines, and what happens when a receiver throws or leaves. The tests subscribe through
 * Receive, push with Publish, and compare a journal list with the expected sequence. Delivery is
 * synchronous, so the asserts follow Publish directly with no frame stepped. The order of calls
 * matters, since a message published before a subscription is not replayed.
 */
using R3;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests;

public sealed class MessageBrokerTests : EngineFixture
{
    [Fact]
    public void Delivery_IsInSubscriptionOrder_AndANestedPublishCompletesFirst()
    {
        // The journal fixes the full interleaving: receiver a hears "outer" and publishes "inner",
        // which runs through a and b before control returns, so b hears "outer" last.
        var journal = new List<string>();
        MessageBroker.Receive<string>().Subscribe(m =>
        {
            journal.Add($"a:{m}");
            // Without this guard the receiver would answer its own "inner" with another one and
            // recurse without end.
            if (m == "outer")
            {
                MessageBroker.Publish("inner");
            }
        });
        MessageBroker.Receive<string>().Subscribe(m => journal.Add($"b:{m}"));

        MessageBroker.Publish("outer");

        Assert.Equal(["a:outer", "a:inner", "b:inner", "b:outer"], journal);
    }

    [Fact]
    public void Messages_TravelByType_AndOnlyToLaterSubscribers()
    {
        var strings = new List<string>();
        var ints = new List<int>();
        // Nobody listens yet, so "early" must be dropped rather than kept for the subscriber that
        // follows.
        MessageBroker.Publish("early");
        MessageBroker.Receive<string>().Subscribe(strings.Add);
        MessageBroker.Receive<int>().Subscribe(ints.Add);

        MessageBroker.Publish("late");
        MessageBroker.Publish(3);

        Assert.Equal(["late"], strings);
        Assert.Equal([3], ints);
    }

    [Fact]
    public void ANewEngine_StartsWithAnEmptyHub()
    {
        // The subscription belongs to the fixture's engine. While a second engine is current,
        // Publish must not reach it, so the counter stays at 0.
        var seen = 0;
        MessageBroker.Receive<string>().Subscribe(_ => seen++);
        using (NewEngine())
        {
            MessageBroker.Publish("x");
        }

        Assert.Equal(0, seen);
    }

    /// <summary>
    /// The throw is tried both directly in the subscriber and behind a Where operator, because an
    /// exception takes a different route through an operator chain.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailingReceiver_IsLogged_AndTheOthersStillHearTheMessage(bool throughAnOperator)
    {
        var heard = new List<string>();
        var stream = MessageBroker.Receive<string>();
        stream.Subscribe(m => heard.Add($"first:{m}"));
        if (throughAnOperator)
        {
            stream.Where(_ => true).Subscribe(_ => throw new InvalidOperationException("broken receiver"));
        }
        else
        {
            stream.Subscribe(_ => throw new InvalidOperationException("broken receiver"));
        }

        stream.Subscribe(m => heard.Add($"last:{m}"));
        using var log = Log.Capture();

        MessageBroker.Publish("x");
        MessageBroker.Publish("y");

        Assert.Equal(["first:x", "last:x", "first:y", "last:y"], heard);
        // Two errors for two messages show that the failing receiver stays subscribed after its
        // first throw.
        Assert.Equal(2, log.Of(LogLevel.Error).Count(e => e.Message.Contains("broken receiver", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With no healthy receiver beside it, tries counts the calls directly: 2 means the first
    /// exception neither ended the subscription nor escaped from Publish.
    /// </summary>
    [Fact]
    public void ASoleFailingReceiver_IsLoggedAtEveryMessage_AndThePublisherGoesOn()
    {
        var tries = 0;
        MessageBroker.Receive<string>().Subscribe(_ =>
        {
            tries++;
            throw new InvalidOperationException("broken receiver");
        });
        using var log = Log.Capture();

        MessageBroker.Publish("x");
        MessageBroker.Publish("y");

        Assert.Equal(2, tries);
        Assert.Equal(2, log.Of(LogLevel.Error).Count(e => e.Message.Contains("broken receiver", StringComparison.Ordinal)));
    }

    [Fact]
    public void AReceiverLeavingDuringADelivery_HearsNothingMore_AndOneJoiningHearsTheNextMessage()
    {
        var journal = new List<string>();
        // Declared ahead of its assignment because the first receiver's lambda captures it and
        // disposes it during delivery.
        IDisposable? second = null;
        MessageBroker.Receive<string>().Subscribe(m =>
        {
            journal.Add($"a:{m}");
            second?.Dispose();
            MessageBroker.Receive<string>().Subscribe(n => journal.Add($"late:{n}"));
        });
        second = MessageBroker.Receive<string>().Subscribe(m => journal.Add($"b:{m}"));

        MessageBroker.Publish("1");
        MessageBroker.Publish("2");

        // During "1", b is dropped before its turn and the new receiver hears nothing. During "2",
        // the receiver added in "1" hears it, while the one added in "2" does not, hence a single
        // "late:2".
        Assert.Equal(["a:1", "a:2", "late:2"], journal);
    }
}
