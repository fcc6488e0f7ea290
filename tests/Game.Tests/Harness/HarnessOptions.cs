using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Scenes;

namespace TinyTrials.Game.Tests.Harness;

/// <summary>How a <see cref="GameHarness"/> boots the game.</summary>
public sealed record HarnessOptions
{
    /// <summary>The scenes, main scene first; the game's own list when not set.</summary>
    public IReadOnlyList<SceneBuilder>? BuildList { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Saved progress to start from; a fresh install when not set.</summary>
    public MemoryKeyValueStore? Store { get; init; }

    /// <summary>Start at this level number, as <c>--level</c> does.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Developer mode, as <c>--dev</c>: the level arrows are shown.</summary>
    public bool Dev { get; init; }

    /// <summary>Error lines are expected: the run does not fail on them at the end.</summary>
    public bool AllowErrors { get; init; }
}
