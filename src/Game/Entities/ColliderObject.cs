using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;

namespace Vantorel.Entities;

/// <summary>Reports, by tag and once per scene object, when something starts and stops touching this object's solid colliders.</summary>
/// <remarks>
/// The other side is the owner of its rigid body when it has one, else the owner of its collider, so an object touching
/// with two colliders at once counts once. A contact start counts the object, then emits <see cref="Entered"/>, then runs
/// <see cref="actionOnTriggerEnter"/>; an end forgets it, emits <see cref="Exit"/>, then runs
/// <see cref="actionOnTriggerExit"/>. Reports come from the physics step whenever the object is active; the component's
/// enabled flag is not read. An object destroyed while touching gets no end and stays counted.
/// </remarks>
public class ColliderObject : Component, IContactReceiver
{
    /// <summary>Emits the contact of every accepted contact start.</summary>
    public Subject<ContactRecord> Entered { get; private set; } = new();

    /// <summary>Emits the contact of every accepted contact end.</summary>
    public Subject<ContactRecord> Exit { get; private set; } = new();

    /// <summary>Logs every accepted contact start and end.</summary>
    public bool debug;

    /// <summary>Accepted tags; the other side passes when its object carries one. An empty list accepts nothing.</summary>
    public List<string>? filterTag = [];

    /// <summary>Invoked on every accepted contact start.</summary>
    public GameEvent? actionOnTriggerEnter = new();

    /// <summary>Invoked on every accepted contact end.</summary>
    public GameEvent? actionOnTriggerExit = new();

    /// <summary>The objects counted as touching, in order of first contact.</summary>
    public List<SceneObject> enteredEntities = [];

    void IContactReceiver.OnContactStart(ContactRecord contact)
    {
        var entity = contact.OtherObject;
        if (!Accepts(entity) || enteredEntities.Contains(entity))
        {
            return;
        }

        enteredEntities.Add(entity);
        Entered.OnNext(contact);
        actionOnTriggerEnter?.Invoke();
        if (debug)
        {
            Log.Info(entity.Name + " entered " + SceneObject.Name, this);
        }
    }

    void IContactReceiver.OnContactEnd(ContactRecord contact)
    {
        var entity = contact.OtherObject;
        if (!Accepts(entity) || !enteredEntities.Remove(entity))
        {
            return;
        }

        Exit.OnNext(contact);
        actionOnTriggerExit?.Invoke();
        if (debug)
        {
            Log.Info(entity.Name + " exit " + SceneObject.Name, this);
        }
    }

    /// <summary>Gives an object without a collider a solid box.</summary>
    protected override void OnAuthored()
    {
        if (SceneObject.GetComponent<Collider>() is null)
        {
            SceneObject.AddComponent<BoxCollider>();
        }
    }

    private bool Accepts(SceneObject entity)
    {
        var tags = filterTag;
        if (tags is null)
        {
            return false;
        }

        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i] is not null && entity.CompareTag(tags[i]))
            {
                return true;
            }
        }

        return false;
    }
}
