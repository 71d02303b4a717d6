namespace Vantorel.Engine.Physics;

/// <summary>The physics of one engine: fixed steps of game time and the trigger and contact reports after each.</summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>The length of one fixed step in seconds of game time.</summary>
    public const float FixedDeltaTime = 1f / 50f;

    private double accumulator;

    internal PhysicsWorld(Engine engine) => Engine = engine;

    /// <summary>The engine this world belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The number of fixed steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Adds a frame's game time and takes every fixed step that is due; <paramref name="afterStep"/> runs after each.</summary>
    internal void Advance(float scaledDelta, Action afterStep)
    {
        accumulator += scaledDelta;
        // A small tolerance keeps fifty steps in fifty fiftieths of a second despite float frame times.
        while (accumulator >= FixedDeltaTime - 1e-7)
        {
            accumulator -= FixedDeltaTime;
            Step(FixedDeltaTime);
            StepCount++;
            afterStep();
        }
    }

    /// <summary>One fixed step of the simulation, followed by its reports.</summary>
    private void Step(float dt)
    {
        _ = dt;
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
