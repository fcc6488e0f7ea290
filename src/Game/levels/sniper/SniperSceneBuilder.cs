using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The sniper level: a rooftop view down a street into a square, one of three rows of buildings
/// across it, three armed villains among bystanders, explosive barrels, glass and crates.
/// </summary>
public sealed class SniperSceneBuilder : SceneBuilder
{
    private const int Target = SniperRig.TargetLayer;
    private const int Limbs = SniperRig.LimbLayer;
    private const uint SkyRgb = 0x9ECCF5;
    private static readonly Color Sky = Color.FromHex(SkyRgb);

    public override string Name => "Sniper";

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        LevelSceneKit.Lighting(0x6B7080, SkyRgb, 0.006f);
        SniperRig.Build<Sniper_LevelManager>(kit, new SniperRigSettings
        {
            // low and near enough that the people stand tall in the overview, the far rooftops still over them
            Overview = new Vector3(0f, 6f, -2f),
            Raised = new Vector3(0f, 6f, -0.8f),
            Scoped = new Vector3(0f, 6f, -0.8f),
            FirstAimDown = 7f,
            BulletSpeed = 5f,
            TargetCount = 3,
            Sky = Sky,
            Confetti = new Vector3(0f, 1f, 44f),
        });
        new StreetScenery(kit, Target).Build(null);
        Buildings(kit);
        People(kit);
        Props(kit);
    }

    private static void Buildings(ShapeKit kit)
    {
        var blocks = new StreetBlocks(kit, Target, SniperRig.DebrisLayer);
        var across = new Vector3(0f, 0f, StreetScenery.SquareEnd);
        new GameObject("Buildings").AddComponent(new SniperLevelVariation
        {
            buildingVariation =
            [
                new ObjectVariation { pos = across, building = blocks.Shops() },
                new ObjectVariation { pos = across, building = blocks.Hotel() },
                new ObjectVariation { pos = across, building = blocks.RowHouses() },
            ],
        });
    }

    // two villains share a barrel; the third stands under a balcony crate; a barrel near a
    // bystander is the trap
    private static void People(ShapeKit kit)
    {
        var villains = PersonLook.Villains;
        var bystanders = PersonLook.Bystanders;
        TargetMarker.Over(kit, RagdollPerson.Build(kit, villains[0], null, new Vector3(-2.3f, 0f, 44f), 160f, Target, Limbs));
        TargetMarker.Over(kit, RagdollPerson.Build(kit, villains[1], null, new Vector3(-0.4f, 0f, 45.4f), 200f, Target, Limbs));
        TargetMarker.Over(kit, RagdollPerson.Build(kit, villains[2], null, StreetScenery.KioskRoofEdge with { X = StreetScenery.KioskRoofEdge.X - 0.3f, Y = 0f }, 215f, Target, Limbs));
        RagdollPerson.Build(kit, bystanders[0], null, new Vector3(1.8f, 0f, 40.5f), 190f, Target, Limbs);
        RagdollPerson.Build(kit, bystanders[1], null, new Vector3(3.4f, 0f, 49f), 150f, Target, Limbs);
        RagdollPerson.Build(kit, bystanders[2], null, new Vector3(-5.4f, 0f, 47.5f), 120f, Target, Limbs);
        RagdollPerson.Build(kit, bystanders[3], null, new Vector3(-5.8f, StreetScenery.Curb, 24f), 90f, Target, Limbs);
    }

    private static void Props(ShapeKit kit)
    {
        SniperProps.Barrel(kit, null, new Vector3(-1.3f, 0f, 45.6f), Target, 3f);
        SniperProps.Barrel(kit, null, new Vector3(-6.4f, 0f, 49f), Target, 3f);
        SniperProps.Crate(kit, null, new Vector3(3.6f, 0f, 52.5f), 0.9f, 180f, Target);
        SniperProps.Crate(kit, null, new Vector3(4.6f, 0f, 52.8f), 0.9f, 170f, Target);
        SniperProps.Crate(kit, null, new Vector3(4.1f, 0.9f, 52.9f), 0.8f, 185f, Target);
        // a heavy flower box on the kiosk roof above the third villain: shot, it tips onto him
        SniperProps.Crate(kit, null, StreetScenery.KioskRoofEdge + new Vector3(0.6f, 0f, 0f), 0.6f, -90f, Target, 5f, CharacterBadSniper.BadTag);
    }
}
