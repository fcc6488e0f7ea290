using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>The king's own dressing: a gold rim that rises with it, the "HERE!" arrow for a miss and its win sparks.</summary>
public static class KingShowcaseArt
{
    private static readonly Color Gold = Color.FromHex(0xFFC93C);
    private static readonly Color DeepGold = Color.FromHex(0xE89A1C);

    public static KingShowcase Build(ShapeKit kit, GameObject card, Transform peek, Vector3 cardSize, GameObject pickMark)
    {
        // thinner than the card and a little wider, so it shows as a rim from either side
        var halo = kit.Box(peek, "Halo", Gold, Vector3.Zero, new Vector3(cardSize.X + 0.18f, cardSize.Y * 0.6f, cardSize.Z + 0.18f));
        halo.SetActive(false);
        var here = LevelSceneKit.Pivot("Here Mark", card.Transform, Vector3.Zero);
        Outline(kit, here.Transform, cardSize);
        // small and low enough that its plate stays under the chip rack and the lives badge
        var arrow = LevelSceneKit.Pivot("Arrow", here.Transform, new Vector3(0.38f, 1.02f, 0f));
        // flat to the player and leaning back toward the view, so it reads as a drawn arrow, not a peg
        arrow.Transform.LocalRotation = Rotations.Euler(0f, 0f, -40f);
        arrow.Transform.LocalScale = new Vector3(0.72f);
        kit.Part(arrow.Transform, PrimitiveType.Cone, "Head", DeepGold, new Vector3(0f, -0.3f, 0f), new Vector3(0.08f, 0.5f, 0.8f), new Vector3(180f, 0f, 0f));
        kit.Box(arrow.Transform, "Shaft", Gold, new Vector3(0f, 0.2f, 0f), new Vector3(0.08f, 0.55f, 0.32f));
        // a dark plate behind the word, so it stands off the chips and the rack behind
        kit.Box(arrow.Transform, "Here Plate", Color.FromHex(0x2B1A10), new Vector3(0.08f, 0.64f, 0f), new Vector3(0.04f, 0.4f, 1.45f));
        var label = LevelSceneKit.Pivot("Here Label", arrow.Transform, new Vector3(0f, 0.62f, 0f));
        label.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        label.AddComponent(new TextMesh { Text = "HERE!", FontSize = 10, CharacterSize = 0.26f, Color = Gold });
        here.SetActive(false);
        var sparkle = Sparkle(peek);
        return card.AddComponent(new KingShowcase { peek = peek, hereMark = here, arrow = arrow.Transform, halo = halo, sparkle = sparkle, pickFrame = pickMark.Transform.Find("Frame")?.GameObject, pickSign = pickMark.Transform.Find("Sign") });
    }

    // gold sparks that keep coming off the risen king while the win is seen, not one puff gone before it is looked at
    private static ParticleSystem Sparkle(Transform peek)
    {
        var sparkle = LevelEffects.OneShot(peek, "King Sparkle", Vector3.Zero, new Vector3(-90f, 0f, 0f), new ParticleSystem
        {
            Duration = 2.8f,
            Bursts = [new ParticleBurst(0f, 70)],
            StartLifetime = new FloatRange(0.5f, 1f),
            StartSpeed = new FloatRange(1.5f, 4f),
            StartSize = new FloatRange(0.07f, 0.16f),
            ConeAngle = 85f,
            ConeRadius = 0.6f,
            GravityModifier = 0.25f,
            StartColorChoices = [Gold, Color.FromHex(0xFFF1A8), Color.White],
            EndSizeMultiplier = 0.2f,
            EndTint = new Color(1f, 1f, 1f, 0f),
        });
        sparkle.RateOverTime = 45f;
        return sparkle;
    }

    // a gold line round the card on the felt, under where it turns over
    private static void Outline(ShapeKit kit, Transform parent, Vector3 cardSize)
    {
        const float Width = 0.09f;
        float alongX = cardSize.X + 0.3f;
        float alongZ = cardSize.Z + 0.3f;
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            kit.Box(parent, "Outline", DeepGold, new Vector3(side * alongX / 2f, 0f, 0f), new Vector3(Width, 0.02f, alongZ + Width));
            kit.Box(parent, "Outline", DeepGold, new Vector3(0f, 0f, side * alongZ / 2f), new Vector3(alongX, 0.02f, Width));
        }
    }
}
