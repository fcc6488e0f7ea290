using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;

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

    // the highest a burst is placed, 500 over the middle, and the grins' rise then end under the top fifth
    private const float EmojiDrop = 300f;
    private static readonly Color Sky = Color.FromHex(SkyRgb);

    // on the ship's deck, 50 to 90 units from the people, low enough that the dock's near end and the
    // watchtower's platform both fit between the instruction and the top bar, looking down so the
    // island, not the sea around it, fills the view
    private static readonly Vector3 Shooter = new(0f, 16f, 105f);
    private static readonly Vector3 LookDown = new(12.8f, 0f, 0f);

    private static readonly Color Tan = new(0.87f, 0.68f, 0.52f);
    private static readonly Color Brown = new(0.55f, 0.38f, 0.27f);
    private static readonly Color Pale = new(0.96f, 0.8f, 0.68f);

    // beach clothes: bright shirts over light shorts, nothing like the villains' black
    private static readonly Color White = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Coral = new(0.98f, 0.4f, 0.42f);
    private static readonly Color Sunny = IslandScenery.Sunny;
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
        WinConfetti(level.endParticles!);
        EmojiUnderTheTitle();
        new IslandScenery(kit, Target).Build();
        People(kit);
        Props(kit);
    }

    /// <summary>
    /// The win's burst goes off in front of the overview the camera comes back to, low in it, so it
    /// rises through the middle of the screen and not behind the title. It is sized for that view:
    /// grown for the scope it is born in, it would look like dust once the camera is back.
    /// </summary>
    private static void WinConfetti(ParticleSystem confetti)
    {
        confetti.Transform.Position = Shooter + Vector3.Transform(new Vector3(1.2f, -2.5f, 16f), Rotations.Euler(LookDown));
        confetti.ViewDistance = 0f;
        confetti.StartSpeed = new FloatRange(3f, 5.5f);
        confetti.StartSize = new FloatRange(0.07f, 0.13f);
    }

    /// <summary>
    /// A bystander shot is met with the tears of every other level, not the dizzy faces; and the
    /// bursts' area sits lower on the screen, so the win's emoji go up under the title, not behind it.
    /// </summary>
    private static void EmojiUnderTheTitle()
    {
        if (GameObject.Find("Emoji Particles")?.GetComponent<EmojiParticles_Manager>() is not { } emoji)
        {
            return;
        }
        emoji.badEmojiParticles.RemoveRange(1, emoji.badEmojiParticles.Count - 1);
        EmojiParticles_Manager.Lower(EmojiDrop);
    }

    private static Vector3 OnDock(float x, float z) => IslandScenery.DockEnd + new Vector3(x, IslandScenery.DeckHeight, z);

    private static Vector3 OnBeach(float x, float z) => IslandScenery.Centre + new Vector3(x, IslandScenery.BeachTop, z);

    // the people face the ship (yaw 180) or go about their day
    private static void People(ShapeKit kit)
    {
        var villains = PersonLook.Villains;
        // the pointers are bigger than the street's: the overview stands several times further off
        TargetMarker.Over(kit, Person(kit, villains[0], OnDock(-0.6f, 15f), 180f), MarkerSize);
        TargetMarker.Over(kit, Person(kit, villains[1], IslandScenery.HutWest + new Vector3(-0.5f, IslandScenery.BeachTop, -2.8f), 170f), MarkerSize);
        TargetMarker.Over(kit, Person(kit, villains[2], IslandScenery.Tower + new Vector3(0f, IslandScenery.TowerDeck, -0.6f), 190f), MarkerSize);
        Person(kit, Holidaymakers[0], OnDock(0.5f, 19.4f), 90f);
        Person(kit, Holidaymakers[1], OnBeach(4f, -32f), 200f);
        Person(kit, Holidaymakers[2], OnBeach(6.8f, -30.5f), 150f);
        Person(kit, Holidaymakers[3], OnBeach(-9f, -29f), 120f);
        Person(kit, Holidaymakers[4], OnBeach(9.5f, -24f), 220f);
        Person(kit, Holidaymakers[5], IslandScenery.Tower + new Vector3(-2.8f, IslandScenery.BeachTop, -2f), 160f);
        // strolling along the water's edge, wide of every villain's line from the ship
        StreetWalker.Build(kit, null, OnBeach(-2f, -34f), OnBeach(3f, -34f), Coral, White, 0.2f);
        Sunbather.Build(kit, OnBeach(-2f, -28.5f), -70f, Sunny, Coral, Holidaymakers[2]);
        Sunbather.Build(kit, OnBeach(2.8f, -27f), 75f, IslandScenery.Stripe, Holidaymakers[2].Trousers, Holidaymakers[0]);
    }

    private static CharacterBadSniper Person(ShapeKit kit, PersonLook look, Vector3 at, float yaw) => RagdollPerson.Build(kit, look, null, at, yaw, Target, Limbs);

    private static void Props(ShapeKit kit)
    {
        SniperProps.Barrel(kit, null, OnDock(0.2f, 17.2f), Target, 3f);
        SniperProps.Barrel(kit, null, IslandScenery.HutWest + new Vector3(1.1f, IslandScenery.BeachTop, -3.2f), Target, 3f);
        SniperProps.Crate(kit, null, OnDock(-1.2f, 8.5f), 0.9f, 180f, Target);
        SniperProps.Crate(kit, null, OnDock(1.1f, 10.5f), 0.8f, 160f, Target);
    }
}
