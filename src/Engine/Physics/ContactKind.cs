/*
 * Selects a queued contact's callback; by default, error lines print "On" plus the member name.
 */
namespace TinyTrials.Engine.Physics;

internal enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
