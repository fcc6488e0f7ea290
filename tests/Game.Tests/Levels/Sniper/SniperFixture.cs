/*
 * Assembles the smallest scene in which a sniper level can be played. Build sets up the rig with
 * the controller of the chosen level, lays the ground and then runs the test's own content
 * callback with the same ShapeKit. Tests get a fixture from Street or Island and hand it to
 * SniperPlay.Boot.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.IslandSniper;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>
/// A bare sniper scene for one case: the real rig and controller of either level on flat
/// ground, with a camera at eye height looking along +z, and whatever targets the case adds.
/// </summary>
internal sealed class SniperFixture(bool island, Action<ShapeKit> content, int targetCount = 2) : SceneBuilder
{
    public const int Target = SniperRig.TargetLayer;
    public static readonly Vector3 Eye = new(0f, 1.5f, 0f);

    public override string Name => island ? "Island fixture" : "Street fixture";

    public static SniperFixture Street(Action<ShapeKit> content, int targetCount = 2) => new(false, content, targetCount);

    public static SniperFixture Island(Action<ShapeKit> content) => new(true, content);

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        var settings = new SniperRigSettings
        {
            Overview = Eye,
            Raised = Eye + new Vector3(0f, 0f, 0.5f),
            Scoped = Eye + new Vector3(0f, 0f, 0.5f),
            BulletSpeed = island ? 15f : 5f,
            TargetCount = targetCount,
            Sky = Color.White,
            Confetti = new Vector3(0f, 1f, 10f),
        };
        if (island)
        {
            SniperRig.Build<SniperIsland_LevelManager>(kit, settings);
        }
        else
        {
            SniperRig.Build<Sniper_LevelManager>(kit, settings);
        }
        // The box is one unit thick and centred at -0.5, so its top lies at height 0, where people
        // are placed. It reaches from z -100 to 300, enough for a villain at 200.
        SniperProps.Solid(kit.Box(null, "Ground", Color.Grey, new Vector3(0f, -0.5f, 100f), new Vector3(60f, 1f, 400f)), Target);
        content(kit);
    }

    /// <summary>
    /// Uses the first look of either group, so two people of one kind look alike.
    /// </summary>
    public static CharacterBadSniper Person(ShapeKit kit, bool villain, Vector3 at) =>
        RagdollPerson.Build(kit, villain ? PersonLook.Villains[0] : PersonLook.Bystanders[0], null, at, 180f, Target, SniperRig.LimbLayer);
}
