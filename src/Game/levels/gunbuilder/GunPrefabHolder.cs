using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>The root of a gun model: where the model stands and which of its parts come loose.</summary>
public sealed class GunPrefabHolder : Component
{
    public Vector3 spawnPosition;
    public Transform[] puzzleItem = [];
}
