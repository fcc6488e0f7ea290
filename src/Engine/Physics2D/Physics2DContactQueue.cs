/*
 * Carries 2D contact events from the tracker to the components' 2D callbacks. Add packs both sides
 * into one event, and Invoke maps its kind to a callback. Trigger kinds pass only the other
 * collider, while collision kinds rely on the Collision2D given to Add.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Physics2D;

internal sealed class Physics2DContactQueue : ContactQueue<Collider2D, Collision2D>
{
    /// <summary>
    /// The rigidbodies' objects are looked up here, when the event is queued, not on delivery.
    /// </summary>
    public void Add(ContactKind kind, Collider2D a, Collider2D b, Collision2D? forA = null, Collision2D? forB = null) =>
        Add(new ContactEvent<Collider2D, Collision2D>(kind, a, a.AttachedRigidbody?.GameObject, forA, b, b.AttachedRigidbody?.GameObject, forB));

    protected override void Invoke(Component component, ContactKind kind, Collider2D other, Collision2D? collision)
    {
        switch (kind)
        {
            case ContactKind.TriggerEnter: component.OnTriggerEnter2D(other); break;
            case ContactKind.TriggerStay: component.OnTriggerStay2D(other); break;
            case ContactKind.TriggerExit: component.OnTriggerExit2D(other); break;
            case ContactKind.CollisionEnter: component.OnCollisionEnter2D(collision!); break;
            case ContactKind.CollisionExit: component.OnCollisionExit2D(collision!); break;
        }
    }

    protected override string CallbackName(ContactKind kind) => base.CallbackName(kind) + "2D";
}
