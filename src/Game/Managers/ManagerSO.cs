using Vantorel.Engine;

namespace Vantorel.Managers;

/// <summary>A global service held in a data asset: it does nothing until content calls <see cref="Init"/>.</summary>
/// <remarks>Subscriptions made in <see cref="Init"/> last for the whole run, across scene changes.</remarks>
public abstract class ManagerSO : DataAsset
{
    /// <summary>Starts the manager; meant to be called once per run.</summary>
    public abstract void Init();
}
