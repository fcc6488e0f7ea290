using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// A vault door with an orange padlock of sixteen blocks, seen from behind the hand that holds
/// the laser low; the hand moves in the plane across the beam, so the beam lands where the hand
/// points, up over the hand's head.
/// </summary>
public sealed class LaserLockSceneBuilder : SceneBuilder
{
    public const int Columns = 4;
    public const int Rows = 4;
    public const int BurstPoolSize = 6;

    /// <summary>The random emoji rise low, over the gold and below the safe, clear of the gem.</summary>
    private const float EmojiDrop = 520f;

    /// <summary>
    /// The hand's height and side limits: wide enough for the upturned beam to reach every block
    /// and a little round it, the hand itself always under the lock.
    /// </summary>
    public static readonly Vector4 HandRange = new(-1.14f, 1.1f, -1.3f, 1.3f);

    private static readonly Vector2 Block = new(0.55f, 0.46f);
    private static readonly Vector3 PlayLook = new(0f, 1f, 0.1f);
    private static readonly Vector3 SafeMiddle = new(0f, 1.5f, 0f);

    /// <summary>Far enough back that the safe and its swung door both fit the portrait width.</summary>
    private static readonly Vector3 WinView = new(20f, 4.4f, -2f);

    public override string Name => "LaserLock";

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        FeedbackPopupsBuilder.Build();
        var camera = LevelSceneKit.MainCamera(new Vector3(15f, 6f, 0.8f), PlayLook, 34f, new Color(0.14f, 0.16f, 0.2f));
        EmojiParticles_Manager.Lower(EmojiDrop);
        LevelSceneKit.Lights(new Color(0.38f, 0.38f, 0.44f), new Vector3(35f, -110f, 0f), new Vector3(20f, -40f, 0f));
        VaultRoom.Build(kit);
        var vault = LockProps.Vault(kit, new Vector3(0f, 1.5f, 0f), Columns, Rows, Block);
        // at rest the hand is at its lowest, the beam on the door under the lock and the fist under the start panel
        var laser = LaserHand.Build(kit, new Vector3(3.86f, HandRange.X, 0.2f), out var hand);
        new GameObject("Burst pool").AddComponent(new MyObjectPool
        {
            pools = [new Pool { indexTag = LaserController.BurstPoolTag, prefap = LevelEffects.SparksTemplate(28), size = BurstPoolSize }],
        });
        var level = new GameObject("Laser Watch").AddComponent(new LaserWatch_LevelManager
        {
            yzRange = HandRange,
            handTransform = hand,
            laserHolder = laser,
            winAnimator = vault,
            shacklePop = vault.GameObject.AddComponent(new ShacklePop { shackle = vault.Transform.Find(LockProps.DoorName)!.Find(LockProps.LockName)!.Find("Shackle") }),
            // from the sill in front of the safe, so the paper bursts up round the prize
            endParticles = LevelEffects.Confetti(null, new Vector3(1.4f, -0.7f, 0f)),
            swipeHint = HintBesideHand(),
            handWithdraw = hand.GameObject.AddComponent(new HandWithdraw { hand = hand, drop = new Vector3(0f, -7f, 0f) }),
            reveal = camera.GameObject.AddComponent(new VaultReveal { view = camera.Transform, fromLook = PlayLook, to = WinView, look = SafeMiddle }),
        });
        TimeUp(level, LockProps.Beacon(kit, new Vector3(-0.5f, 4.05f, 0f)));
    }

    /// <summary>The red flash and the banner of a time-out, over the scene and under the HUD.</summary>
    private static void TimeUp(LaserWatch_LevelManager level, AlarmBeacon beacon)
    {
        var canvas = LevelSceneKit.LevelCanvas();
        var flash = ScreenFlash.Over(canvas);
        flash.fadeTime = 0.4f;
        flash.peak = 0.6f;
        flash.rest = 0.2f;
        var words = LossWord.Canvas("Time Up Word");
        var word = UiKit.Label(words, "Time Up", TimeUpMoment.Banner, 170f, TimeUpMoment.Alarm, UiKit.Center, new Vector2(0f, 260f), new Vector2(1000f, 220f));
        word.RaycastTarget = false;
        var slam = words.GameObject.AddComponent(new SlamWord { callout = word.RectTransform, slamScale = 1.8f, slamTime = 0.18f, overPanel = new Vector2(0f, 690f) });
        canvas.GameObject.AddComponent(new TimeUpMoment { level = level, flash = flash, beacon = beacon, banner = slam });
    }

    /// <summary>The hint swipes up beside the laser hand, below the lock, so it never hides what is to be cut.</summary>
    private static SwipeHintImage HintBesideHand()
    {
        var hint = LevelSceneKit.HintHand();
        hint.moveYRange = new Vector2(-840f, -560f);
        return hint;
    }
}
