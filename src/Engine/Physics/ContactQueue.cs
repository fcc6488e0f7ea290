using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Contact changes of a step, delivered after it to every enabled component of the objects
/// involved, each call guarded so a faulty handler is logged and the rest still run.
/// </summary>
internal abstract class ContactQueue<TCollider, TCollision>
    where TCollider : class, IContactCollider
    where TCollision : class
{
    // room for a level's first contacts, made with the world
    private readonly List<ContactEvent<TCollider, TCollision>> events = new(64);

    public int Count => events.Count;

    public void Add(in ContactEvent<TCollider, TCollision> e) => events.Add(e);

    /// <summary>Delivers in queue order; handlers may queue more (a disabled collider's exits), which go out in the same pass.</summary>
    public void Deliver()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            DeliverSide(e.Kind, e.A, e.BodyObjectA, e.B, e.CollisionForA);
            DeliverSide(e.Kind, e.B, e.BodyObjectB, e.A, e.CollisionForB);
        }
        events.Clear();
    }

    /// <summary>Calls the one callback of <paramref name="kind"/> on a component.</summary>
    protected abstract void Invoke(Component component, ContactKind kind, TCollider other, TCollision? collision);

    /// <summary>The callback's name, for the error line of a handler that threw.</summary>
    protected virtual string CallbackName(ContactKind kind) => "On" + kind;

    private void DeliverSide(ContactKind kind, TCollider own, GameObject? bodyObject, TCollider other, TCollision? collision)
    {
        var colliderObject = own.GameObject;
        SendTo(colliderObject, kind, other, collision);
        if (bodyObject is not null && bodyObject != colliderObject)
        {
            SendTo(bodyObject, kind, other, collision);
        }
    }

    private void SendTo(GameObject target, ContactKind kind, TCollider other, TCollision? collision)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || !c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                Invoke(c, kind, other, collision);
            }
            catch (Exception ex)
            {
                Guard.Report(c.GetType().Name + "." + CallbackName(kind), ex);
            }
        }
    }
}
