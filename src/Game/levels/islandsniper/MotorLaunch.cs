using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// A small open motor launch lying at the dock, its bow in toward the boards: the hull of
/// <see cref="LaunchHull"/> with a centre console, its wheel and a wrap-round windscreen, a helm
/// seat and a stern bench, an outboard on the transom, fenders over the side toward the dock and
/// lines to the dock's bollards, in a ring of ripples. It stops shots as one box. One draw a colour.
/// </summary>
public sealed class MotorLaunch(ShapeKit kit, Transform root)
{
    private static readonly Color Cushion = new(0.16f, 0.42f, 0.7f);
    private static readonly Color Engine = new(0.16f, 0.17f, 0.19f);
    private static readonly Color Glass = new(0.42f, 0.58f, 0.68f);
    private static readonly Color Chrome = new(0.78f, 0.8f, 0.84f);
    private static readonly Color Line = new(0.9f, 0.82f, 0.6f);
    private static readonly Color Fender = new(0.95f, 0.95f, 0.97f);
    private static readonly Color Foam = new(0.86f, 0.95f, 1f);
    private static readonly Color Ripple = new(0.42f, 0.74f, 0.86f);

    private readonly ShapeBatch batch = new();

    /// <summary>
    /// Floats the launch with its keel at <paramref name="at"/>, its bow turned <paramref name="yaw"/>
    /// degrees (as a rotation about y), tied to <paramref name="bollards"/> (world places) from its
    /// bow and its stern.
    /// </summary>
    public static Transform Build(ShapeKit kit, int targetLayer, Vector3 at, float yaw, (Vector3 Bow, Vector3 Stern) bollards)
    {
        var root = new GameObject("Launch").Transform;
        root.Position = at;
        root.Rotation = Rotations.Euler(0f, yaw, 0f);
        var launch = new MotorLaunch(kit, root);
        launch.Fit(bollards);
        var hull = new GameObject("Launch hull").Transform;
        hull.SetParent(root, false);
        hull.LocalPosition = new Vector3(0f, 0.8f, 0f);
        hull.LocalScale = new Vector3(LaunchHull.Length, 1.6f, LaunchHull.HalfBeam * 2f);
        SniperProps.Solid(hull.GameObject, targetLayer);
        return root;
    }

    private void Fit((Vector3 Bow, Vector3 Stern) bollards)
    {
        LaunchHull.Build(batch, SniperProps.BarrelRed);
        Console();
        Seats();
        Outboard();
        Fenders();
        BowRail();
        MooringLine(new Vector3(LaunchHull.Length / 2f - 0.55f, 1.45f, 0.15f), Local(bollards.Bow), 0.35f);
        MooringLine(new Vector3((-LaunchHull.Length / 2f) + 0.3f, 1.2f, LaunchHull.HalfBeam - 0.25f), Local(bollards.Stern), 0.9f);
        Ripples();
        batch.Build(root, kit, "Launch mesh");
    }

    private Vector3 Local(Vector3 world) => Vector3.Transform(world - root.Position, Quaternion.Inverse(root.Rotation));

    /// <summary>The centre console amidships with its dash, wheel and a windscreen bent round its front.</summary>
    private void Console()
    {
        batch.Box(LaunchHull.Topsides, new Vector3(0.35f, 0.95f, 0f), new Vector3(0.75f, 0.9f, 0.9f));
        batch.Box(Engine, new Vector3(0.12f, 1.42f, 0f), new Vector3(0.45f, 0.06f, 0.8f), new Vector3(0f, 0f, 18f));
        batch.Part(TubeArc.Create(0.2f, 0.035f, 360f), Engine, new Vector3(-0.08f, 1.5f, 0.12f), Vector3.One, new Vector3(0f, 90f, -25f));
        batch.Box(Engine, new Vector3(-0.02f, 1.45f, 0.12f), new Vector3(0.16f, 0.06f, 0.06f));
        // the screen leans aft, its wings swept back to the console's sides, a bright frame along its top
        batch.Box(Glass, new Vector3(0.55f, 1.62f, 0f), new Vector3(0.05f, 0.5f, 0.9f), new Vector3(0f, 0f, 28f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            batch.Box(Glass, new Vector3(0.32f, 1.62f, side * 0.5f), new Vector3(0.5f, 0.48f, 0.05f), new Vector3(0f, side * 25f, 0f));
        }
        batch.Box(Chrome, new Vector3(0.43f, 1.86f, 0f), new Vector3(0.06f, 0.05f, 0.92f));
    }

    /// <summary>A helm seat behind the wheel and a bench across the stern, in blue cushions on white.</summary>
    private void Seats()
    {
        batch.Box(LaunchHull.Topsides, new Vector3(-0.85f, 0.75f, 0f), new Vector3(0.55f, 0.5f, 0.6f));
        batch.Box(Cushion, new Vector3(-0.85f, 1.06f, 0f), new Vector3(0.6f, 0.14f, 0.66f));
        batch.Box(Cushion, new Vector3(-1.15f, 1.38f, 0f), new Vector3(0.14f, 0.55f, 0.66f), new Vector3(0f, 0f, -8f));
        batch.Box(LaunchHull.Topsides, new Vector3(-3.15f, 0.75f, 0f), new Vector3(0.7f, 0.5f, 2f));
        batch.Box(Cushion, new Vector3(-3.1f, 1.06f, 0f), new Vector3(0.72f, 0.14f, 2f));
        batch.Box(Cushion, new Vector3(-3.45f, 1.32f, 0f), new Vector3(0.14f, 0.45f, 2f));
    }

    /// <summary>The outboard hung on the transom: a dark cowl with a white band, its leg down into the water.</summary>
    private void Outboard()
    {
        float back = -LaunchHull.Length / 2f;
        batch.Box(Engine, new Vector3(back - 0.08f, 1.05f, 0f), new Vector3(0.16f, 0.35f, 0.3f));
        batch.Box(Engine, new Vector3(back - 0.42f, 1.42f, 0f), new Vector3(0.5f, 0.5f, 0.42f));
        batch.Part(SheetShapes.Ball, Engine, new Vector3(back - 0.42f, 1.66f, 0f), new Vector3(0.5f, 0.3f, 0.42f));
        batch.Box(LaunchHull.Topsides, new Vector3(back - 0.42f, 1.5f, 0f), new Vector3(0.52f, 0.07f, 0.44f));
        batch.Box(Engine, new Vector3(back - 0.36f, 0.55f, 0f), new Vector3(0.2f, 1.1f, 0.14f));
        batch.Box(Engine, new Vector3(back - 0.36f, 0.22f, 0f), new Vector3(0.5f, 0.04f, 0.34f));
    }

    /// <summary>A bright rail on short posts round the foredeck, its two sides meeting over the stem.</summary>
    private void BowRail()
    {
        const float From = LaunchHull.Foredeck + 0.04f;
        var lift = new Vector3(0f, 0.3f, 0f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            SheetShapes.Rope(batch, Chrome, u => LaunchHull.Sheer(From + (u * (0.99f - From)), side * 0.9f) + lift, 0.03f);
            foreach (float u in (ReadOnlySpan<float>)[From, 0.86f])
            {
                batch.Box(Chrome, LaunchHull.Sheer(u, side * 0.9f) + (lift / 2f), new Vector3(0.04f, 0.3f, 0.04f));
            }
        }
    }

    /// <summary>Three fenders hung on short lines over the side toward the dock.</summary>
    private void Fenders()
    {
        foreach (float u in (ReadOnlySpan<float>)[0.45f, 0.62f, 0.78f])
        {
            var rail = LaunchHull.Sheer(u, 1f);
            var fender = rail + new Vector3(0f, -0.62f, 0.2f);
            batch.Part(SheetShapes.Ball, Fender, fender, new Vector3(0.22f, 0.5f, 0.22f));
            batch.Part(PrimitiveType.Cylinder, Line, (rail + fender) / 2f + new Vector3(0f, 0.1f, 0.1f), new Vector3(0.025f, 0.2f, 0.025f));
        }
    }

    /// <summary>A line from a cleat aboard to a bollard ashore, sagging <paramref name="sag"/> in its middle.</summary>
    private void MooringLine(Vector3 cleat, Vector3 bollard, float sag)
    {
        batch.Box(Chrome, cleat, new Vector3(0.3f, 0.06f, 0.08f));
        SheetShapes.Rope(batch, Line, u => Vector3.Lerp(cleat, bollard, u) - new Vector3(0f, sag * 4f * u * (1f - u), 0f), 0.035f);
    }

    /// <summary>Foam where the hull meets the water and a fainter ripple round it.</summary>
    private void Ripples()
    {
        float water = -root.Position.Y + 0.09f;
        var half = new Vector2(LaunchHull.Length / 2f, LaunchHull.HalfBeam);
        SheetShapes.Ring(batch, Foam, new Vector3(0f, water, 0f), half * 0.95f, 0.22f);
        SheetShapes.Ring(batch, Ripple, new Vector3(-0.4f, water - 0.01f, 0f), half + new Vector2(0.7f, 0.5f), 0.08f);
    }
}
