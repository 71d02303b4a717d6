namespace Vantorel.Engine.Physics;

/// <summary>A component that hears when a solid collider of its object starts and stops touching another solid one.</summary>
/// <remarks>Only pairs with a simulated (non-kinematic) body on at least one side touch. Reports come after each fixed step.</remarks>
public interface IContactReceiver
{
    /// <summary>Called when a collider of this object starts touching another.</summary>
    void OnContactStart(ContactRecord contact);

    /// <summary>Called when a collider of this object stops touching another.</summary>
    void OnContactEnd(ContactRecord contact);
}
