using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The parachute course along +z at x = 0: a meadow to land and run on, striped masts standing
/// up from it and storm clouds hanging down to it (both "bad"), and the finish gate ("end").
/// Every danger is red or storm grey, so the free way between them always reads at a glance.
/// </summary>
public static class ParachuteCourse
{
    /// <summary>The layer of the meadow, the only thing the parachutist lands on.</summary>
    public const int GroundLayer = 8;

    /// <summary>Top of the meadow.</summary>
    public const float GroundTop = 46f;

    /// <summary>Storm clouds reach above the jet's ceiling, so none can be flown over.</summary>
    public const float CloudTop = 72f;

    // the cloud as drawn stops lower, still over the jet's ceiling and the body, so it stays under the HUD
    private const float CloudLookTop = 68f;

    public const float FinishDepth = 2f;

    private const float HitMargin = 0.1f;

    // the gate stands just behind the way, so the parachutist is seen in front of its banner
    private const float GateX = -3f;
    // the banner hangs at the height the flight usually ends, so the zoom at the finish frames it whole
    private const float BannerHeight = 4.9f;
    private const float BoardHeight = 1.5f;
    // tall chequered flags behind the gate, clear under the win title
    private const float FlagX = GateX - 1.2f;
    private const float FlagPole = 10f;
    private const float FlagCheck = 0.75f;
    private const float PoleStep = 1.5f;
    private const float MastWidth = 1.6f;
    private const float CloudLength = 5f;
    private const float StripeWidth = 3f;
    // the grass's speckle, tiles across the whole meadow
    private const float MeadowTiles = 120f;
    // a danger this tall or taller is a radio mast; lower ones are chimneys
    private const float RadioMastHeight = 5f;
    // far enough each way that no edge of the meadow shows: behind it the horizon, before it the camera
    private const float MeadowBack = -320f;
    private const float MeadowFront = 90f;

    private static readonly Color Grass = Color.FromHex(0x74B850);
    private static readonly Color GrassDark = Color.FromHex(0x5DB13F);
    /// <summary>The red of every danger and the white it is banded with.</summary>
    internal static readonly Color Red = Color.FromHex(0xE53935);
    internal static readonly Color White = Color.FromHex(0xF5F5F5);
    internal static readonly Color Concrete = Color.FromHex(0xB9B2A6);
    private static readonly Color Check = Color.FromHex(0x202020);

    /// <summary>The meadow from before the start to well past the finish, mown in stripes across the way.</summary>
    public static void Ground(ShapeKit kit, float fromZ, float toZ)
    {
        float length = toZ - fromZ;
        float middle = fromZ + (length * 0.5f);
        var meadow = kit.Box(null, "Meadow", Grass, new Vector3((MeadowBack + MeadowFront) * 0.5f, GroundTop - 2f, middle), new Vector3(MeadowFront - MeadowBack, 4f, length));
        meadow.Layer = GroundLayer;
        SurfacePatterns.Cover(meadow, SurfacePatterns.Felt, MeadowTiles, MeadowTiles);
        meadow.AddComponent<BoxCollider>();
        for (float z = fromZ; z < toZ; z += 2f * StripeWidth)
        {
            kit.Box(null, "Mown Stripe", GrassDark, new Vector3(0f, GroundTop + 0.01f, z), new Vector3(70f, 0.02f, StripeWidth));
        }
    }

    /// <summary>A low green hill far behind the course.</summary>
    public static void Hill(ShapeKit kit, Vector3 at, Vector3 size) => kit.Part(null, PrimitiveType.Sphere, "Hill", GrassDark, at, size);

    /// <summary>A danger standing up from the meadow to <paramref name="top"/>: a brick chimney when low, a lattice radio mast when tall.</summary>
    public static void Mast(ShapeKit kit, ChimneyModel chimneys, float z, float top)
    {
        var mast = new GameObject("Mast");
        mast.Transform.Position = new Vector3(0f, GroundTop, z);
        float height = top - GroundTop;
        if (height >= RadioMastHeight)
        {
            RadioMastModel.Build(kit, mast.Transform, MastWidth, height);
        }
        else
        {
            chimneys.Build(mast.Transform, MastWidth, height);
        }
        Solid(mast, new Vector3(0f, height * 0.5f, 0f), new Vector3(MastWidth, height, MastWidth));
    }

    /// <summary>A storm cloud from above the ceiling down to <paramref name="bottom"/>: a thundercloud mass with lightning under its dark base.</summary>
    public static void StormCloud(ShapeKit kit, float z, float bottom)
    {
        var cloud = new GameObject("Storm Cloud");
        cloud.Transform.Position = new Vector3(0f, bottom, z);
        float height = CloudTop - bottom;
        StormCloudModel.Build(kit, cloud.Transform, CloudLookTop - bottom);
        Solid(cloud, new Vector3(0f, height * 0.5f, 0f), new Vector3(3f, height, CloudLength));
    }

    /// <summary>The finish: a checked pad and a gate whose banner faces the camera; its trigger spans the whole sky.</summary>
    public static Transform Finish(ShapeKit kit, float z)
    {
        var finish = new GameObject("Finish");
        finish.Transform.Position = new Vector3(0f, GroundTop, z);
        var f = finish.Transform;
        for (int i = 0; i < 10; i++)
        {
            kit.Box(f, "Pad", i % 2 == 0 ? White : Check, new Vector3(0f, 0.03f, (i - 4.5f) * 1.2f), new Vector3(5f, 0.1f, 1.2f));
        }
        Pole(kit, f, -3.5f);
        Pole(kit, f, 3.5f);
        Banner(kit, f);
        Flag(kit, f, -3.5f, -1f);
        Flag(kit, f, 3.5f, 1f);
        var line = new GameObject("End Line") { Tag = PrachoutCharacter.EndTag };
        line.Transform.SetParent(f, false);
        line.Transform.LocalPosition = new Vector3(0f, (CloudTop - GroundTop) * 0.5f, 0f);
        line.AddComponent(new BoxCollider { Size = new Vector3(6f, CloudTop - GroundTop + 4f, FinishDepth), IsTrigger = true });
        return line.Transform;
    }

    /// <summary>A soft white cloud, harmless scenery.</summary>
    public static void FairCloud(ShapeKit kit, Vector3 at, float size)
    {
        var cloud = new GameObject("Cloud");
        cloud.Transform.Position = at;
        kit.Part(cloud.Transform, PrimitiveType.Sphere, "Puff", White, Vector3.Zero, new Vector3(3f, 2f, 4f) * size);
        kit.Part(cloud.Transform, PrimitiveType.Sphere, "Puff", White, new Vector3(0.3f, 0.6f, 1.6f) * size, new Vector3(2.6f, 2f, 3f) * size);
        kit.Part(cloud.Transform, PrimitiveType.Sphere, "Puff", White, new Vector3(-0.2f, 0.2f, -1.8f) * size, new Vector3(2.4f, 1.6f, 2.6f) * size);
    }

    private static void Pole(ShapeKit kit, Transform finish, float z)
    {
        for (int i = 0; i < 5; i++)
        {
            kit.Box(finish, "Pole", i % 2 == 0 ? White : Check, new Vector3(GateX, (i + 0.5f) * PoleStep, z), new Vector3(0.35f, PoleStep, 0.35f));
        }
        kit.Part(finish, PrimitiveType.Sphere, "Pole Cap", Red, new Vector3(GateX, 5f * PoleStep, z), new Vector3(0.5f));
    }

    /// <summary>A tall pole with a chequered flag flying outward, away from the gate's middle.</summary>
    private static void Flag(ShapeKit kit, Transform finish, float z, float outward)
    {
        kit.Box(finish, "Flag Pole", White, new Vector3(FlagX, FlagPole * 0.5f, z), new Vector3(0.18f, FlagPole, 0.18f));
        kit.Part(finish, PrimitiveType.Sphere, "Flag Cap", Red, new Vector3(FlagX, FlagPole + 0.15f, z), new Vector3(0.4f));
        for (int column = 0; column < 4; column++)
        {
            for (int row = 0; row < 3; row++)
            {
                var at = new Vector3(FlagX, FlagPole - 0.2f - ((row + 0.5f) * FlagCheck), z + (outward * (column + 0.5f) * FlagCheck));
                kit.Box(finish, "Flag", (column + row) % 2 == 0 ? Check : White, at, new Vector3(0.06f, FlagCheck, FlagCheck));
            }
        }
    }

    /// <summary>A checked strip under a red board with FINISH printed on it, between the poles and facing the camera.</summary>
    private static void Banner(ShapeKit kit, Transform finish)
    {
        const int columns = 16;
        const float check = 7f / columns;
        for (int i = 0; i < columns; i++)
        {
            for (int row = 0; row < 2; row++)
            {
                kit.Box(finish, "Banner", (i + row) % 2 == 0 ? White : Check, new Vector3(GateX, BannerHeight + ((row + 0.5f) * check), -3.5f + ((i + 0.5f) * check)), new Vector3(0.1f, check, check));
            }
        }
        float board = BannerHeight + (2f * check) + (BoardHeight * 0.5f);
        kit.Box(finish, "Banner Board", Red, new Vector3(GateX, board, 0f), new Vector3(0.12f, BoardHeight, 7f));
        kit.Box(finish, "Banner Trim", White, new Vector3(GateX, board + (BoardHeight * 0.5f), 0f), new Vector3(0.14f, 0.1f, 7f));
        var text = new GameObject("Finish Text");
        text.Transform.SetParent(finish, false);
        text.Transform.LocalPosition = new Vector3(GateX + 0.08f, board, 0f);
        text.Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        text.AddComponent(new TextMesh { Text = "FINISH", FontSize = 20, CharacterSize = 0.62f, Color = White });
    }

    /// <summary>What blocks the parachutist, and a "bad" trigger a hair larger so the crash is felt before the bump.</summary>
    private static void Solid(GameObject danger, Vector3 center, Vector3 size)
    {
        danger.AddComponent(new BoxCollider { Center = center, Size = size });
        var hit = new GameObject("Hit") { Tag = PrachoutCharacter.BadTag };
        hit.Transform.SetParent(danger.Transform, false);
        hit.AddComponent(new BoxCollider { Center = center, Size = size + new Vector3(2f * HitMargin), IsTrigger = true });
    }
}
