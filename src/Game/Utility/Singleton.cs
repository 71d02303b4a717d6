using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Utility;

using Engine = Vantorel.Engine.Engine;

/// <summary>A component of which one instance is known to everyone through <see cref="Instance"/>.</summary>
/// <typeparam name="T">The component type itself.</typeparam>
/// <remarks>
/// A destroyed instance, or one left from an engine that is no longer running, counts as none, so the next read looks
/// the scene up again.
/// </remarks>
public abstract class Singleton<T> : Component where T : Component
{
    private static T? instance;

    /// <summary>The stored instance; when none is stored, the first loaded, active <typeparamref name="T"/> of the scene is looked up and stored.</summary>
    /// <remarks>Assigning while an instance is stored keeps the stored one and destroys the object of the assigned one, with a warning.</remarks>
    public static T? Instance
    {
        get
        {
            if (!IsLive(instance) && Engine.HasCurrent)
            {
                instance = Engine.Current.Scene.FindFirst<T>();
            }

            return instance;
        }

        set
        {
            if (!IsLive(instance))
            {
                instance = value;
                return;
            }

            // Assigning the stored instance again is no rival and must not destroy it.
            if (ReferenceEquals(value, instance))
            {
                return;
            }

            if (value is not null)
            {
                value.Engine.Scene.Destroy(value.SceneObject);
            }

            Log.Warning("Deleting other " + typeof(T).Name + " singleton instance", value);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Instance is null)
        {
            Instance = this as T;
        }
    }

    private static bool IsLive(T? candidate)
        => EngineObject.IsAlive(candidate)
            && Engine.HasCurrent
            && candidate!.SceneObject.Scene == Engine.Current.Scene;
}
