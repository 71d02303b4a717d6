namespace Vantorel.Engine.Cameras;

/// <summary>Places the view camera each frame from the live virtual camera.</summary>
public sealed class CameraBrain
{
    internal CameraBrain(Engine engine) => Engine = engine;

    /// <summary>The engine this brain belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>Runs after the frame's updates and tweens.</summary>
    internal void LateUpdate(float deltaTime)
    {
        _ = deltaTime;
    }
}
