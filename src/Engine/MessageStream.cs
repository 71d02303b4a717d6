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
        var reached = 0;
        try
        {
            Deliver(message, list, ref reached);
        }
        catch (Exception e)
        {
            Recover(e, message, list, reached);
        }
    }

    // The loop lives apart from the handler of failures: in a method of its own the compiler can inline the handlers'
    // calls, which it does not do inside a guarded block.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Deliver(T message, Action<T>?[] list, ref int reached)
    {
        for (var i = reached; i < list.Length; i++)
        {
            reached = i;
            list[i]?.Invoke(message);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Recover(Exception failure, T message, Action<T>?[] list, int failed)
    {
        // Only a plain handler gets here (an observer catches its own); the others still hear the message.
        ObservableSystem.GetUnhandledExceptionHandler()(failure);
        var reached = failed + 1;
        while (reached < list.Length)
        {
            try
            {
                Deliver(message, list, ref reached);
                return;
            }
            catch (Exception e)
            {
                ObservableSystem.GetUnhandledExceptionHandler()(e);
                reached++;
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
