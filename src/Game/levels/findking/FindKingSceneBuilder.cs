using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// The find the king level: three cards on a green card table, seen from the player's chair.
/// The cards lie in a row across the view, so a swap sends one card nearer and one further away
/// as they pass.
/// </summary>
public sealed class FindKingSceneBuilder : SceneBuilder
{
    /// <summary>The physics layer of the cards, the only thing a tap is tested against.</summary>
    public const int CardLayer = 8;

    private const uint Sky = 0x23313F;
    private const float CardGap = 1.3f;
    private const float TableX = 6f;
    private const float FlipTime = 0.35f;
    // the flip sits under the king's showcase pivot, so the two turns never fight
    private const string FlipPath = "Peek/Flip";
    // shorter than the 1.6 side step of a swap, so passing cards clear the one in the middle
    public static readonly Vector3 CardSize = new(1.5f, 0.03f, 1.05f);

    public override string Name => "FindKing";

    public override void Build(Scene scene)
    {
        LevelSceneKit.Lighting(0x5C6B7A, Sky, 0f);
        // high over the cards and close, so the three fill the portrait width and read as big as a hand of cards
        LevelSceneKit.LevelCamera(new Vector3(3.4f, 5f, 0f), new Vector3(TableX + 0.1f, 0f, 0f), Sky, 70f);
        var kit = new ShapeKit();
        BuildTable(kit);
        var controller = new AnimatorController("Card");
        controller.AddState("Down");
        controller.AddState("open", Flip("open", 0f, 180f));
        controller.AddState("close", Flip("close", 180f, 0f));
        controller.AddAnyStateTransition("open").OnTrigger("open");
        controller.AddAnyStateTransition("close").OnTrigger("close");
        var back = CardFaceArt.Back();
        PlayingCard[] cards =
        [
            Card(kit, "King", CardRank.King, CardSuit.Hearts, TargetState.Good, 0f, controller, back),
            Card(kit, "Queen", CardRank.Queen, CardSuit.Spades, TargetState.Bad, CardGap, controller, back),
            Card(kit, "Jack", CardRank.Jack, CardSuit.Diamonds, TargetState.Bad, -CardGap, controller, back),
        ];
        var level = new GameObject("Level Manager");
        level.AddComponent(new FindKing_LevelManager
        {
            // the king turns up once the load's fade has cleared and stays up long enough to be found again
            firstWaitTime = 1.1f,
            cardObjects = cards,
            targetLayer = 1 << CardLayer,
            winParticles = WinConfetti(),
        });
    }

    // the house fountain, fuller and longer-lived, so it still fills the screen once the win is up
    private static ParticleSystem WinConfetti()
    {
        var confetti = LevelEffects.Confetti(null, new Vector3(TableX + 0.5f, 0.3f, 0f));
        confetti.Bursts = [new ParticleBurst(0f, 80), new ParticleBurst(0.3f, 60), new ParticleBurst(0.7f, 60)];
        confetti.StartLifetime = new FloatRange(1.8f, 2.6f);
        confetti.StartSize = new FloatRange(0.12f, 0.24f);
        confetti.ConeAngle = 50f;
        return confetti;
    }

    // the card turns over about its long side and rises a little so it clears the cloth
    private static AnimationClip Flip(string name, float from, float to)
    {
        var clip = new AnimationClip(name);
        clip.Add(Vector3Track.Tween(FlipPath, TransformProperty.LocalEulerAngles, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), FlipTime));
        clip.Add(new Vector3Track(
            FlipPath,
            TransformProperty.LocalPosition,
            AnimationCurve.Constant(0f, FlipTime, 0f),
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(FlipTime * 0.5f, 0.8f), new Keyframe(FlipTime, 0f)),
            AnimationCurve.Constant(0f, FlipTime, 0f)));
        return clip;
    }

    private static PlayingCard Card(ShapeKit kit, string name, CardRank rank, CardSuit suit, TargetState state, float z, AnimatorController controller, Sprite back)
    {
        var root = new GameObject(name) { Layer = CardLayer };
        root.Transform.Position = new Vector3(TableX, CardSize.Y * 0.5f, z);
        root.AddComponent(new BoxCollider { Size = CardSize + new Vector3(0f, 0.1f, 0f) });
        var peek = LevelSceneKit.Pivot("Peek", root.Transform, Vector3.Zero);
        // on the pivot the showcase lifts, so the found king's shadow goes with it to the middle
        Grounding.Under(peek, CardSize.X * 0.72f, 0f, stretch: 0.75f, fadeHeight: 2f);
        var flip = LevelSceneKit.Pivot("Flip", peek.Transform, Vector3.Zero);
        var lean = LevelSceneKit.Pivot("Lean", flip.Transform, Vector3.Zero);
        root.AddComponent(new CardLean { lean = lean.Transform });
        kit.Part(lean.Transform, PrimitiveType.Box, "Edge", Color.FromHex(0xF4F1E8), Vector3.Zero, CardSize);
        float half = (CardSize.Y * 0.5f) + 0.002f;
        var faceSize = new Vector3(CardSize.Z, CardSize.X, 1f);
        // the back looks up; the face looks down with its top away from the player, so it reads upright once turned
        Print(kit.Part(lean.Transform, PrimitiveType.Quad, "Back", Color.White, new Vector3(0f, half, 0f), faceSize, new Vector3(90f, 90f, 0f)), back);
        Print(kit.Part(lean.Transform, PrimitiveType.Quad, "Face", Color.White, new Vector3(0f, -half, 0f), faceSize, new Vector3(-90f, -90f, 0f)), CardFaceArt.Face(rank, suit));
        var animator = root.AddComponent(new Animator { Controller = controller });
        bool king = state == TargetState.Good;
        var pickMark = PickMark(kit, root.Transform, king);
        if (king)
        {
            KingShowcaseArt.Build(kit, root, peek.Transform, CardSize, pickMark);
        }
        return root.AddComponent(new PlayingCard { state = state, animator = animator, pickMark = pickMark });
    }

    // laid on the cloth round the card and beside it, never over its face, so the picked card still reads
    private static GameObject PickMark(ShapeKit kit, Transform card, bool king)
    {
        var mark = LevelSceneKit.Pivot("Pick Mark", card, Vector3.Zero);
        var color = Color.FromHex(king ? 0xFFC93Cu : 0xE8322Au);
        kit.Box(mark.Transform, "Frame", color, new Vector3(0f, -0.01f, 0f), CardSize + new Vector3(0.3f, -0.02f, 0.3f));
        var sign = LevelSceneKit.Pivot("Sign", mark.Transform, new Vector3(-1.2f, 0f, 0f));
        if (king)
        {
            var green = Color.FromHex(0x3CCB5A);
            kit.Box(sign.Transform, "Tick", green, new Vector3(0.025f, 0.02f, 0.125f), new Vector3(0.3f, 0.02f, 0.11f), new Vector3(0f, 135f, 0f));
            kit.Box(sign.Transform, "Tick", green, new Vector3(0.15f, 0.02f, -0.125f), new Vector3(0.6f, 0.02f, 0.11f), new Vector3(0f, 41f, 0f));
        }
        else
        {
            kit.Box(sign.Transform, "Cross", color, new Vector3(0f, 0.02f, 0f), new Vector3(0.55f, 0.02f, 0.11f), new Vector3(0f, 45f, 0f));
            kit.Box(sign.Transform, "Cross", color, new Vector3(0f, 0.02f, 0f), new Vector3(0.55f, 0.02f, 0.11f), new Vector3(0f, -45f, 0f));
        }
        mark.SetActive(false);
        return mark;
    }

    private static void Print(GameObject quad, Sprite picture) =>
        quad.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.White, picture.Name) { MainTexture = picture };

    private static void BuildTable(ShapeKit kit)
    {
        var table = LevelSceneKit.Pivot("Table", null, new Vector3(TableX, 0f, 0f));
        SurfacePatterns.Cover(kit.Part(table.Transform, PrimitiveType.Box, "Cloth", Color.FromHex(0x1F7A4D), new Vector3(0f, -0.1f, 0f), new Vector3(7f, 0.2f, 8.5f)), SurfacePatterns.Felt, 4f, 5f);
        kit.Part(table.Transform, PrimitiveType.Box, "Rim", Color.FromHex(0x6B3E26), new Vector3(0f, -0.16f, 0f), new Vector3(7.8f, 0.3f, 9.3f));
        kit.Part(table.Transform, PrimitiveType.Box, "Legs", Color.FromHex(0x4A2A1A), new Vector3(0f, -2.2f, 0f), new Vector3(5f, 4f, 6f));
        kit.Part(null, PrimitiveType.Plane, "Floor", Color.FromHex(0x2E3A46), new Vector3(TableX, -4.2f, 0f), new Vector3(6f, 1f, 6f));
        Trim(kit, table.Transform);
        CardTableProps.Build(table.Transform, kit, new Vector2(7f, 8.5f));
    }

    // a gold line inset on the cloth, as on a casino table, so the felt is not one flat sheet
    private static void Trim(ShapeKit kit, Transform table)
    {
        var gold = Color.FromHex(0xD9B45A);
        const float Along = 6.3f;
        const float Across = 7.8f;
        const float Width = 0.06f;
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            kit.Part(table, PrimitiveType.Box, "Trim", gold, new Vector3(side * Along / 2f, 0.002f, 0f), new Vector3(Width, 0.004f, Across));
            kit.Part(table, PrimitiveType.Box, "Trim", gold, new Vector3(0f, 0.002f, side * Across / 2f), new Vector3(Along, 0.004f, Width));
        }
    }
}
