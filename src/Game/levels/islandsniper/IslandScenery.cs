using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// An island seen from the deck of a ship standing off: a beach with palms, huts and umbrellas, a
/// dock running out toward the ship with a launch tied up at it, a watchtower, and the wooded
/// ridge of <see cref="IslandHill"/> behind with sky over it. The overview is narrow, so what
/// matters lies within about 15 units of the island's middle line. What stops shots is solid on
/// the target layer. The island's middle is <see cref="Centre"/>; its beach is about 80 across.
/// </summary>
public sealed class IslandScenery(ShapeKit kit, int targetLayer)
{
    public static readonly Vector3 Centre = new(0f, 0f, 200f);

    /// <summary>Top of the sand, a little above the sea and the surf so the three never fight for the same depth.</summary>
    public const float BeachTop = 0.2f;

    /// <summary>Top of the dock's boards.</summary>
    public const float DeckHeight = 1.2f;

    /// <summary>Top of the watchtower's platform.</summary>
    public const float TowerDeck = 6.5f;

    /// <summary>Length of the dock, from the surf out to <see cref="DockEnd"/>.</summary>
    public const float DockLength = 24f;

    public static readonly Vector3 DockEnd = Centre + new Vector3(-4f, 0f, -58f);
    public static readonly Vector3 Tower = Centre + new Vector3(7f, 0f, -6f);
    public static readonly Vector3 HutWest = Centre + new Vector3(-8f, 0f, -15f);
    public static readonly Vector3 HutEast = Centre + new Vector3(2f, 0f, -12f);

    /// <summary>Where the launch floats off the dock's end (x, z) and how far its bow is turned from the beach toward the dock.</summary>
    public static readonly Vector2 LaunchAt = new(5.6f, 14f);

    public const float LaunchYaw = -90f - 50f;

    public static readonly Color Sea = new(0.18f, 0.52f, 0.72f);
    public static readonly Color Sand = new(0.95f, 0.86f, 0.62f);
    public static readonly Color Grass = new(0.4f, 0.7f, 0.32f);
    public static readonly Color Plank = new(0.62f, 0.44f, 0.26f);
    public static readonly Color Seam = new(0.4f, 0.27f, 0.15f);
    public static readonly Color Thatch = new(0.85f, 0.68f, 0.38f);
    public static readonly Color Foam = new(0.92f, 0.97f, 1f);
    public static readonly Color Shallows = new(0.2f, 0.62f, 0.74f);
    public static readonly Color Rock = new(0.55f, 0.55f, 0.58f);
    public static readonly Color Sunny = new(1f, 0.85f, 0.2f);
    public static readonly Color Stripe = new(0.2f, 0.6f, 0.95f);

    public void Build()
    {
        SurfacePatterns.Cover(kit.Box(null, "Sea", Sea, new Vector3(0f, -0.5f, 300f), new Vector3(1400f, 1f, 1000f)), SurfacePatterns.Ripples, 140f, 100f);
        // a cylinder stands two units high in its own frame: the sand's box is made as tall, so the fallen lie on it, not in it
        var beach = Solid(PrimitiveType.Cylinder, "Beach", Sand, Centre + new Vector3(0f, BeachTop - 0.6f, 0f), new Vector3(84f, 0.6f, 70f));
        beach.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 2f, 1f);
        // soft drifts, so the sand reads as sand and not as a painted floor
        SurfacePatterns.Cover(beach, SurfacePatterns.Meadow, 5f, 5f);
        kit.Part(null, PrimitiveType.Cylinder, "Surf", Foam, Centre + new Vector3(0f, (BeachTop / 2f) - 0.4f, 0f), new Vector3(88f, 0.4f, 74f));
        // pale shallows round the island, between the surf and the deep blue
        SurfacePatterns.Cover(kit.Part(null, PrimitiveType.Cylinder, "Shallows", Shallows, Centre + new Vector3(0f, -0.2f, 0f), new Vector3(104f, 0.25f, 90f)), SurfacePatterns.Ripples, 10f, 9f);
        new IslandHill(kit).Build();
        Dock();
        Watchtower();
        var palms = new ShapeBatch();
        foreach (var spot in (ReadOnlySpan<Vector3>)[new(-30f, 0f, -18f), new(-15f, 0f, -22f), new(15f, 0f, -21f), new(32f, 0f, -8f), new(-34f, 0f, 2f), new(-2f, 0f, -24f), new(-13f, 0f, -6f)])
        {
            IslandPalm.Build(palms, Centre + spot, spot.X * 3f);
        }
        palms.Build(new GameObject("Palms").Transform, kit, "Palms mesh");
        Waters();
        Hut(HutWest);
        Hut(HutEast);
        Umbrella(Centre + new Vector3(5.5f, BeachTop, -32f), SniperProps.BarrelRed);
        Umbrella(Centre + new Vector3(-10f, BeachTop, -27f), Sunny);
        Towel(Centre + new Vector3(4.5f, BeachTop, -31.5f), Stripe);
        Towel(Centre + new Vector3(7f, BeachTop, -30.5f), Sunny);
        // low over the far sea, so they show in the strip of sky over the ridge
        foreach (var (x, y, z) in (ReadOnlySpan<(float, float, float)>)[(-70f, 10f, 620f), (-8f, 14f, 700f), (60f, 9f, 600f), (120f, 16f, 720f)])
        {
            kit.Part(null, SheetShapes.Ball, "Cloud", Color.White, new Vector3(x, y, z), new Vector3(44f, 9f, 20f));
            kit.Part(null, SheetShapes.Ball, "Cloud", Color.White, new Vector3(x + 14f, y + 3f, z), new Vector3(26f, 9f, 16f));
        }
    }

    /// <summary>Rocks, buoys and a far islet, so the water between the ship and the dock has depth.</summary>
    private void Waters()
    {
        foreach (var (at, size) in (ReadOnlySpan<(Vector3, float)>)[(new(-11f, 0f, 150f), 3f), (new(10f, 0f, 146f), 4f), (new(-24f, 0f, 175f), 5f)])
        {
            Solid(PrimitiveType.Sphere, "Rock", Rock, at, new Vector3(size * 1.6f, size, size * 1.3f));
        }
        foreach (var at in (ReadOnlySpan<Vector3>)[new(3.4f, 0f, 140f), new(-7f, 0f, 136f), new(9f, 0f, 158f)])
        {
            // a red float with a white band, riding a little out of the water
            kit.Part(null, PrimitiveType.Sphere, "Buoy", SniperProps.BarrelRed, at + new Vector3(0f, 0.15f, 0f), new Vector3(0.8f));
            kit.Part(null, PrimitiveType.Cylinder, "Buoy band", Color.White, at + new Vector3(0f, 0.25f, 0f), new Vector3(0.84f, 0.08f, 0.84f));
        }
        Solid(PrimitiveType.Sphere, "Islet", Grass, new Vector3(-120f, -6f, 330f), new Vector3(80f, 22f, 40f));
    }

    private GameObject Solid(PrimitiveType type, string name, Color color, Vector3 at, Vector3 scale) =>
        SniperProps.Solid(kit.Part(null, type, name, color, at, scale), targetLayer);

    /// <summary>Boards on posts from the beach out to <see cref="DockEnd"/>, with a boat tied up along its middle, clear above the instruction.</summary>
    private void Dock()
    {
        var start = DockEnd + new Vector3(0f, 0f, DockLength);
        var middle = (start + DockEnd) / 2f;
        Solid(PrimitiveType.Box, "Dock", Plank, middle + new Vector3(0f, DeckHeight - 0.15f, 0f), new Vector3(4f, 0.3f, DockLength + 2f));
        Boards(start);
        for (float z = DockEnd.Z; z <= start.Z; z += 4f)
        {
            foreach (float x in (ReadOnlySpan<float>)[-1.8f, 1.8f])
            {
                kit.Part(null, PrimitiveType.Cylinder, "Post", StreetBlocks.Roof, new Vector3(DockEnd.X + x, 0.3f, z), new Vector3(0.3f, 1f, 0.3f));
            }
        }
        Launch();
    }

    /// <summary>The launch lies off the dock's right side, bow in and turned across the view so its length shows, clear above the instruction.</summary>
    private void Launch()
    {
        var bow = DockEnd + new Vector3(1.85f, DeckHeight + 0.15f, 17f);
        var stern = DockEnd + new Vector3(1.85f, DeckHeight + 0.15f, 9f);
        foreach (var bollard in (ReadOnlySpan<Vector3>)[bow, stern])
        {
            kit.Part(null, PrimitiveType.Cylinder, "Bollard", StreetBlocks.Roof, bollard, new Vector3(0.28f, 0.15f, 0.28f));
        }
        MotorLaunch.Build(kit, targetLayer, DockEnd + new Vector3(LaunchAt.X, -0.35f, LaunchAt.Y), LaunchYaw, (bow, stern));
    }

    /// <summary>The seams between the dock's boards, laid across it, as one mesh.</summary>
    private void Boards(Vector3 start)
    {
        var seams = new ShapeBatch();
        for (float z = DockEnd.Z - 0.6f; z < start.Z + 1f; z += 0.75f)
        {
            seams.Box(Seam, new Vector3(DockEnd.X, DeckHeight + 0.005f, z), new Vector3(3.96f, 0.01f, 0.06f));
        }
        seams.Build(new GameObject("Dock boards").Transform, kit, "Dock boards mesh");
    }

    private void Watchtower()
    {
        foreach (var leg in (ReadOnlySpan<Vector3>)[new(-1.4f, 0f, -1.4f), new(1.4f, 0f, -1.4f), new(-1.4f, 0f, 1.4f), new(1.4f, 0f, 1.4f)])
        {
            kit.Box(null, "Tower leg", Plank, Tower + leg + new Vector3(0f, TowerDeck / 2f, 0f), new Vector3(0.3f, TowerDeck, 0.3f));
        }
        Solid(PrimitiveType.Box, "Tower deck", Plank, Tower + new Vector3(0f, TowerDeck - 0.15f, 0f), new Vector3(3.6f, 0.3f, 3.6f));
        kit.Box(null, "Tower rail", Plank, Tower + new Vector3(0f, TowerDeck + 0.5f, -1.75f), new Vector3(3.6f, 0.12f, 0.12f));
        // the roof stands high enough that the red pointer over the guard shows under it
        SurfacePatterns.Cover(kit.Part(null, PrimitiveType.Cone, "Tower roof", Thatch, Tower + new Vector3(0f, TowerDeck + 4.9f, 0f), new Vector3(5f, 1.8f, 5f)), SurfacePatterns.Furrows, 10f, 1f);
        for (int i = 0; i < 2; i++)
        {
            kit.Box(null, "Roof post", Plank, Tower + new Vector3(i == 0 ? -1.6f : 1.6f, TowerDeck + 2f, 1.6f), new Vector3(0.15f, 4f, 0.15f));
        }
        TowerBracing();
    }

    /// <summary>Crossed braces between the tower's legs, a tie under the deck and a ladder up its front.</summary>
    private void TowerBracing()
    {
        foreach (float face in (ReadOnlySpan<float>)[-1.4f, 1.4f])
        {
            foreach (float lean in (ReadOnlySpan<float>)[45f, -45f])
            {
                kit.Box(null, "Tower brace", Seam, Tower + new Vector3(0f, 2f, face), new Vector3(3.9f, 0.14f, 0.1f), new Vector3(0f, 0f, lean));
                kit.Box(null, "Tower brace", Seam, Tower + new Vector3(face, 2f, 0f), new Vector3(0.1f, 0.14f, 3.9f), new Vector3(lean, 0f, 0f));
            }
            kit.Box(null, "Tower tie", Plank, Tower + new Vector3(0f, 4.1f, face), new Vector3(2.9f, 0.16f, 0.12f));
        }
        var ladder = new ShapeBatch();
        foreach (float x in (ReadOnlySpan<float>)[0.5f, 1.2f])
        {
            ladder.Box(Plank, Tower + new Vector3(x, TowerDeck / 2f, -2.3f), new Vector3(0.1f, TowerDeck + 0.4f, 0.1f), new Vector3(-10f, 0f, 0f));
        }
        for (float y = 0.6f; y < TowerDeck; y += 0.6f)
        {
            ladder.Box(Plank, Tower + new Vector3(0.85f, y, -2.3f - ((TowerDeck / 2f) - y) * 0.176f), new Vector3(0.7f, 0.07f, 0.07f));
        }
        ladder.Build(new GameObject("Tower ladder").Transform, kit, "Tower ladder mesh");
    }

    /// <summary>A reed-walled hut under a two-tier thatch, with a framed door and a shuttered window either side.</summary>
    private void Hut(Vector3 foot)
    {
        SurfacePatterns.Cover(Solid(PrimitiveType.Box, "Hut", Thatch, foot + new Vector3(0f, 1.6f, 0f), new Vector3(5f, 3.2f, 4f)), SurfacePatterns.Furrows, 3f, 1f);
        SurfacePatterns.Cover(kit.Part(null, PrimitiveType.Cone, "Hut roof", Plank, foot + new Vector3(0f, 4.4f, 0f), new Vector3(7f, 2.6f, 6f)), SurfacePatterns.Furrows, 12f, 1f);
        kit.Part(null, PrimitiveType.Cone, "Hut roof top", Seam, foot + new Vector3(0f, 5.6f, 0f), new Vector3(3f, 1.3f, 2.6f));
        kit.Box(null, "Door", StreetBlocks.WindowDark, foot + new Vector3(0f, 1.1f, -2.01f), new Vector3(1.1f, 2.2f, 0.05f));
        kit.Box(null, "Door frame", Seam, foot + new Vector3(0f, 2.25f, -2.03f), new Vector3(1.4f, 0.16f, 0.06f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var window = foot + new Vector3(side * 1.65f, 1.7f, -2.02f);
            kit.Box(null, "Hut window", StreetBlocks.WindowDark, window, new Vector3(0.8f, 0.7f, 0.05f));
            kit.Box(null, "Shutter", SniperProps.BarrelRed, window + new Vector3(side * 0.55f, 0f, -0.01f), new Vector3(0.3f, 0.8f, 0.05f));
            kit.Box(null, "Corner post", Seam, foot + new Vector3(side * 2.55f, 1.6f, -2.05f), new Vector3(0.22f, 3.2f, 0.22f));
        }
    }

    /// <summary>A beach umbrella on its pole.</summary>
    private void Umbrella(Vector3 foot, Color canopy)
    {
        kit.Part(null, PrimitiveType.Cylinder, "Umbrella pole", Color.White, foot + new Vector3(0f, 1.3f, 0f), new Vector3(0.12f, 1.3f, 0.12f));
        kit.Part(null, PrimitiveType.Cone, "Umbrella", canopy, foot + new Vector3(0f, 2.7f, 0f), new Vector3(3.4f, 0.8f, 3.4f));
    }

    private void Towel(Vector3 at, Color color) => kit.Box(null, "Towel", color, at + new Vector3(0f, 0.02f, 0f), new Vector3(1f, 0.04f, 2f));
}
