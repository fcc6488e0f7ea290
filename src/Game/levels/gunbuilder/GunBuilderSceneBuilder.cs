using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// A workbench seen straight from above: a blueprint mat at the top where the gun goes together,
/// the foam of an open gun case at the bottom with the slots its loose parts are scattered over.
/// </summary>
public sealed class GunBuilderSceneBuilder : SceneBuilder
{
    public const int PieceLayer = 10;
    public const float CameraHeight = 12.5f;

    /// <summary>Where the assembled gun lies: the middle of the blueprint.</summary>
    public static readonly Vector3 GunPlace = new(0f, 0f, BlueprintZ);

    // the blueprint above and the tray below leave a band of table between them for the instruction
    private const float BlueprintZ = 1.5f;
    private const float TrayZ = -2.62f;

    /// <summary>The pistol is drawn larger and reaches further right and down than the rifle: it is moved to sit inside the blueprint.</summary>
    private static readonly Vector3 PistolShift = new(-0.4f, 0f, 0.1f);

    private static readonly Color Table = new(0.56f, 0.38f, 0.22f);
    private static readonly Color Blueprint = new(0.3f, 0.52f, 0.8f);
    private static readonly Color GridLine = new(0.55f, 0.72f, 0.95f);
    private static readonly Color Foam = Color.FromHex(0x33363C);

    /// <summary>The paper's fountains stand either side of the middle of the blueprint.</summary>
    private static readonly Vector3 ShowCentre = new(0f, 0f, BlueprintZ - 0.2f);

    // the tray's left column of slots, in the canvas's units left of its middle
    private const float HintColumn = -256f;

    // while the gun is built, the bursts' area is over the tray, so the grins never cover the drawings
    private const float EmojiDrop = 450f;

    // the paper's fountains stand either side of the shown gun
    private const float ConfettiSide = 1.9f;

    public override string Name => "GunBuilder";

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        FeedbackPopupsBuilder.Build();
        EmojiParticles_Manager.Lower(EmojiDrop);
        var camera = LevelSceneKit.MainCamera(new Vector3(0f, CameraHeight, 0f), Vector3.Zero, 40f, Table);
        camera.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        LevelSceneKit.Lights(new Color(0.42f, 0.42f, 0.46f), new Vector3(60f, 30f, 0f), new Vector3(55f, -150f, 0f));
        Bench(kit);
        var holder = new GameObject("Gun");
        var slots = Slots(kit);
        GunBenchProps.Build(kit, BlueprintZ, TrayZ, 4.7f, new Vector2(2.7f, 3.3f));
        var level = new GameObject("Gun Builder");
        level.AddComponent(new GunBuilder_LevelManager
        {
            showcase = Showcase(level),
            puzzleSpawPosition = holder.Transform,
            puzzlePrefbs = [GunModels.Pistol(GunPlace + PistolShift, PieceLayer), GunModels.Rifle(GunPlace, PieceLayer)],
            RandomPositions = slots,
            pieceLayer = 1 << PieceLayer,
            endParticles = Confetti(),
            putparticle = LevelEffects.Puff(null, Vector3.Zero, new Color(1f, 1f, 1f, 0.8f)),
            swipeHint = HintOnTray(),
        });
    }

    /// <summary>Two columns of three slots on the tray, one part to a slot: as many as the largest model has parts.</summary>
    private static Transform[] Slots(ShapeKit kit)
    {
        var slots = new Transform[6];
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = new GameObject("Slot " + i);
            slot.Transform.Position = new Vector3(i % 2 == 0 ? -1.2f : 1.2f, GunModels.PartHeight, TrayZ + 1.1f - ((i / 2) * 1.1f));
            slots[i] = slot.Transform;
        }
        return slots;
    }

    /// <summary>Two fountains of paper, one each side of the shown gun, so it flies round the gun rather than over it.</summary>
    private static ParticleSystem Confetti()
    {
        var left = LevelEffects.Confetti(null, ShowCentre + new Vector3(-ConfettiSide, 0f, -0.6f));
        var right = LevelEffects.Confetti(null, ShowCentre + new Vector3(ConfettiSide, 0f, -0.6f));
        foreach (var side in (ReadOnlySpan<ParticleSystem>)[left, right])
        {
            side.Bursts = [new ParticleBurst(0f, 45), new ParticleBurst(0.25f, 30)];
        }
        left.Companions = [right];
        return left;
    }

    /// <summary>The win's show of the finished gun, with its glints and the soft light under it.</summary>
    private static GunShowcase Showcase(GameObject level)
    {
        var halo = new GameObject("Show Light");
        halo.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var light = halo.AddComponent(new SpriteRenderer { Sprite = Icons.Glow, Size = new Vector2(5.2f, 3.2f), Color = Color.White.WithAlpha(0f) });
        return level.AddComponent(new GunShowcase
        {
            glints = Glints(),
            halo = light,
        });
    }

    /// <summary>Soft bright points that keep popping up round the shown gun and fading.</summary>
    private static ParticleSystem Glints()
    {
        var go = new GameObject("Glints");
        go.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            Loop = true,
            PlayOnAwake = false,
            Duration = 1f,
            RateOverTime = 22f,
            StartLifetime = new FloatRange(0.45f, 0.9f),
            StartSpeed = new FloatRange(0.1f, 0.5f),
            StartSize = new FloatRange(0.12f, 0.26f),
            ConeAngle = 30f,
            ConeRadius = 1.7f,
            StartColorChoices = [Color.White, Color.FromHex(0xFFF3B0), Color.FromHex(0xCFE8FF)],
            EndSizeMultiplier = 0.1f,
            SimulationSpace = SimulationSpace.World,
        });
    }

    /// <summary>
    /// The hint swipes up the tray's left column, below the instruction: from the part in the
    /// middle slot to the one above it, so the hand is always seen on a part.
    /// </summary>
    private static SwipeHintImage HintOnTray()
    {
        var hint = LevelSceneKit.HintHand();
        ((RectTransform)hint.Transform).AnchoredPosition = new Vector2(HintColumn, 0f);
        hint.moveYRange = new Vector2(-573f, -343f);
        // between passes the hand only dims, so it is never missing from the tray
        hint.clearcolor = Color.White.WithAlpha(0.35f);
        return hint;
    }

    private static void Bench(ShapeKit kit)
    {
        SurfacePatterns.Cover(kit.Box(null, "Table", Table, new Vector3(0f, -0.1f, 0f), new Vector3(8f, 0.2f, 14f)), SurfacePatterns.WoodGrain, 2f, 2.3f);
        kit.Box(null, "Blueprint", Blueprint, new Vector3(0f, 0.01f, BlueprintZ), new Vector3(4.7f, 0.02f, 2.7f));
        for (int i = -4; i <= 4; i++)
        {
            kit.Box(null, "Grid", GridLine, new Vector3(i * 0.5f, 0.025f, BlueprintZ), new Vector3(0.02f, 0.01f, 2.6f));
        }
        for (int i = -2; i <= 2; i++)
        {
            kit.Box(null, "Grid", GridLine, new Vector3(0f, 0.025f, BlueprintZ + (i * 0.5f)), new Vector3(4.6f, 0.01f, 0.02f));
        }
        SurfacePatterns.Cover(kit.Box(null, "Tray", Foam, new Vector3(0f, GunTray.FoamTop / 2f, TrayZ), new Vector3(4.7f, GunTray.FoamTop, 3.3f)), SurfacePatterns.Felt, 6f, 4f);
    }
}
