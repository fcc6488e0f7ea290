using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The parachute level seen from the side: the parachutist flies along +z over a meadow, between
/// masts standing up and storm clouds hanging down, to the finish gate. Each gap is wide enough
/// to glide through and the jet's ceiling lies below every cloud's top. The flight starts at the
/// ceiling with a run-up to a low first mast of more than nine seconds, even on foot across the
/// meadow, so a new player has read the start panel and found the jet before anything can be hit.
/// </summary>
public sealed class ParachuteSceneBuilder : SceneBuilder
{
    public const float FinishZ = 264f;

    /// <summary>The jet's ceiling as the scene sets it.</summary>
    public const float Ceiling = 62f;

    // at the ceiling: the longest fall the course allows before the meadow
    public static readonly Vector3 StartPoint = new(0f, Ceiling, 0f);

    /// <summary>Masts by their z and the height of their top.</summary>
    public static readonly Vector2[] Masts = [new(96f, 50f), new(118f, 51f), new(168f, 50f), new(192f, 53f), new(240f, 49.5f)];

    /// <summary>Storm clouds by their z and the height of their bottom; each gap leaves a late hand room to climb past its middle and sink back.</summary>
    public static readonly Vector2[] StormClouds = [new(142f, 57.5f), new(168f, 59.5f), new(218f, 57.5f), new(240f, 59f)];

    private const uint Sky = 0x9FD8F7;
    private const float CruiseHeight = 6f;
    // the river crosses where the way is always flown, between the second mast and the first storm
    private const float RiverZ = 130f;
    // the camera looks down the course until the run-up is this close to the first mast
    private const float LookAheadLead = 40f;

    // far enough back that the body and the open canopy are whole, and behind enough that the way ahead is in view
    private static readonly Vector3 CameraOffset = new(9f, 3.5f, -24f);
    // at the middle of body and canopy, a little ahead, so the next danger shows beside them
    private static readonly Vector3 LookOffset = new(0f, 3.5f, 2f);
    // the win shot looks at a point over the landing spot and toward the gate, between the parachutist and the sign
    private static readonly Vector3 WinLook = new(-1.5f, 4.6f, 1f);

    /// <summary>The jet's ceiling.</summary>
    public float MaximumHeight { get; init; } = Ceiling;

    /// <summary>How fast the jet climbs, units a second: slow enough that a finger lifted a third of a second late is not in a cloud.</summary>
    public float UpForce { get; init; } = 6f;

    public override string Name => "Parachute";

    /// <summary>
    /// The height for the feet through the middle of the free way at the next danger not yet
    /// passed at <paramref name="z"/> (a danger counts until the feet are <paramref name="passedBy"/>
    /// beyond it): between a mast's top, or the meadow, and a cloud's bottom less the body, or the
    /// ceiling; past the last one, a cruising height.
    /// </summary>
    public static float FreeWayMiddle(float z, float ceiling, float passedBy, float clearance)
    {
        float gate = float.MaxValue;
        foreach (var danger in Masts)
        {
            gate = danger.X + passedBy >= z ? MathF.Min(gate, danger.X) : gate;
        }
        foreach (var danger in StormClouds)
        {
            gate = danger.X + passedBy >= z ? MathF.Min(gate, danger.X) : gate;
        }
        if (gate == float.MaxValue)
        {
            return ParachuteCourse.GroundTop + CruiseHeight;
        }
        float low = HeightAt(Masts, gate) ?? ParachuteCourse.GroundTop;
        float high = (HeightAt(StormClouds, gate) ?? ceiling + ParachutistModel.Height) - ParachutistModel.Height;
        return MathF.Min((low + high) * 0.5f, ceiling - clearance);
    }

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        FeedbackPopupsBuilder.Build();
        LevelSceneKit.Lighting(0x9DB4CC, Sky, 0.004f);
        var camera = LevelSceneKit.MainCamera(StartPoint + CameraOffset, StartPoint + LookOffset, 50f, Color.FromHex(Sky));
        BuildCourse(kit);
        var endLine = ParachuteCourse.Finish(kit, FinishZ);
        var character = ParachutistModel.Build(kit, StartPoint, new PrachoutCharacter
        {
            upForce = UpForce,
            maximumHeight = MaximumHeight,
            groundLayer = 1 << ParachuteCourse.GroundLayer,
        }, ParachuteCourse.GroundTop);
        Grounding.Under(character.GameObject, 0.8f, ParachuteCourse.GroundTop + 0.04f, fadeHeight: 16f);
        var follow = camera.GameObject.AddComponent(new CameraFollow { target = character.Transform });
        camera.GameObject.AddComponent(new CourseLookAhead { character = character, follow = follow, view = camera, far = endLine.Position with { Y = ParachuteCourse.GroundTop + 8f }, swingBackZ = Masts[0].X - LookAheadLead });
        camera.GameObject.AddComponent(new ParachuteFraming { follow = follow, look = character.look!, view = camera, groundTop = ParachuteCourse.GroundTop, lookFromLanding = WinLook });
        new GameObject("Parachute Level").AddComponent(new Parachute_LevelManager
        {
            prachoutCharacter = character,
            charcterTransform = character.Transform,
            endLine = endLine,
            cameraFollow = follow,
            endParticles = LevelEffects.Confetti(null, endLine.Position),
            crashedWord = CrashWord.Build(),
        });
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

    private static void BuildCourse(ShapeKit kit)
    {
        ParachuteCourse.Ground(kit, -40f, FinishZ + 60f);
        new Farmland(kit, ParachuteCourse.GroundTop).Build(-40f, FinishZ + 60f, FinishZ);
        new Countryside(kit, ParachuteCourse.GroundTop).Build(-40f, FinishZ + 60f, RiverZ);
        var chimneys = new ChimneyModel(kit);
        foreach (var mast in Masts)
        {
            ParachuteCourse.Mast(kit, chimneys, mast.X, mast.Y);
        }
        foreach (var cloud in StormClouds)
        {
            ParachuteCourse.StormCloud(kit, cloud.X, cloud.Y);
        }
        for (int i = 0; i < 9; i++)
        {
            ParachuteCourse.Hill(kit, new Vector3(-150f - ((i * 41) % 90), ParachuteCourse.GroundTop - 6f, -60f + (i * 45f)), new Vector3(70f, 22f + ((i * 7) % 14), 60f));
        }
        for (int i = 0; i < 20; i++)
        {
            float z = -20f + (i * 17f);
            ParachuteCourse.FairCloud(kit, new Vector3(-35f, 64f + ((i * 11) % 9), z * 1.3f), 1.6f + ((i % 2) * 0.6f));
        }
    }
}
