using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The car pulling up at the finish: its body eases over to a stop in the lane it was nearer, on
/// the girl's side of the lane's middle, so it stands square beside her and never on the kerb or
/// on her, and dips its nose as it brakes.
/// </summary>
public sealed class CarParking : CarBodyMove
{
    private const float NoseDip = 4f;

    /// <summary>World z where the parked car stands, either side of the girl at the road's centre.</summary>
    public float parkZ = 1.6f;

    private float shift;

    protected override float Duration => 0.7f;

    public void Park()
    {
        float z = Transform.Position.Z;
        shift = (z >= 0f ? parkZ : -parkZ) - z;
        Begin();
    }

    protected override void Apply(Transform model, float u)
    {
        model.LocalPosition = new Vector3(0f, 0f, shift * Mathx.SmoothStep(0f, 1f, u));
        // settled exactly level once stopped
        float dip = u < 1f ? MathF.Sin(MathF.PI * u) : 0f;
        model.LocalRotation = Rotations.Euler(0f, 0f, -NoseDip * dip);
    }
}
