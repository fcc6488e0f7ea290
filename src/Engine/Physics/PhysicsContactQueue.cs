/*
 * Carries 3D contact events from the physics step to the components' callbacks. The step hands the
 * queue to its trackers after the transforms have followed the bodies, and then calls Deliver.
 */
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

internal sealed class PhysicsContactQueue : ContactQueue<Collider, Collision>
{
    /// <summary>
    /// Looks up both body objects when the event is queued, not when it is delivered; a collider
    /// without a rigid body gives null.
    /// </summary>
    public void Add(ContactKind kind, Collider a, Collider b, Collision? forA = null, Collision? forB = null) =>
        Add(new ContactEvent<Collider, Collision>(kind, a, BodyObject(a), forA, b, BodyObject(b), forB));

    protected override void Invoke(Component component, ContactKind kind, Collider other, Collision? collision)
    {
        switch (kind)
        {
            case ContactKind.TriggerEnter: component.OnTriggerEnter(other); break;
            case ContactKind.TriggerStay: component.OnTriggerStay(other); break;
            case ContactKind.TriggerExit: component.OnTriggerExit(other); break;
            // Collision kinds pass the collision on, so whoever queues them must supply it;
            // trigger kinds ignore it.
            case ContactKind.CollisionEnter: component.OnCollisionEnter(collision!); break;
            case ContactKind.CollisionExit: component.OnCollisionExit(collision!); break;
        }
    }

    private static GameObject? BodyObject(Collider collider) => collider.AttachedRigidbody?.GameObject;
}
