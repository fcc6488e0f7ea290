using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>What the contact bookkeeping needs of a 3D or 2D collider.</summary>
internal interface IContactCollider
{
    /// <summary>Given in creation order by its world, so pair order and hashing replay exactly.</summary>
    int Id { get; }

    GameObject GameObject { get; }

    /// <summary>True while the collider has shapes in its world.</summary>
    bool InWorld { get; }
}
