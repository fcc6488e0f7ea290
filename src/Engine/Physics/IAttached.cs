namespace TinyTrials.Engine.Physics;

/// <summary>A rigid body or collider component and the world body it is part of, if any.</summary>
internal interface IAttached<THandle>
    where THandle : class
{
    THandle? Handle { get; set; }
}
