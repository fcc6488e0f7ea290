using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The bomb on a workbench, seen from the front left: three wires across its face in a shuffled
/// order and the cutter gliding in front of them.
/// </summary>
public sealed class BombDefuseSceneBuilder : SceneBuilder
{
    public const int WireLayer = 9;
    public const float FaceX = 0.1f;
    public const float CutterX = -1.2f;
    public const float CutterZ = -0.6f;
    public const float TableTop = 1f;

    /// <summary>The blast fills the view round the bomb and the bench.</summary>
    private const float BlastSize = 1f;

    // the bursts' area low over the bench, so the grins never stand on the stopped timer or the cut wire
    private const float EmojiDrop = 440f;

    /// <summary>The cutter comes in at a slant from the right, so the camera sees it side on.</summary>
    private static readonly Vector3 Approach = Vector3.Normalize(new Vector3(1f, 0f, 1f));

    /// <summary>The snips' jaws point in, up a little and across, so their handles hang down to the right of the bomb.</summary>
    private static readonly Vector3 JawAim = Vector3.Normalize(new Vector3(0.5f, 0.22f, 0.84f));

    private static readonly Vector3 CameraAt = new(-10.4f, 3.6f, -2.3f);
    private static readonly Vector3 LookAt = new(0f, 2f, 0f);

    private static readonly float[] WireHeights = [1.75f, 2.25f, 2.75f];
    private static readonly ColorSelect[] WireColors = [ColorSelect.red, ColorSelect.green, ColorSelect.blue];

    public override string Name => "BombDefuse";

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        FeedbackPopupsBuilder.Build();
        EmojiParticles_Manager.Lower(EmojiDrop);
        var camera = LevelSceneKit.MainCamera(CameraAt, LookAt, 34f, new Color(0.16f, 0.2f, 0.27f));
        LevelSceneKit.Lights(new Color(0.36f, 0.38f, 0.44f), new Vector3(35f, 60f, 0f), new Vector3(25f, 140f, 0f));
        BombRoom.Build(kit, TableTop);
        var bomb = BombProps.Case(kit, FaceX, TableTop, 3.4f, out var timer);
        Grounding.At(bomb.Transform, new Vector3(FaceX + 0.35f, TableTop, 0f), 0.75f, stretch: 2.7f);
        var heights = Shuffled();
        for (int i = 0; i < WireColors.Length; i++)
        {
            BombProps.Wire(kit, bomb.Transform, WireColors[i], 0f, heights[i], WireLayer);
        }
        var cutter = SnipsBuilder.Cutter(kit, new Vector3(CutterX, 1.5f, CutterZ), Approach, JawAim, Vector3.Normalize(CameraAt - LookAt), (FaceX - CutterX) / Approach.X, WireLayer);
        // slow enough that the wire asked for can be caught on a first try
        cutter.timeToMove = 0.9f;
        // on its side, the bowed handles' grips reach this far below the bolt
        cutter.restHeight = TableTop + 0.2f;
        Grounding.Under(cutter.GameObject, 0.4f, TableTop, stretch: 2.2f, fadeHeight: 2.5f);
        // the explosion is kept apart from the bomb, which is hidden as it goes off
        var explosion = LevelEffects.Explosion(null, new Vector3(-0.2f, 2.3f, 0f), BlastSize);
        var canvas = LevelSceneKit.LevelCanvas();
        var manager = new GameObject("Bomb Defuse").AddComponent(new BombDefuse_LevelManager
        {
            cutterObject = cutter,
            bombObject = bomb,
            explosionParticles = explosion,
            endParticles = LevelEffects.Confetti(null, new Vector3(-0.4f, 3.5f, 0f)),
            explosionSound = explosion.GameObject.AddComponent(new AudioSource { Clip = GameSounds.Explosion, Volume = 0.9f }),
            timerDisplay = timer,
            blastFlash = BlastFlash(canvas),
            blastShake = new GameObject("Camera shake").AddComponent(new CameraShake { mainCamera = camera, endshakeMagnetude = 0.16f, endshakeTime = 0.6f }),
            remains = BombAftermath.Remains(kit, FaceX, TableTop, BombProps.Sticks, BombProps.StickWidth),
            wrongWire = BombAftermath.Warning(canvas),
        });
        cutter.bombDefuse_LevelManager = manager;
    }

    /// <summary>The wires' heights in a fresh order each play, so the asked wire is found by its look, not its place.</summary>
    private static float[] Shuffled()
    {
        var heights = (float[])WireHeights.Clone();
        for (int i = heights.Length - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (heights[i], heights[j]) = (heights[j], heights[i]);
        }
        return heights;
    }

    /// <summary>The glare of the blast: the screen white at once, fading as the fireball grows.</summary>
    private static ScreenFlash BlastFlash(RectTransform canvas)
    {
        var flash = ScreenFlash.Over(canvas);
        flash.riseTime = 0f;
        flash.fadeTime = 0.55f;
        return flash;
    }
}
