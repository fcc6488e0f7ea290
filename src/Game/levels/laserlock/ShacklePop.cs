using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The padlock's shackle springing up and swinging out the moment the last piece goes, so the
/// lock reads as opened before it drops away and the door swings.
/// </summary>
public sealed class ShacklePop : Component
{
    private const float PopTime = 0.3f;
    private const float Lift = 0.55f;
    private const float Swing = 70f;

    public Transform? shackle;

    private Vector3 restPosition;
    private Quaternion restRotation;
    private float clock = -1f;

    public void Play()
    {
        if (shackle is null)
        {
            return;
        }
        restPosition = shackle.LocalPosition;
        restRotation = shackle.LocalRotation;
        clock = 0f;
    }

    protected override void Update()
    {
        if (shackle is null || clock < 0f || clock >= PopTime)
        {
            return;
        }
        clock = MathF.Min(clock + Time.DeltaTime, PopTime);
        float u = clock / PopTime;
        // overshoots a little and settles, as a sprung catch does
        float spring = 1f + (0.25f * MathF.Sin(u * MathF.PI));
        shackle.LocalPosition = restPosition + new Vector3(0f, Lift * u * spring, 0f);
        shackle.LocalRotation = Rotations.Euler(0f, Swing * u, 0f) * restRotation;
    }
}
