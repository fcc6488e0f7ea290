using System.Numerics;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Levels.DriveCar;

namespace TinyTrials.Bench;

/// <summary>The drive: a finger held at the edge of the view away from the next barrier, so the car keeps to the free lane.</summary>
public sealed class DriveAround() : PlayRecipe("steering round barriers")
{
    private const float Height = 0.64f;

    private bool left;

    /// <summary>The finger at the left or the right edge of the view, beyond the road.</summary>
    public static Vector2 Edge(bool left) => new(left ? 0.02f : 0.98f, Height);

    public override Vector2? Finger(int frame)
    {
        if (LevelManager.Current is not DriveCar_LevelManager { roadTileManager: { } road })
        {
            return null;
        }
        float nearest = float.MaxValue;
        foreach (var tile in road.roadTiles)
        {
            // a barrier still ahead of the car's tail, in the +z (left) or the -z lane
            if (tile.barrier is { ActiveSelf: true } barrier && barrier.Transform.Position.X is > -3f and var x && x < nearest)
            {
                nearest = x;
                left = barrier.Transform.Position.Z < 0f;
            }
        }
        return Edge(left);
    }
}
