using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// Puts the swipe hint away once the player has moved the car off its starting lane, or the drive
/// is over: a hand still sweeping over the road would hide the barriers and the crash.
/// </summary>
public sealed class SteerHintRetire : Component
{
    /// <summary>How far, in world units, the car must leave its lane before the hint goes.</summary>
    private const float SteeredAway = 0.5f;

    public DriveCar_LevelManager? level;

    private float startLane = float.NaN;

    protected override void Update()
    {
        if (level?.carHolder is not { } car || level.swipeHint is not { } hint)
        {
            return;
        }
        float lane = car.Transform.Position.Z;
        if (float.IsNaN(startLane))
        {
            startLane = lane;
        }
        if (MathF.Abs(lane - startLane) > SteeredAway || !level.isPlaying)
        {
            hint.StopHand();
            Enabled = false;
        }
    }
}
