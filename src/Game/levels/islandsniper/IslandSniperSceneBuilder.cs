using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// The island sniper level: from the deck of a ship standing off, an island whose beach, dock and
/// watchtower fill the overview, with three armed villains in black among holidaymakers in beach
/// colours. One barrel on the dock stands between a villain and a fisherman, another beside the
/// villain at the huts: no blast takes more than one villain, and the first costs a life.
/// </summary>
public sealed class IslandSniperSceneBuilder : SceneBuilder
{
    private const int Target = SniperRig.TargetLayer;
    private const int Limbs = SniperRig.LimbLayer;
    private const uint SkyRgb = 0x8CC7F7;
    private const float MarkerSize = 2f;
    private static readonly Color Sky = Color.FromHex(SkyRgb);

    // high on the ship's deck, 60 to 110 units from the people, looking down so the island, not the
    // sea around it, fills the view
    private static readonly Vector3 Shooter = new(0f, 24f, 85f);
    private static readonly Vector3 LookDown = new(17f, 0f, 0f);

    private static readonly Color Tan = new(0.87f, 0.68f, 0.52f);
    private static readonly Color Brown = new(0.55f, 0.38f, 0.27f);
    private static readonly Color Pale = new(0.96f, 0.8f, 0.68f);

    // beach clothes: bright shirts over light shorts, nothing like the villains' black
    private static readonly Color White = new(0.95f, 0.95f, 0.92f);
    private static readonly PersonLook[] Holidaymakers =
    [
        new(false, new Color(1f, 0.45f, 0.68f), White, Pale, new Color(0.92f, 0.75f, 0.35f)),
        new(false, new Color(0.2f, 0.78f, 0.95f), new Color(1f, 0.5f, 0.4f), Brown, new Color(0.12f, 0.1f, 0.08f)),
        new(false, new Color(1f, 0.8f, 0.15f), new Color(0.2f, 0.8f, 0.75f), Tan, new Color(0.45f, 0.28f, 0.12f)),
        new(false, new Color(0.5f, 0.9f, 0.3f), White, Pale, new Color(0.6f, 0.25f, 0.1f)),
        new(false, new Color(1f, 0.55f, 0.15f), new Color(0.9f, 0.82f, 0.6f), Brown, new Color(0.1f, 0.08f, 0.07f)),
        new(false, White, new Color(0.2f, 0.45f, 0.9f), Tan, new Color(0.3f, 0.2f, 0.1f)),
    ];

    public override string Name => "Island Sniper";

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        LevelSceneKit.Lighting(0x737885, SkyRgb, 0.0025f);
        var level = SniperRig.Build<SniperIsland_LevelManager>(kit, new SniperRigSettings
        {
            Overview = Shooter,
            Raised = Shooter + new Vector3(0f, 0f, 1f),
            Scoped = Shooter + new Vector3(0f, 0f, 1f),
            RigAngles = LookDown,
            BulletSpeed = 15f,
            TargetCount = 3,
            Sky = Sky,
            Confetti = Shooter,
        });
        // the win comes while the scope is still up: the burst goes off where it looks, far enough
        // out to show in the scope and still in the overview the camera comes back to
        var confetti = level.endParticles!.Transform;
        confetti.SetParent(level.mainCamera.Transform, false);
        confetti.LocalPosition = new Vector3(0f, -0.5f, 30f);
        new IslandScenery(kit, Target).Build();
        People(kit);
        Props(kit);
    }

    private static Vector3 OnDock(float x, float z) => IslandScenery.DockEnd + new Vector3(x, IslandScenery.DeckHeight, z);

    private static Vector3 OnBeach(float x, float z) => IslandScenery.Centre + new Vector3(x, IslandScenery.BeachTop, z);

    // the people face the ship (yaw 180) or go about their day
    private static void People(ShapeKit kit)
    {
        var villains = PersonLook.Villains;
        // the pointers are bigger than the street's: the overview stands several times further off
        TargetMarker.Over(kit, Person(kit, villains[0], OnDock(-0.6f, 9f), 180f), MarkerSize);
        TargetMarker.Over(kit, Person(kit, villains[1], IslandScenery.HutWest + new Vector3(-0.5f, IslandScenery.BeachTop, -2.8f), 170f), MarkerSize);
        TargetMarker.Over(kit, Person(kit, villains[2], IslandScenery.Tower + new Vector3(0f, IslandScenery.TowerDeck, -0.6f), 190f), MarkerSize);
        Person(kit, Holidaymakers[0], OnDock(0.5f, 13.4f), 90f);
        Person(kit, Holidaymakers[1], OnBeach(4f, -32f), 200f);
        Person(kit, Holidaymakers[2], OnBeach(6.8f, -30.5f), 150f);
        Person(kit, Holidaymakers[3], OnBeach(-9f, -29f), 120f);
        Person(kit, Holidaymakers[4], OnBeach(9.5f, -24f), 220f);
        Person(kit, Holidaymakers[5], IslandScenery.Tower + new Vector3(-2.8f, IslandScenery.BeachTop, -2f), 160f);
    }

    private static CharacterBadSniper Person(ShapeKit kit, PersonLook look, Vector3 at, float yaw) => RagdollPerson.Build(kit, look, null, at, yaw, Target, Limbs);

    private static void Props(ShapeKit kit)
    {
        SniperProps.Barrel(kit, null, OnDock(0.2f, 11.2f), Target, 3f);
        SniperProps.Barrel(kit, null, IslandScenery.HutWest + new Vector3(1.1f, IslandScenery.BeachTop, -3.2f), Target, 3f);
        SniperProps.Crate(kit, null, OnDock(-1.2f, 2.5f), 0.9f, 180f, Target);
        SniperProps.Crate(kit, null, OnDock(1.1f, 5f), 0.8f, 160f, Target);
    }
}
