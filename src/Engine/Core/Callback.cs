/*
 * Names the component lifecycle methods as values, from waking to destruction.
 */
namespace TinyTrials.Engine.Core;

internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
