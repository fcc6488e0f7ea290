namespace TinyTrials.Engine.Physics;

internal interface IRegisteredCollider<THandle> : IAttached<THandle>
    where THandle : class
{
    /// <summary>Given on first registration, in order, so pair order replays exactly.</summary>
    int Id { get; set; }
}
