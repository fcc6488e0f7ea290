using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// The martini level: a bar counter. The cocktail stick lies on it pointing away from the
/// camera with three olives sliding across its path; further along the counter stands the glass,
/// which the second camera pose looks at from behind and to the side of the olive to throw, so a
/// toss shows as an arc rather than as a line straight up the screen.
/// </summary>
public sealed class MartiniSceneBuilder : SceneBuilder
{
    private const uint Sky = 0x2B2D42;
    private static readonly Vector3 CatchCamPosition = new(0f, 3.4f, -2f);
    private static readonly Vector3 CatchCamEuler = new(25f, 0f, 0f);
    private static readonly Vector3 ThrowCamPosition = new(-0.45f, 2.8f, -1.93f);
    private static readonly Vector3 ThrowCamEuler = new(0f, 58f, 0f);
    private static readonly Vector3 SpawnPoint = new(2f, 1.5f, 0f);

    // where the olive to throw stands across the throwing camera's picture
    private const float OliveOnScreen = 0.36f;

    // the glass stands close and the throw is a steep lob: its flight time then grows with the
    // swipe as its speed along does, so swipes from a short flick to a third of the screen all
    // come down in the bowl
    private const float GlassX = 3.3f;
    private static readonly Vector3 TossScale = new(0.5f, 1.8f, 1f);

    // this close, a glass slid further aside would leave the picture
    private const float GlassSlide = 0.7f;

    public override string Name => "Martini";

    public override void Build(Scene scene)
    {
        LevelSceneKit.Lighting(0x6A6F80, Sky, 0f);
        LevelSceneKit.LevelCamera(CatchCamPosition, CatchCamPosition + Vector3.Transform(Vector3.UnitZ, Rotations.Euler(CatchCamEuler)), Sky);
        var kit = new ShapeKit();
        BarScenery.Counter(kit);
        CounterProps.Build(kit, BarScenery.CounterTop);
        var glass = BarScenery.Glass(kit, new Vector3(GlassX, BarScenery.CounterTop, 0f));
        // the swipe's start point is taken at a depth of this object's z less the camera's; with the
        // throwing camera at z 0, standing at the cast distance puts both swipe ends on one plane
        float castDistance = Vector3.Distance(CatchCamPosition, SpawnPoint);
        var level = new GameObject("Level Manager");
        level.Transform.Position = new Vector3(0f, 0f, ThrowCamPosition.Z + castDistance);
        var stick = BarScenery.Stick(kit, new Vector3(0f, 1.22f, 0f));
        var catcher = stick.AddComponent(new OliveStickCatch { stick = stick, endParticles = LevelEffects.Sparkle("Stick Sparkle", stick.Transform, new Vector3(0f, 0f, 15f), 0x9BE564) });
        BarScenery.Olives(kit, catcher, stick.Transform.Position.Y);
        var manager = level.AddComponent(new MartiniGlass_LevelManager
        {
            camCatchTransform = CameraPose("Cam Catch", CatchCamPosition, CatchCamEuler),
            camThrowTransform = CameraPose("Cam Throw", ThrowCamPosition, ThrowCamEuler),
            forceMultiplier = TossScale,
            ballPrefab = BarScenery.ThrowOlive(kit),
            ballSpawnPos = LevelSceneKit.Pivot("Ball Spawn", null, SpawnPoint).Transform,
            basket = glass,
            moveZRange = GlassSlide,
            basketParticles = TossScenery.Splash(glass.Transform, big: false),
            endParticles = TossScenery.WinConfetti(glass.Transform),
            lineVisuale = BarScenery.PreviewLine(),
            landingMark = BarScenery.LandingMark(kit, glass.Transform.Position.Y + BarScenery.RimHeight),
            oliveStickCatch = catcher,
            swipeHint = TossHint(),
            missMarker = TossScenery.Miss(kit, BarScenery.CounterTop),
            drinkWobble = glass.GetComponent<DrinkWobble>(),
            closeUp = level.AddComponent(new GlassCloseUp { glass = glass.Transform }),
        });
        catcher.levelManager = manager;
        TossScenery.Guide(kit, manager, glass.Transform.Find("Opening")!);
        TossScenery.Wake(kit, manager);
    }

    /// <summary>The hand swipes up from the olive, which the side-on view puts left of the middle, stopping short of the glass so it stays in view.</summary>
    private static SwipeHintImage TossHint()
    {
        var hint = LevelSceneKit.HintHand();
        hint.moveYRange = new Vector2(-650f, -400f);
        var hand = hint.targetImgRect!.RectTransform;
        hand.AnchorMin = hand.AnchorMax = new Vector2(OliveOnScreen, 0.5f);
        return hint;
    }

    private static Transform CameraPose(string name, Vector3 position, Vector3 euler)
    {
        var pose = LevelSceneKit.Pivot(name, null, position).Transform;
        pose.Rotation = Rotations.Euler(euler);
        return pose;
    }
}
