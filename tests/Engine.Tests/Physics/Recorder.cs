using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

/// <summary>Writes down every trigger and contact report its object hears, as "enter Other" and the like.</summary>
public sealed class Recorder : Component, ITriggerReceiver, IContactReceiver
{
    public List<string> Heard { get; } = [];

    public List<ContactRecord> Contacts { get; } = [];

    public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Name}");

    public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Name}");

    public void OnContactStart(ContactRecord contact)
    {
        Heard.Add($"start {contact.OtherObject.Name}");
        Contacts.Add(contact);
    }

    public void OnContactEnd(ContactRecord contact)
    {
        Heard.Add($"end {contact.OtherObject.Name}");
        Contacts.Add(contact);
    }
}
