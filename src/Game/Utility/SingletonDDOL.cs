using Vantorel.Engine;

namespace Vantorel.Utility;

/// <summary>A <see cref="Singleton{T}"/> whose object survives scene changes.</summary>
/// <typeparam name="T">The component type itself.</typeparam>
public abstract class SingletonDDOL<T> : Singleton<T> where T : Component
{
    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SurvivesSceneChange = true;
    }
}
