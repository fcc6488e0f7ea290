using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>The player's little car with its exhaust, wheel sparks and crash burst, and the girl waiting at the finish.</summary>
internal static class CarScenery
{
    private const float PodiumHeight = 0.48f;

    // she is what the drive is for, so she stands a head taller than life beside the car
    private const float FigureScale = 1.15f;

    // the crash's glare and dust against the bomb's blast
    private const float ImpactSize = 0.45f;

    public static CarModel Car(Transform holder, ShapeKit kit)
    {
        var car = LevelSceneKit.Pivot("Car", holder, Vector3.Zero);
        var c = car.Transform;
        // the model sits on its own pivot, so a crash can throw it about without moving the car
        var model = LevelSceneKit.Pivot("Body", c, Vector3.Zero);
        CarBody.Build(model.Transform, kit);
        car.AddComponent(new CarCrashJolt { body = model.Transform });
        car.AddComponent(new CarParking { body = model.Transform });
        // under the body, so the shadow goes where the model is thrown or parked
        Grounding.Under(model, 2.4f, 0.02f, stretch: 0.6f);
        var body = car.AddComponent(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezeAll });
        car.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.75f, 0f), Size = new Vector3(3.4f, 1.3f, 1.7f) });
        return car.AddComponent(new CarModel { rg = body, smokeParticles = Exhaust(c), hitParticles = Crash(c) });
    }

    /// <summary>Bright sparks streaming back from the rear wheels while the car drives.</summary>
    public static ParticleSystem WheelSparks(Transform car)
    {
        var go = LevelSceneKit.Pivot("Sparks", car, new Vector3(-1.5f, 0.1f, 0f));
        go.Transform.LocalRotation = Rotations.Euler(-20f, -90f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            RateOverTime = 60f,
            StartLifetime = new FloatRange(0.15f, 0.35f),
            StartSpeed = new FloatRange(6f, 10f),
            StartSize = new FloatRange(0.12f, 0.22f),
            ConeAngle = 25f,
            ConeRadius = 0.8f,
            GravityModifier = 1f,
            StartColorChoices = [Color.FromHex(0xFFD166), Color.FromHex(0xFF9F1C), Color.White],
            EndSizeMultiplier = 0.3f,
            SimulationSpace = SimulationSpace.World,
        });
    }

    public static GameObject Girl(ShapeKit kit)
    {
        var girl = new GameObject("Girl");
        // on a podium between the lanes at the line, so the car pulls up beside her stage, not at her feet
        girl.Transform.Position = new Vector3(0f, 0f, 0f);
        girl.Transform.LocalScale = new Vector3(1.2f);
        kit.Part(girl.Transform, PrimitiveType.Cylinder, "Podium", DriveCarPalette.KerbRed, new Vector3(0f, 0.12f, 0f), new Vector3(1.3f, 0.12f, 1.3f));
        kit.Part(girl.Transform, PrimitiveType.Cylinder, "Podium Top", DriveCarPalette.Banner, new Vector3(0f, 0.36f, 0f), new Vector3(1.05f, 0.12f, 1.05f));
        var figure = LevelSceneKit.Pivot("Figure", girl.Transform, new Vector3(0f, PodiumHeight, 0f));
        figure.Transform.LocalScale = new Vector3(FigureScale);
        GirlFigure.Build(figure.Transform, kit);
        Grounding.Under(girl, 0.85f, 0.02f);
        girl.SetActive(false);
        return girl;
    }

    /// <summary>
    /// Her joy once the car has stopped for her: pink and gold sparks rising round her, on and on
    /// while the win is seen. Played with the finish's own effect.
    /// </summary>
    public static ParticleSystem Joy(Transform girl)
    {
        // from over her head and just behind her, so it frames her rather than covering her face
        var go = LevelSceneKit.Pivot("Joy", girl, new Vector3(0.6f, 2.6f + PodiumHeight, 0f));
        go.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = true,
            Duration = 1f,
            RateOverTime = 34f,
            StartLifetime = new FloatRange(1f, 1.6f),
            StartSpeed = new FloatRange(1.4f, 2.8f),
            StartSize = new FloatRange(0.26f, 0.44f),
            ConeAngle = 50f,
            ConeRadius = 0.9f,
            GravityModifier = -0.05f,
            StartColorChoices = [DriveCarPalette.Dress, Color.FromHex(0xFF3B6B), DriveCarPalette.Banner, Color.White],
            EndSizeMultiplier = 0.5f,
            EndTint = Color.White.WithAlpha(0f),
            SimulationSpace = SimulationSpace.World,
        });
    }

    /// <summary>
    /// A sign by the opening stretch of road: the girl herself on a stand before a board that says
    /// what the drive is for, so she is met before the finish. It runs past with its tile.
    /// </summary>
    public static GameObject Sign(Transform frame, ShapeKit kit, Vector3 at)
    {
        var sign = LevelSceneKit.Pivot("Save Her Sign", frame, at);
        var s = sign.Transform;
        foreach (float z in (ReadOnlySpan<float>)[-1.9f, 1.9f])
        {
            kit.Part(s, PrimitiveType.Box, "Post", DriveCarPalette.Post, new Vector3(0.3f, 2f, z), new Vector3(0.2f, 4f, 0.2f));
        }
        kit.Part(s, PrimitiveType.Box, "Frame", DriveCarPalette.Dress, new Vector3(0.3f, 4.3f, 0f), new Vector3(0.2f, 2.2f, 4.6f));
        kit.Part(s, PrimitiveType.Box, "Board", DriveCarPalette.White, new Vector3(0.18f, 4.3f, 0f), new Vector3(0.1f, 1.9f, 4.3f));
        var label = LevelSceneKit.Pivot("Sign Label", s, new Vector3(0.1f, 4.3f, 0f));
        label.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        label.AddComponent(new TextMesh { Text = "SAVE HER!", FontSize = 10, CharacterSize = 0.75f, Color = DriveCarPalette.KerbRed });
        var stand = LevelSceneKit.Pivot("Stand", s, new Vector3(-0.6f, 0f, 0f));
        kit.Part(stand.Transform, PrimitiveType.Cylinder, "Plinth", DriveCarPalette.Banner, new Vector3(0f, 0.15f, 0f), new Vector3(1.4f, 0.15f, 1.4f));
        var girl = LevelSceneKit.Pivot("Girl", stand.Transform, new Vector3(0f, 0.3f, 0f));
        girl.Transform.LocalScale = new Vector3(1.5f);
        GirlFigure.Build(girl.Transform, kit);
        return sign;
    }

    private static ParticleSystem Exhaust(Transform car)
    {
        var go = LevelSceneKit.Pivot("Exhaust", car, new Vector3(-1.8f, 0.35f, -0.5f));
        go.Transform.LocalRotation = Rotations.Euler(-10f, -90f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            RateOverTime = 18f,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(2f, 4f),
            StartSize = new FloatRange(0.18f, 0.3f),
            ConeAngle = 15f,
            GravityModifier = -0.05f,
            StartColor = Color.FromHex(0xD9DEE4, 0.8f),
            EndSizeMultiplier = 3f,
            EndTint = Color.White.WithAlpha(0f),
            SimulationSpace = SimulationSpace.World,
        });
    }

    // grey-brown dust kicked up round the wreck at once, swelling and thinning as it hangs
    private static ParticleSystem Dust() => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 16)],
        StartLifetime = new FloatRange(0.9f, 1.6f),
        StartSpeed = new FloatRange(0.8f, 2.2f),
        StartSize = new FloatRange(0.7f, 1.3f),
        ConeAngle = 80f,
        ConeRadius = 0.8f,
        GravityModifier = -0.04f,
        StartColorChoices = [Color.FromHex(0xBDB3A4, 0.8f), Color.FromHex(0x8F8A84, 0.75f)],
        EndSizeMultiplier = 2.2f,
        EndTint = Color.White.WithAlpha(0f),
        MaxParticles = 16,
    };

    // cubes of barrier and bodywork thrown off the nose, in a white glare and a roll of dust
    private static ParticleSystem Crash(Transform car)
    {
        var debris = LevelEffects.OneShot(car, "Crash", new Vector3(1.7f, 0.6f, 0f), new Vector3(-30f, -90f, 0f), new ParticleSystem
        {
            Duration = 0.1f,
            Bursts = [new ParticleBurst(0f, 60)],
            StartLifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(3f, 7f),
            StartSize = new FloatRange(0.12f, 0.3f),
            ConeAngle = 75f,
            GravityModifier = 1f,
            Shape = ParticleShape.Cube,
            StartColorChoices = [Color.FromHex(0xFF5A36), Color.FromHex(0xFFD166), Color.FromHex(0x55606E), Color.White],
        });
        var impact = LevelSceneKit.Pivot("Impact", car, new Vector3(2f, 0.8f, 0f));
        impact.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        debris.Companions = [LevelEffects.Layer(impact.Transform, "Glare", BlastLayers.Flash(ImpactSize)), LevelEffects.Layer(impact.Transform, "Dust", Dust())];
        return debris;
    }
}
