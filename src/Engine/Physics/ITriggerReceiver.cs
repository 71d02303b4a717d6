namespace Vantorel.Engine.Physics;

/// <summary>A component that hears when colliders start and stop overlapping a collider of its object, at least one of the two a trigger.</summary>
/// <remarks>
/// Reports come after each fixed step, per pair of colliders: two colliders of one object entering one trigger make two
/// reports. Receivers hear them whatever their own enabled flag, on the main thread.
/// </remarks>
public interface ITriggerReceiver
{
    /// <summary>Called when <paramref name="other"/> starts overlapping a collider of this object.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>Called when <paramref name="other"/> stops overlapping a collider of this object.</summary>
    void OnTriggerExit(Collider other);
}
