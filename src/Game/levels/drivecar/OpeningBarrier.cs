using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// Moves the first barrier into the lane the car starts in, once the car has its lane: the drive
/// opens with the barrier in view and the swerve the hand shows is the one it asks for.
/// </summary>
public sealed class OpeningBarrier : Component
{
    public DriveCar_LevelManager? level;
    public RoadTile? tile;

    protected override void Update()
    {
        Enabled = false;
        if (level?.carHolder is not { } car || tile?.barrier is not { } barrier)
        {
            return;
        }
        var t = barrier.Transform;
        // the tile's own y runs across the road, so the other lane is the same y turned round
        if (MathF.Sign(t.Position.Z) != MathF.Sign(car.Transform.Position.Z))
        {
            t.LocalPosition = t.LocalPosition with { Y = -t.LocalPosition.Y };
        }
    }
}
