/*
 * Sets up the island level in one pass: light and fog, the sniper rig, the scenery, then people
 * and props. One ShapeKit is handed to each step, and people and props are placed by offsets from
 * IslandScenery's landmarks, so moving a landmark carries along whatever stands on it. The targets
 * are built without a parent, on the layers that SniperRig defines.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.IslandSniper;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The island sniper level: from a boat far out, an island with armed villains on its dock and
/// watchtower, 180 to 230 units away, among holidaymakers on the beach.
/// </summary>
public sealed class IslandSniperSceneBuilder : SceneBuilder
{
    private const int Target = SniperRig.TargetLayer;
    private const int Limbs = SniperRig.LimbLayer;
    /// <summary>
    /// The one source of the sky's colour: the fog takes this number and the rig takes the Color
    /// made from it. If the two differed, the distant island would fade into a tint that doesn't
    /// match the background.
    /// </summary>
    private const uint SkyRgb = 0x8CC7F7;
    private static readonly Color Sky = Color.FromHex(SkyRgb);

    // on the deck of a boat well out from the island
    private static readonly Vector3 Shooter = new(0f, 16f, -20f);

    public override string Name => "Island Sniper";

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        LevelSceneKit.Lighting(0x737885, SkyRgb, 0.0025f);
        // Raised and Scoped are the same point, one unit ahead of Overview. A 5° downward pitch
        // from a height of 16 meets height 0 about 183 units out, which is roughly where the
        // island begins.
        SniperRig.Build<SniperIsland_LevelManager>(kit, new SniperRigSettings
        {
            Overview = Shooter,
            Raised = Shooter + new Vector3(0f, 0f, 1f),
            Scoped = Shooter + new Vector3(0f, 0f, 1f),
            RigAngles = new Vector3(5f, 0f, 0f),
            BulletSpeed = 15f,
            Sky = Sky,
            Confetti = IslandScenery.Centre + new Vector3(0f, 2f, -30f),
        });
        new IslandScenery(kit, Target).Build();
        People(kit);
        Props(kit);
    }

    // two villains guard the dock beside a barrel; a third keeps watch from the tower
    private static void People(ShapeKit kit)
    {
        // Carries only the height, so that dock offsets can be written from the planks up with Y
        // left at 0.
        var deck = new Vector3(0f, IslandScenery.DeckHeight, 0f);
        var villains = PersonLook.Villains;
        var bystanders = PersonLook.Bystanders;
        RagdollPerson.Build(kit, villains[0], null, IslandScenery.DockEnd + deck + new Vector3(-0.8f, 0f, 1.5f), 170f, Target, Limbs);
        RagdollPerson.Build(kit, villains[1], null, IslandScenery.DockEnd + deck + new Vector3(0.9f, 0f, 4.5f), 200f, Target, Limbs);
        RagdollPerson.Build(kit, villains[2], null, IslandScenery.Tower + new Vector3(0f, IslandScenery.TowerDeck, -0.6f), 180f, Target, Limbs);
        RagdollPerson.Build(kit, bystanders[0], null, IslandScenery.Centre + new Vector3(5f, IslandScenery.BeachTop, -32f), 200f, Target, Limbs);
        RagdollPerson.Build(kit, bystanders[2], null, IslandScenery.Centre + new Vector3(12f, IslandScenery.BeachTop, -28f), 150f, Target, Limbs);
        RagdollPerson.Build(kit, bystanders[4], null, IslandScenery.Centre + new Vector3(-24f, IslandScenery.BeachTop, -20f), 170f, Target, Limbs);
        // Stands on the dock 11 units in from its end, behind both guards as seen from the boat,
        // so a shot along the dock can have a bystander beyond its target.
        RagdollPerson.Build(kit, bystanders[1], null, IslandScenery.DockEnd + deck + new Vector3(-0.5f, 0f, 11f), 120f, Target, Limbs);
    }

    private static void Props(ShapeKit kit)
    {
        var deck = new Vector3(0f, IslandScenery.DeckHeight, 0f);
        // Lies between the two dock guards, who stand at Z 1.5 and 4.5, less than two units from
        // either.
        SniperProps.Barrel(kit, null, IslandScenery.DockEnd + deck + new Vector3(0.3f, 0f, 3f), Target, 3f);
        // About 1.6 units from the first beach bystander, so this barrel has a holidaymaker beside
        // it and no villain.
        SniperProps.Barrel(kit, null, IslandScenery.Centre + new Vector3(6.5f, IslandScenery.BeachTop, -31.5f), Target, 3f);
        SniperProps.Crate(kit, null, IslandScenery.DockEnd + deck + new Vector3(-1.2f, 0f, 7f), 0.9f, 180f, Target);
        SniperProps.Crate(kit, null, IslandScenery.DockEnd + deck + new Vector3(1f, 0f, 13f), 0.8f, 160f, Target);
    }
}
