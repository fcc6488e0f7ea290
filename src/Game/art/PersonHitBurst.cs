using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// What a shot person throws off: a white glare for a tenth of a second, a spray of red bits out
/// the back and a red mist that hangs and fades. It flies along its object's forward, which the
/// hit turns away from the shooter; the particles stay where they flew as the body falls.
/// </summary>
public static class PersonHitBurst
{
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Blood = new(0.85f, 0.06f, 0.05f);
    private static readonly Color DarkBlood = new(0.55f, 0.02f, 0.03f);
    private static readonly Color Mist = new(0.9f, 0.12f, 0.1f, 0.7f);

    /// <summary>The burst, unplayed, on its own object at <paramref name="position"/> of <paramref name="parent"/>'s frame.</summary>
    public static ParticleSystem Build(Transform parent, Vector3 position)
    {
        var spray = LevelEffects.OneShot(parent, "Hit burst", position, Vector3.Zero, Spray());
        spray.Companions =
        [
            LevelEffects.Layer(spray.Transform, "Hit glare", Glare()),
            LevelEffects.Layer(spray.Transform, "Hit mist", RedMist()),
        ];
        return spray;
    }

    private static ParticleSystem Spray() => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 26)],
        StartLifetime = new FloatRange(0.35f, 0.7f),
        StartSpeed = new FloatRange(2f, 5.5f),
        StartSize = new FloatRange(0.04f, 0.11f),
        StartColorChoices = [Blood, DarkBlood, Blood],
        ConeAngle = 40f,
        GravityModifier = 1f,
        EndSizeMultiplier = 0.5f,
        Shape = ParticleShape.Cube,
        SimulationSpace = SimulationSpace.World,
        MaxParticles = 26,
    };

    private static ParticleSystem Glare() => new()
    {
        Duration = 0.05f,
        Bursts = [new ParticleBurst(0f, 1)],
        StartLifetime = 0.12f,
        StartSpeed = 0f,
        StartSize = 0.9f,
        StartColor = new Color(1f, 0.96f, 0.82f),
        EndSizeMultiplier = 1.6f,
        EndTint = Clear,
        SimulationSpace = SimulationSpace.World,
        MaxParticles = 1,
    };

    private static ParticleSystem RedMist() => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 8)],
        StartLifetime = new FloatRange(0.5f, 0.9f),
        StartSpeed = new FloatRange(0.4f, 1.4f),
        StartSize = new FloatRange(0.25f, 0.45f),
        StartColor = Mist,
        ConeAngle = 55f,
        GravityModifier = 0.05f,
        EndSizeMultiplier = 2.2f,
        EndTint = Clear,
        SimulationSpace = SimulationSpace.World,
        MaxParticles = 8,
    };
}
