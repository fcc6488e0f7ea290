/*
 * Turns contact callbacks into plain strings, so a test can check their order and number with
 * ordinary list assertions. A test adds the component to an object, steps the physics, then reads
 * Calls or asks Count for an exact line such as "TriggerEnter ball". Only names go into those
 * lines, so objects in one test need distinct names to be told apart. A 3D collision enter also
 * leaves a record in Collisions for checks on its details.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Physics2D;

namespace TinyTrials.Engine.Tests.Physics;

/// <summary>Writes every contact callback it receives as "Kind other", in order.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>What each collision enter reported, copied: the report itself is lent for the callback only.</summary>
    public List<SeenCollision> Collisions { get; } = [];

    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter " + other.Name);

    protected internal override void OnTriggerStay(Collider other) => Calls.Add("TriggerStay " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add("CollisionEnter " + collision.GameObject.Name);
        // The object, collider and body are kept as references, so a test that reads them later
        // sees their state at that time.
        Collisions.Add(new SeenCollision(collision.GameObject, collision.Collider, collision.Rigidbody, [.. collision.Contacts], collision.RelativeVelocity));
    }

    protected internal override void OnCollisionExit(Collision collision) => Calls.Add("CollisionExit " + collision.GameObject.Name);

    protected internal override void OnTriggerEnter2D(Collider2D other) => Calls.Add("TriggerEnter2D " + other.Name);

    protected internal override void OnTriggerExit2D(Collider2D other) => Calls.Add("TriggerExit2D " + other.Name);

    protected internal override void OnCollisionEnter2D(Collision2D collision) => Calls.Add("CollisionEnter2D " + collision.GameObject.Name);
}
