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
        float target = Target(at.Z, character.maximumHeight);
        bool wanted = at.Y < target - Slack || (held && at.Y < target + Slack);
        // a press that landed on the interface (a key wandering by) started no jet: lift and press again
        held = wanted && !(held && !character.isFlying);
        return held ? Jet : null;
    }

    private static float Target(float z, float ceiling)
    {
        float gate = float.MaxValue;
        foreach (var danger in ParachuteSceneBuilder.Masts)
        {
            gate = danger.X + PassedBy >= z ? MathF.Min(gate, danger.X) : gate;
        }
        foreach (var danger in ParachuteSceneBuilder.StormClouds)
        {
            gate = danger.X + PassedBy >= z ? MathF.Min(gate, danger.X) : gate;
        }
        if (gate == float.MaxValue)
        {
            return ParachuteCourse.GroundTop + 6f;
        }
        float low = HeightAt(ParachuteSceneBuilder.Masts, gate) ?? ParachuteCourse.GroundTop;
        float high = (HeightAt(ParachuteSceneBuilder.StormClouds, gate) ?? ceiling + ParachutistModel.Height) - ParachutistModel.Height;
        return MathF.Min((low + high) * 0.5f, ceiling - Clearance);
    }

    private static float? HeightAt(Vector2[] dangers, float z)
    {
        foreach (var danger in dangers)
        {
            if (danger.X == z)
            {
                return danger.Y;
            }
        }
        return null;
    }
}
