namespace Ostrel.Engine.Physics;

/// <summary>A component that hears of overlaps between its object's colliders and others, one of the two being a trigger.</summary>
/// <remarks>A listener on a <see cref="RigidBody"/>'s object also hears of the colliders beneath it.</remarks>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step while the overlap lasts, the first included.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also called when the other collider is switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>A component that hears of its object's solid colliders touching other solid ones.</summary>
public interface IContactListener
{
    void OnContactEnter(Contact contact) { }

    void OnContactStay(Contact contact) { }

    void OnContactExit(Contact contact) { }
}

/// <summary>A touch with another collider; the normal points away from it.</summary>
public readonly record struct Contact(Collider Collider, Vector3 Point, Vector3 Normal)
{
    public SceneObject Object => Collider.SceneObject;
}
