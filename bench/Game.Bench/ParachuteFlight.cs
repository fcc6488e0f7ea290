using System.Numerics;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Levels.Parachute;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Bench;

/// <summary>
/// The parachute's flight: the jet held while the feet are below the middle of the next gap
/// between a mast top and a storm cloud, the parachute open while above it.
/// </summary>
public sealed class ParachuteFlight() : PlayRecipe("flown through the gaps")
{
    private const float Slack = 0.3f;
    private const float Clearance = 0.6f;
    // a gap counts until the feet are this far past it
    private const float PassedBy = 3.2f;

    private static readonly Vector2 Jet = new(0.5f, 0.74f);

    private bool held;

    public override Vector2? Finger(int frame)
    {
        if (LevelManager.Current is not Parachute_LevelManager { prachoutCharacter: { } character })
        {
            return null;
        }
        var at = character.Transform.Position;
        float target = ParachuteSceneBuilder.FreeWayMiddle(at.Z, character.maximumHeight, PassedBy, Clearance);
        bool wanted = at.Y < target - Slack || (held && at.Y < target + Slack);
        // a press that landed on the interface (a key wandering by) started no jet: lift and press again
        held = wanted && !(held && !character.isFlying);
        return held ? Jet : null;
    }
}
