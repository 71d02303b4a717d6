using System.Runtime.CompilerServices;
using R3;

namespace Vantorel.Engine;

/// <summary>The stream of one message type that <see cref="MessageBroker.Receive{T}"/> hands out; an R3 observable like any other.</summary>
/// <remarks>
/// Receivers sit in an array of handlers replaced on every subscribe and unsubscribe; a delivery walks the array it
/// found, so a receiver that subscribes during a delivery first hears the next message, and one that unsubscribes
/// hears nothing more (its slot in the old array is cleared). A plain handler passed to <see cref="Subscribe(Action{T})"/>
/// is called directly rather than through an observer, which keeps a publish close to the cost of calling the handlers
/// by hand; a handler that throws is reported to R3's unhandled-exception handler, as an observer's would be, and the
/// delivery goes on. Main thread only.
/// </remarks>
public sealed class MessageStream<T> : Observable<T>
{
    private static bool registered;

    private Action<T>?[] handlers = [];
    private Receiver[] receivers = [];
    private bool closed;

    private MessageStream()
    {
    }

    /// <summary>The open stream of this message type, or null until someone receives it.</summary>
    internal static MessageStream<T>? Current { get; private set; }

    /// <summary>Calls <paramref name="onNext"/> with every later message, until the returned subscription is disposed.</summary>
    public IDisposable Subscribe(Action<T> onNext)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        return closed ? Disposable.Empty : Add(onNext, null);
    }

    /// <summary>Opens the stream of this message type for the running hub.</summary>
    internal static MessageStream<T> Open()
    {
        if (!registered)
        {
            registered = true;
            MessageBroker.Register(static () => CloseCurrent());
        }

        return Current = new MessageStream<T>();
    }

    /// <summary>Delivers a message to every receiver, in subscription order.</summary>
    internal void Deliver(T message)
    {
        var list = handlers;
        if (list.Length == 1)
        {
            DeliverToOne(list[0], message);
        }
        else
        {
            DeliverToAll(list, message);
        }
    }

    // A type with one receiver is common enough to get a guarded call of its own with nothing else in its frame.
    private static void DeliverToOne(Action<T>? handler, T message)
    {
        try
        {
            handler?.Invoke(message);
        }
        catch (Exception e)
        {
            ObservableSystem.GetUnhandledExceptionHandler()(e);
        }
    }

    // One guarded loop: entering the guard costs nothing, and the handlers' calls are made straight from it. Only after a
    // handler throws does the delivery move to the slow path, which guards each remaining handler alone.
    private static void DeliverToAll(Action<T>?[] list, T message)
    {
        var reached = 0;
        try
        {
            // NOTE: the loop's own copies stay in registers; what the failure path reads lives on the stack, so the loop
            // only stores its position there and never waits on reading it back.
            var walked = list;
            for (var i = 0; i < walked.Length; i++)
            {
                reached = i;
                walked[i]?.Invoke(message);
            }
        }
        catch (Exception e)
        {
            Recover(e, message, list, reached);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Recover(Exception failure, T message, Action<T>?[] list, int failed)
    {
        // Only a plain handler gets here (an observer catches its own); the others still hear the message.
        ObservableSystem.GetUnhandledExceptionHandler()(failure);
        for (var i = failed + 1; i < list.Length; i++)
        {
            try
            {
                list[i]?.Invoke(message);
            }
            catch (Exception e)
            {
                ObservableSystem.GetUnhandledExceptionHandler()(e);
            }
        }
    }

    /// <inheritdoc />
    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (closed)
        {
            observer.OnCompleted();
            return Disposable.Empty;
        }

        return Add(observer.OnNext, observer);
    }

    private static void CloseCurrent()
    {
        var stream = Current;
        Current = null;
        if (stream is null)
        {
            return;
        }

        stream.closed = true;
        MessageBroker.SubscriberCount -= stream.receivers.Length;
        Array.Clear(stream.handlers);
        var list = stream.receivers;
        stream.handlers = [];
        stream.receivers = [];
        foreach (var receiver in list)
        {
            receiver.Close();
        }
    }

    private Receiver Add(Action<T> handler, Observer<T>? observer)
    {
        var receiver = new Receiver(this, observer);
        var count = receivers.Length;
        var grownHandlers = new Action<T>?[count + 1];
        var grownReceivers = new Receiver[count + 1];
        handlers.CopyTo(grownHandlers, 0);
        receivers.CopyTo(grownReceivers, 0);
        grownHandlers[count] = handler;
        grownReceivers[count] = receiver;
        handlers = grownHandlers;
        receivers = grownReceivers;
        MessageBroker.SubscriberCount++;
        return receiver;
    }

    private void Remove(Receiver receiver)
    {
        var index = Array.IndexOf(receivers, receiver);
        if (index < 0)
        {
            return;
        }

        MessageBroker.SubscriberCount--;
        handlers = Without(handlers, index, out var oldHandlers);
        receivers = Without(receivers, index, out _);

        // A delivery still walking the old array skips the receiver from here on.
        oldHandlers[index] = null;
    }

    private static TItem[] Without<TItem>(TItem[] list, int index, out TItem[] old)
    {
        old = list;
        var shrunk = new TItem[list.Length - 1];
        Array.Copy(list, 0, shrunk, 0, index);
        Array.Copy(list, index + 1, shrunk, index, list.Length - index - 1);
        return shrunk;
    }

    /// <summary>One receiver's subscription; an observer also hears the end of the stream when the hub is reset.</summary>
    private sealed class Receiver(MessageStream<T> stream, Observer<T>? observer) : IDisposable
    {
        private MessageStream<T>? stream = stream;
        private Observer<T>? observer = observer;

        public void Dispose()
        {
            var owner = stream;
            stream = null;
            observer = null;
            owner?.Remove(this);
        }

        public void Close()
        {
            var ending = observer;
            stream = null;
            observer = null;
            ending?.OnCompleted();
        }
    }
}
