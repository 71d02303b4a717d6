namespace Vantorel.Engine;

/// <summary>Ties subscriptions to the lifetime of scene objects.</summary>
public static class SubscriptionExtensions
{
    /// <summary>Disposes <paramref name="disposable"/> when <paramref name="component"/> or its object is destroyed; returns it.</summary>
    public static T AddTo<T>(this T disposable, Component component) where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(component);
        component.AddDisposable(disposable);
        return disposable;
    }
}
