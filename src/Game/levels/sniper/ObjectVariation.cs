using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>One building layout and where it stands.</summary>
public sealed class ObjectVariation
{
    public Vector3 pos;
    public Template? building;
}
