/*
 * Lays out the demo of the scene effects on a three by three grid. Build makes the page and calls
 * one method per effect, giving each the centre of its cell in canvas units. Interface pieces use
 * that centre directly, while scene objects pass it through DemoKit.World, which keeps both on the
 * same grid. Effects that act when shown are replayed by Toggle, which the buttons call; the flash
 * buttons call their effect's methods instead.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>Every scene effect in a grid of cells, each named under it; buttons replay the ones that act when shown.</summary>
internal static class EffectsPage
{
    /// <summary>
    /// Cell centres in reference units from the canvas centre, with y pointing up, so the rows run
    /// downwards.
    /// </summary>
    private static readonly float[] Columns = [-330f, 0f, 330f];
    private static readonly float[] Rows = [140f, -240f, -610f];

    public static GameObject Build()
    {
        var (root, canvas) = DemoKit.Page("Effects", "Scene effects", "Flash, blink, scroll, spin, pick at random and clip. The buttons replay the effects that act when shown.");
        var page = root.Transform;
        Flash(canvas, Cell(0, 0));
        Blink(page, canvas, Cell(1, 0));
        Scroll(page, canvas, Cell(2, 0));
        Spin(page, canvas, Cell(0, 1));
        RandomShape(page, canvas, Cell(1, 1));
        RandomMotion(page, canvas, Cell(2, 1));
        // This piece spreads over columns 0 and 1 of the last row, which is why no call uses
        // Cell(1, 2).
        RandomPictures(page, canvas, Cell(0, 2));
        Clip(page, canvas, Cell(2, 2));
        return root;
    }

    /// <summary>
    /// Cell(2, 1) gives (330, -240), which DemoKit.World turns into the world point (3.3, -2.4).
    /// </summary>
    private static Vector2 Cell(int column, int row) => new(Columns[column], Rows[row]);

    private static void Flash(RectTransform canvas, Vector2 at)
    {
        Icon(canvas, "Face", Icons.GoodFaces[0], Center, at + new Vector2(0f, 40f), 200f);
        // Starts fully clear over the face, with the same centre and size, so nothing shows until
        // a button triggers the effect.
        var overlay = Icon(canvas, "Flash", Icons.Circle, Center, at + new Vector2(0f, 40f), 200f, Color.Clear);
        var effect = overlay.GameObject.AddComponent(new DamageImageEffect { myimage = overlay, duration = 0.25f });
        // Two buttons 140 wide at offsets of -75 and 75 leave a gap of 10 between them.
        DemoKit.SmallButton(canvas, "Hit", DemoKit.Red, at + new Vector2(-75f, -130f), effect.DamageEffect, 140f);
        DemoKit.SmallButton(canvas, "Gold", DemoKit.Gold, at + new Vector2(75f, -130f), effect.GoldEffect, 140f);
        DemoKit.Note(canvas, "DamageImageEffect", at + new Vector2(0f, 170f));
    }

    private static void Blink(Transform page, RectTransform canvas, Vector2 at)
    {
        var star = new GameObject("Blinking Star");
        star.Transform.SetParent(page, worldPositionStays: false);
        star.Transform.LocalPosition = DemoKit.World(at + new Vector2(0f, 40f), -1f);
        var sprite = star.AddComponent(new SpriteRenderer { Sprite = Icons.Star, Size = new Vector2(2f) });
        star.AddComponent(new SpriteFlashDisappear { spriteRenderer = sprite });
        // The button captures this star, so a press restarts this one object and leaves the rest
        // of the page alone.
        DemoKit.SmallButton(canvas, "Replay", DemoKit.Green, at + new Vector2(0f, -130f), () => Toggle(star), 220f);
        DemoKit.Note(canvas, "SpriteFlashDisappear", at + new Vector2(0f, 170f));
    }

    private static void Scroll(Transform page, RectTransform canvas, Vector2 at)
    {
        var quad = DemoKit.Shape(PrimitiveType.Quad, "Scrolling Stripes", Color.White, page, DemoKit.World(at), new Vector3(2.4f, 2.4f, 1f));
        var renderer = quad.GetComponent<MeshRenderer>()!;
        // The stripes repeat every 32 pixels on a 64 pixel picture, so the pattern meets itself at
        // the borders and shows no seam while it scrolls.
        renderer.SharedMaterial!.MainTexture = DemoArt.Stripes;
        quad.AddComponent(new TextureOfssetAnim { speed = new Vector2(0.5f, 0f), meshRenderer = renderer });
        DemoKit.Note(canvas, "TextureOfssetAnim", at + new Vector2(0f, 170f));
    }

    private static void Spin(Transform page, RectTransform canvas, Vector2 at)
    {
        var cube = DemoKit.Shape(PrimitiveType.Box, "Spinning Cube", HudPalette.Sky, page, DemoKit.World(at), new Vector3(1.5f));
        cube.AddComponent(new Rotate { axis = new Vector3(1f, 1f, 0f), speed = 90f });
        DemoKit.Note(canvas, "Rotate", at + new Vector2(0f, 170f));
    }

    private static void RandomShape(Transform page, RectTransform canvas, Vector2 at)
    {
        var shape = DemoKit.Shape(PrimitiveType.Box, "Random Shape", HudPalette.Green, page, DemoKit.World(at), new Vector3(1.4f));
        var meshes = new[] { PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.Capsule, PrimitiveType.Box };
        // Turns the list of primitive types into their meshes, in the same order, as the choices
        // for the effect.
        shape.AddComponent(new RandomMesh { meshes = Array.ConvertAll(meshes, PrimitiveMeshes.Get) });
        shape.AddComponent(new Rotate { axis = Vector3.UnitY, speed = 45f });
        DemoKit.Note(canvas, "RandomMesh", at + new Vector2(0f, 170f));
    }

    private static void RandomMotion(Transform page, RectTransform canvas, Vector2 at)
    {
        // The bounce clip writes the ball's local position. The holder carries the cell's place,
        // so those values stay relative to the cell; without it the ball would jump to the middle
        // of the page.
        var holder = new GameObject("Random Motion");
        holder.Transform.SetParent(page, worldPositionStays: false);
        holder.Transform.LocalPosition = DemoKit.World(at);
        var ball = DemoKit.Shape(PrimitiveType.Sphere, "Ball", HudPalette.Red, holder.Transform, Vector3.Zero, new Vector3(1.2f));
        // Three values at steps of 0.4 give keys at 0, 0.4 and 0.8 seconds. Height goes from -0.5
        // to 0.6 and back, and equal ends let the loop restart without a jump.
        var bounce = DemoArt.Looping("Bounce", new Vector3Track("", TransformProperty.LocalPosition, DemoArt.Through(0.4f, 0f, 0f, 0f), DemoArt.Through(0.4f, -0.5f, 0.6f, -0.5f), DemoArt.Through(0.4f, 0f, 0f, 0f)));
        // Starts and ends at 1.2, the ball's own scale. Halfway, at 0.3 seconds, it is 1.6 wide
        // and 0.8 high, while depth stays the same.
        var wobble = DemoArt.Looping("Wobble", new Vector3Track("", TransformProperty.LocalScale, DemoArt.Through(0.3f, 1.2f, 1.6f, 1.2f), DemoArt.Through(0.3f, 1.2f, 0.8f, 1.2f), DemoArt.Through(0.3f, 1.2f, 1.2f, 1.2f)));
        ball.AddComponent<Animator>();
        ball.AddComponent(new RandomAnimatorController { runtimeAnimatorControllers = [bounce, wobble] });
        DemoKit.Note(canvas, "RandomAnimatorController", at + new Vector2(0f, 170f), 420f);
    }

    private static void RandomPictures(Transform page, RectTransform canvas, Vector2 at)
    {
        var icon = Icon(canvas, "Random Icon", Icons.Heart, Center, at + new Vector2(0f, 30f), 150f);
        icon.GameObject.AddComponent(new RandomImage { image = icon, images = [Icons.Heart, Icons.Key, Icons.Coin, Icons.Chest, Icons.Star] });
        var sprite = new GameObject("Random Sprite");
        sprite.Transform.SetParent(page, worldPositionStays: false);
        // Shifted by one column width, so the sprite stands in the middle column beside the icon.
        // The phrase, button and note use half of that, 165, to sit centred between the two.
        sprite.Transform.LocalPosition = DemoKit.World(at + new Vector2(330f, 30f), -1f);
        // No sprite is set here; the picture is left to RandomSprite, which gets the good and bad
        // faces in one list.
        var face = sprite.AddComponent(new SpriteRenderer { Size = new Vector2(1.5f) });
        sprite.AddComponent(new RandomSprite { image = face, images = [.. Icons.GoodFaces, .. Icons.BadFaces] });
        var phrase = Label(canvas, "Random Phrase", "", 46f, HudPalette.Gold, Center, at + new Vector2(165f, -80f), new Vector2(600f, 70f));
        phrase.RaycastTarget = false;
        phrase.GameObject.AddComponent(new RandomText { text = phrase, textEffectData = PraisePhrases.Create() });
        // One press restarts all three objects, so icon, face and phrase are drawn again together.
        DemoKit.SmallButton(canvas, "Show again", DemoKit.Green, at + new Vector2(165f, -175f), () =>
        {
            Toggle(icon.GameObject);
            Toggle(sprite);
            Toggle(phrase.GameObject);
        }, 300f);
        DemoKit.Note(canvas, "RandomImage, RandomSprite, RandomText", at + new Vector2(165f, 150f), 620f);
    }

    private static void Clip(Transform page, RectTransform canvas, Vector2 at)
    {
        // Both shapes get this one material, so whatever is changed on it shows on the two alike.
        var shared = new Material(HudPalette.Soft, "clipped");
        var sphere = DemoKit.Shape(PrimitiveType.Sphere, "Clipped Sphere", Color.White, page, DemoKit.World(at + new Vector2(-60f, 0f)), new Vector3(1.5f));
        var capsule = DemoKit.Shape(PrimitiveType.Capsule, "Clipped Capsule", Color.White, page, DemoKit.World(at + new Vector2(70f, 0f)), new Vector3(0.8f));
        var renderers = new Renderer[] { sphere.GetComponent<MeshRenderer>()!, capsule.GetComponent<MeshRenderer>()! };
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial = shared;
        }
        var plane = new GameObject("Clipping Plane");
        plane.Transform.SetParent(page, worldPositionStays: false);
        plane.Transform.LocalPosition = DemoKit.World(at);
        plane.AddComponent(new ClipingPlane { renderers = renderers });
        plane.AddComponent(new Rotate { axis = Vector3.UnitZ, speed = 40f });
        // A thin bar that makes the plane visible. As a child of the plane it turns along with it,
        // and its local z of -1 keeps it in front of the shapes.
        DemoKit.Shape(PrimitiveType.Box, "Plane Edge", HudPalette.Gold, plane.Transform, new Vector3(0f, 0f, -1f), new Vector3(2.6f, 0.05f, 0.05f));
        DemoKit.Note(canvas, "ClipingPlane", at + new Vector2(0f, 170f));
    }

    private static void Toggle(GameObject go)
    {
        // Switching off first matters, because activating an object that is already active would
        // not count as showing it again. The object ends up active in either case.
        go.SetActive(false);
        go.SetActive(true);
    }
}
