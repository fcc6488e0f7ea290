using TinyTrials.Game.Levels.FindKing;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.FindKing;

/// <summary>Plays the king level as a player does: watch the cards, then tap one on the screen.</summary>
public static class KingPlay
{
    public const int BuildIndex = 5;

    public static GameHarness Boot(int? level = null, int seed = 1) => LevelBuild.Boot(BuildIndex, new FindKingSceneBuilder(), level, seed);

    public static FindKing_LevelManager King(this GameHarness h) => (FindKing_LevelManager)h.Level!;

    /// <summary>The king, followed through the shuffle by keeping hold of the card itself.</summary>
    public static PlayingCard KingCard(this GameHarness h) => Array.Find(h.King().cardObjects, c => c.state == TargetState.Good)!;

    public static PlayingCard AWrongCard(this GameHarness h) => Array.Find(h.King().cardObjects, c => c.state == TargetState.Bad)!;

    public static void WaitForPick(this GameHarness h) => h.StepUntil(() => h.King().canPress, what: "the end of the shuffle");

    public static void TapCard(this GameHarness h, PlayingCard card) => h.TapWorld(card.Transform.Position);
}
