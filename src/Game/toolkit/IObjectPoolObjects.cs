using System.Numerics;

namespace TinyTrials.Game.Toolkit;

/// <summary>A pooled object that sets itself up afresh each time the pool hands it out again.</summary>
public interface IObjectPoolObjects
{
    void ResetBeforeRespawn();

    /// <param name="pos">A world point the object heads for, such as a shot's hit point.</param>
    void ResetBeforeRespawn(Vector3 pos);
}
