/*
 * Builds the smallest scene the king level can be played in: a main camera, one good and one bad
 * card at z -1 and 1, and a level manager holding both. FindKingTests boots it to check where an
 * odd number of swaps leaves the king.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Levels.FindKing;

namespace TinyTrials.Game.Tests.Levels.FindKing;

/// <summary>The king level with only two cards and no art: a swap must always take both.</summary>
internal sealed class TwoCardScene : SceneBuilder
{
    public override string Name => "TwoCards";

    public override void Build(Scene scene)
    {
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent(new Camera());
        var cards = new[] { Card("King", TargetState.Good, -1f), Card("Other", TargetState.Bad, 1f) };
        // The manager gets its cards in the initializer, so the array is filled before the
        // component joins the scene.
        new GameObject("Level Manager").AddComponent(new FindKing_LevelManager { cardObjects = cards });
    }

    private static PlayingCard Card(string name, TargetState state, float z)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(6f, 0f, z);
        return go.AddComponent(new PlayingCard { state = state });
    }
}
