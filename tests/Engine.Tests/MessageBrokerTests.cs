using R3;

namespace Vantorel.Engine.Tests;

public sealed class MessageBrokerTests : EngineFixture
{
    [Fact]
    public void Delivery_IsInSubscriptionOrder_AndANestedPublishCompletesFirst()
    {
        var journal = new List<string>();
        MessageBroker.Receive<string>().Subscribe(m =>
        {
            journal.Add($"a:{m}");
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
        var seen = 0;
        MessageBroker.Receive<string>().Subscribe(_ => seen++);
        using (NewEngine())
        {
            MessageBroker.Publish("x");
        }

        Assert.Equal(0, seen);
    }
}
