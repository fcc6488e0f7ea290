/*
 * Puts together one chest as a GameObject under a room, with its origin on the floor beneath the
 * middle of the body and its front towards -Z. Build places the fixed boxes first, hangs the lid
 * and the prize text on child objects of their own, and last adds the collider, the animator and
 * the Chest component that keeps references to them. The golden flag changes the colours and the
 * prize's text size, while the boxes keep the same shape.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Rewards;

namespace TinyTrials.Game.Scenes;

/// <summary>A treasure chest built from boxes: a banded body, a lid hinged at the back, coins inside and the prize that rises when it opens.</summary>
internal static class ChestModel
{
    public static readonly Color Wood = Color.FromHex(0x8A4B23);
    public static readonly Color WoodDark = Color.FromHex(0x5C2E14);
    public static readonly Color Brass = Color.FromHex(0xF2B233);
    public static readonly Color GoldBody = Color.FromHex(0xF7C531);
    public static readonly Color GoldDark = Color.FromHex(0xC77F12);
    public static readonly Color Ruby = Color.FromHex(0xE8344A);

    /// <summary>
    /// Width, height and depth. The coins, lid and collider have literal sizes fitted to these
    /// numbers, so change them together.
    /// </summary>
    private static readonly Vector3 BodySize = new(0.7f, 0.42f, 0.5f);

    public static Chest Build(ShapeKit kit, Transform room, string name, Vector3 at, bool golden)
    {
        var (body, trim) = golden ? (GoldBody, Ruby) : (Wood, Brass);
        var root = new GameObject(name);
        root.Transform.SetParent(room, false);
        root.Transform.LocalPosition = at;
        // Boxes are placed by their centres, so lifting this one by half its height, 0.21, sets
        // its base on the floor.
        kit.Box(root.Transform, "Body", body, new Vector3(0f, BodySize.Y / 2f, 0f), BodySize);
        kit.Box(root.Transform, "Coins", Brass, new Vector3(0f, BodySize.Y - 0.02f, 0f), new Vector3(0.62f, 0.04f, 0.42f));
        Bands(kit, root.Transform, trim, BodySize.Y / 2f, BodySize.Y + 0.02f);
        kit.Box(root.Transform, "Lock", golden ? Color.White : Brass, new Vector3(0f, BodySize.Y - 0.08f, -0.26f), new Vector3(0.12f, 0.14f, 0.03f));
        Lid(kit, root.Transform, golden ? GoldDark : WoodDark, trim);
        var prize = Prize(root.Transform, golden);
        // It sits on the root, so it stays put when the lid turns. It spans y from -0.01 to 0.65,
        // enough for the closed lid, whose top is at 0.42 + 0.18 = 0.60.
        var collider = root.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.32f, 0f), Size = new Vector3(0.78f, 0.66f, 0.58f) });
        var animator = root.AddComponent(new Animator { Controller = RewardAnimations.Chest });
        return root.AddComponent(new Chest { animator = animator, boxCollider = collider, isGooldChest = golden, prizeText = prize });
    }

    private static void Bands(ShapeKit kit, Transform chest, Color trim, float y, float height)
    {
        foreach (float x in (ReadOnlySpan<float>)[-0.22f, 0.22f])
        {
            // The extra 0.02 of depth leaves the band 0.01 proud of the body at front and back, so
            // the trim shows over the wood.
            kit.Box(chest, "Band", trim, new Vector3(x, y, 0f), new Vector3(0.07f, height, BodySize.Z + 0.02f));
        }
    }

    /// <summary>The lid turns about its back edge; the animator drives the hinge's turn.</summary>
    private static void Lid(ShapeKit kit, Transform chest, Color color, Color trim)
    {
        var hinge = new GameObject("Lid");
        hinge.Transform.SetParent(chest, false);
        hinge.Transform.LocalPosition = new Vector3(0f, BodySize.Y, BodySize.Z / 2f);
        // Shifted forward by half the body's depth, because the hinge is at the back rim: the lid
        // lies over the body when shut and swings about that rim, not about its own middle.
        kit.Box(hinge.Transform, "Top", color, new Vector3(0f, 0.09f, -BodySize.Z / 2f), new Vector3(0.74f, 0.18f, 0.54f));
        foreach (float x in (ReadOnlySpan<float>)[-0.22f, 0.22f])
        {
            kit.Box(hinge.Transform, "Band", trim, new Vector3(x, 0.09f, -BodySize.Z / 2f), new Vector3(0.08f, 0.2f, 0.56f));
        }
    }

    /// <summary>The coins won, above the open chest, shown by the animator.</summary>
    private static TextMesh Prize(Transform chest, bool golden)
    {
        var prize = new GameObject("Prize");
        prize.Transform.SetParent(chest, false);
        prize.Transform.LocalPosition = new Vector3(0f, 0.95f, -0.15f);
        // Tilts the text back by 28 degrees, close to the downward slope of the room camera, so it
        // reads almost face on.
        prize.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 28f * MathF.PI / 180f);
        return prize.AddComponent(new TextMesh { Text = "", FontSize = 10, CharacterSize = golden ? 0.36f : 0.3f, Color = golden ? Color.White : HudPalette.Gold });
    }
}
