using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>A level controller that only holds the value the hold bars move.</summary>
internal sealed class GaugeLevel : LevelManager
{
}
