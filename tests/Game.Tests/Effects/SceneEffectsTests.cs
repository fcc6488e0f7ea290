/*
 * Runs the game's visual effects in small scenes and checks what reaches the image, sprite,
 * material, mesh or camera. Most tests build their objects inside a BeginBuild scope, step frames,
 * and compare the visible state with timings worked out from 60 frames a second. The flash tests
 * share Record, which samples an image's colour after the starting call and after each further
 * frame, so an index into its list is a number of frames since the start.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Tests.Toolkit;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Effects;

public sealed class SceneEffectsTests
{
    private static readonly Color Rest = new(1f, 0f, 0f, 0f);
    private static readonly Color Peak = new(1f, 0f, 0f, 0.6f);
    /// <summary>
    /// Gold differs from the damage colours in its green channel, which is how the tests tell which
    /// flash painted last. Rest and peak of one flash differ only in alpha.
    /// </summary>
    private static readonly Color GoldRest = new(1f, 0.8f, 0f, 0f);
    private static readonly Color GoldPeak = new(1f, 0.8f, 0f, 0.6f);

    [Fact]
    public void ADamageFlashRisesToItsPeakAndFallsBackStoppingOneStepShortOfRest()
    {
        var (rt, flash, image) = Flash();
        var colors = Record(rt, () => InFrame.Run(rt, flash.DamageEffect), image, 40);

        // The call's own frame leaves the image at rest; the rise shows from the next sample on.
        Assert.Equal(Rest, colors[0]);
        float peak = colors.Max(c => c.A);
        Assert.InRange(peak, 0.55f, 0.6f);
        int last = LastChange(colors);
        // two halves of 0.2 s
        Assert.InRange(last, 22, 26);
        // A half of 0.2 s is 12 frames, so alpha moves by about 0.6 / 12 = 0.05 a frame. Ending
        // one step early leaves about that much, not zero.
        Assert.InRange(colors[last].A, 0.001f, 0.06f);
        Assert.All(colors, c => Assert.Equal((1f, 0f), (c.R, c.G)));
    }

    [Fact]
    public void AGoldFlashRightAfterADamageFlashTakesOverAndEndsInHalfTheTimeSharingTheTimer()
    {
        var (rt, flash, image) = Flash();
        // Both effects are started inside one frame, so neither gets a head start on the shared
        // timer.
        var colors = Record(rt, () => InFrame.Run(rt, () =>
        {
            flash.DamageEffect();
            flash.GoldEffect();
        }), image, 40);

        // both flashes advance the one timer, and the gold one paints last each frame
        int gold = colors.FindLastIndex(c => c.G == 0.8f);
        // Two flashes advancing one timer fill each 0.2 s half in about 6 frames instead of 12, so
        // gold is done after about 12.
        Assert.InRange(gold, 10, 13);
        Assert.All(colors.Take(gold + 1), c => Assert.Equal(0.8f, c.G));
        // the damage flash, its timer reset by the gold one's second half, runs on alone
        Assert.All(colors.Skip(gold + 1), c => Assert.Equal(0f, c.G));
        Assert.InRange(LastChange(colors), 22, 26);
    }

    [Fact]
    public void ASpriteBlinksFourTimesThenFadesToClearAndBlinksAgainWhenShownAgain()
    {
        var rt = Create();
        SpriteRenderer sprite;
        using (rt.BeginBuild())
        {
            var go = new GameObject("Star");
            sprite = go.AddComponent<SpriteRenderer>();
            go.AddComponent(new SpriteFlashDisappear { spriteRenderer = sprite });
        }
        var alphas = new List<float>();
        for (int i = 0; i < 240; i++)
        {
            rt.Frames(1);
            alphas.Add(sprite.Color.A);
        }

        // four blinks of 0.8 s, then the fade
        var blinks = alphas.Take(192).ToList();
        // A dip counts only on the frame that crosses from above one half to at or below it, so a
        // blink that lingers there counts once. The small margin absorbs rounding.
        int dips = blinks.Where((a, i) => i > 0 && a <= 0.5f + 1e-4f && blinks[i - 1] > 0.5f + 1e-4f).Count();
        Assert.Equal(4, dips);
        Assert.Equal(Color.Clear, sprite.Color);
        // The effect only makes the sprite clear; the object itself stays active.
        Assert.True(sprite.GameObject.ActiveSelf);
        int gone = alphas.IndexOf(0f);
        // The blinks end at 4 · 0.8 = 3.2 s and the fade takes about half a second more.
        Assert.InRange(gone * Dt, 3.65f, 3.75f);

        // Switching the object off and on starts the effect afresh, so one frame later the sprite
        // is nearly opaque again.
        sprite.GameObject.SetActive(false);
        sprite.GameObject.SetActive(true);
        rt.Frames(1);
        Assert.True(sprite.Color.A > 0.95f && sprite.Color.R == 1f);
    }

    [Fact]
    public void AScrollingTextureMovesOneWidthEveryTwoSecondsOnItsOwnMaterialCopy()
    {
        var rt = Create();
        MeshRenderer renderer;
        var shared = new Material("stripes");
        using (rt.BeginBuild())
        {
            var go = new GameObject("Quad");
            renderer = go.AddComponent(new MeshRenderer { SharedMaterial = shared });
            go.AddComponent(new TextureOfssetAnim { speed = new Vector2(0.5f, 0f), meshRenderer = renderer });
        }
        rt.Frames(120);
        Assert.Equal(new Vector2(1f, 0f), renderer.Material.GetTextureOffset(Material.MainTextureName), new Vector2Near(1e-3f));
        rt.Frames(120);
        // The offset keeps growing instead of wrapping at 1: 0.5 a second over 4 seconds reads 2.
        Assert.Equal(2f, renderer.Material.GetTextureOffset(Material.MainTextureName).X, 2);
        // The renderer scrolls a copy of its own. Moving the shared material would scroll every
        // other user of it as well.
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset(Material.MainTextureName));
    }

    [Fact]
    public void RandomPicturesAndPhrasesAreDrawnAnewEachTimeTheyAreShownAndOneChoiceIsAlwaysShown()
    {
        var rt = Create();
        Image image;
        SpriteRenderer sprite;
        Text text;
        Image single;
        Sprite[] pictures = [new("a", 1, 1), new("b", 1, 1), new("c", 1, 1)];
        using (rt.BeginBuild())
        {
            var go = GameObject.Create<RectTransform>("Shown");
            image = go.AddComponent<Image>();
            sprite = go.AddComponent<SpriteRenderer>();
            text = go.AddComponent<Text>();
            go.AddComponent(new RandomImage { image = image, images = pictures });
            go.AddComponent(new RandomSprite { image = sprite, images = pictures });
            go.AddComponent(new RandomText { text = text, textEffectData = PraisePhrases.Create() });
            var one = GameObject.Create<RectTransform>("One");
            single = one.AddComponent<Image>();
            one.AddComponent(new RandomImage { image = single, images = [pictures[1]] });
        }
        var shown = new HashSet<(Sprite?, Sprite?, string)>();
        for (int i = 0; i < 30; i++)
        {
            rt.Frames(1);
            shown.Add((image.Sprite, sprite.Sprite, text.Value));
            Assert.Same(pictures[1], single.Sprite);
            // Being shown again is what triggers a new draw, so each round hides and shows both
            // objects.
            image.GameObject.SetActive(false);
            image.GameObject.SetActive(true);
            single.GameObject.SetActive(false);
            single.GameObject.SetActive(true);
        }

        Assert.Equal(pictures.ToHashSet(), shown.Select(s => s.Item1!).ToHashSet());
        Assert.Equal(pictures.ToHashSet(), shown.Select(s => s.Item2!).ToHashSet());
        // Thirty draws need not bring up every phrase, so the text is only held to come from the
        // list, whereas every picture must appear.
        Assert.Subset(PraisePhrases.Create().phrases.ToHashSet(), shown.Select(s => s.Item3).ToHashSet());
        // Two pictures from three make at most 9 pairs, so more than 10 combinations also need the
        // phrase to vary.
        Assert.True(shown.Count > 10);
    }

    [Fact]
    public void AMeshAndAnAnimationControllerArePickedOnceBeforeTheFirstFrame()
    {
        var rt = Create();
        var meshes = new[] { PrimitiveMeshes.Get(PrimitiveType.Sphere), PrimitiveMeshes.Get(PrimitiveType.Cone) };
        var controllers = new[] { new AnimatorController("one"), new AnimatorController("two") };
        MeshFilter filter;
        Animator animator;
        using (rt.BeginBuild())
        {
            var go = new GameObject("Random");
            // The starting box is not among the choices, so finding one of them proves that the
            // filter's mesh was replaced.
            filter = go.AddComponent(new MeshFilter(PrimitiveType.Box));
            animator = go.AddComponent<Animator>();
            go.AddComponent(new RandomMesh { meshes = meshes });
            go.AddComponent(new RandomAnimatorController { runtimeAnimatorControllers = controllers });
        }
        rt.Frames(1);
        var (mesh, controller) = (filter.Mesh, animator.Controller);
        Assert.Contains(mesh, meshes);
        Assert.Contains(controller, controllers);
        // Unlike the random pictures, these picks must survive being hidden and shown.
        filter.GameObject.SetActive(false);
        filter.GameObject.SetActive(true);
        rt.Frames(1);
        Assert.Equal((mesh, controller), (filter.Mesh, animator.Controller));
    }

    [Fact]
    public void AClippingPlaneFeedsEveryUserOfTheSharedMaterialAndLiesDownOnTheSurfaceBelow()
    {
        var rt = Create();
        var shared = new Material("clipped");
        ClipingPlane plane;
        Renderer other;
        using (rt.BeginBuild())
        {
            var clipped = new GameObject("Clipped").AddComponent(new MeshRenderer { SharedMaterial = shared });
            // This renderer is not in the plane's list; it sees the clipping values only because
            // they are written to the material both share.
            other = new GameObject("Same Material").AddComponent(new MeshRenderer { SharedMaterial = shared });
            var slope = Primitives.Create(PrimitiveType.Box, "Slope", collider: true);
            slope.Transform.LocalScale = new Vector3(10f, 1f, 10f);
            // The tilt gives the surface under the plane a normal that differs from world up, so
            // an unturned plane would fail.
            slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
            var go = new GameObject("Plane");
            go.Transform.Position = new Vector3(0f, 4f, 0f);
            plane = go.AddComponent(new ClipingPlane { renderers = [clipped], followGravity = true });
        }
        rt.Frames(2);

        // The position still has height 4: the plane turns to match the slope but does not drop
        // onto it.
        Assert.Equal(new Vector4(0f, 4f, 0f, 0f), other.SharedMaterial!.GetVector(Material.PlanePositionName));
        var up = plane.Transform.Up;
        Assert.Equal(Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f)), up, new Vector3Near(1e-3f));
        Assert.Equal(new Vector4(up, 0f), shared.GetVector(Material.PlaneNormalName), new Vector4Near(1e-3f));
    }

    [Fact]
    public void RotateTurnsAboutItsOwnAxisAndTheDepthSwitchReachesTheCamera()
    {
        var rt = Create();
        Transform spinner;
        Camera camera;
        using (rt.BeginBuild())
        {
            spinner = new GameObject("Spinner").Transform;
            // The quarter turn about X separates the object's own Y axis from its parent's, so
            // turning about the wrong one gives another result.
            spinner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            spinner.GameObject.AddComponent(new Rotate { axis = Vector3.UnitY, speed = 90f });
            camera = new GameObject("Camera").AddComponent<Camera>();
            camera.GameObject.AddComponent(new CameraDepthEnable { depthTextureMode = DepthTextureMode.Depth });
        }
        rt.Frames(60);
        // The right-hand factor is applied first, which makes it a turn about the object's own
        // axis. One second at 90 degrees a second gives the quarter turn.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.LocalRotation)) > 0.9999f);
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 0.2f)]
    public void AScreenFlashPulsesAsOftenAsAskedThenRestsAtItsRestOpacityOrSwitchesOff(int pulses, float rest)
    {
        var rt = Create();
        ScreenFlash flash;
        using (rt.BeginBuild())
        {
            flash = ScreenFlash.Over(RectTransform.Create("Canvas"));
            flash.rest = rest;
        }
        rt.Frames(1);
        Assert.False(flash.image.Enabled);
        Assert.False(flash.image.RaycastTarget);

        // A second for each pulse leaves time for the last one to settle.
        var colors = Record(rt, () => flash.Play(Color.Red, pulses), flash.image, 60 * pulses);

        // each pulse snaps up to the peak from its rest and fades back down to it
        int peaks = Enumerable.Range(1, colors.Count - 2).Count(i => colors[i].A > colors[i - 1].A && colors[i].A >= colors[i + 1].A && colors[i].A > 0.8f);
        // The scan leaves out the first and last samples because it compares both neighbours. The
        // strict rise on one side only counts a peak held for two frames once.
        Assert.Equal(pulses, peaks);
        Assert.All(colors, c => Assert.InRange(c.A, rest - 0.001f, flash.peak + 0.001f));
        Assert.Equal(rest, colors[^1].A);
        // An image resting at zero opacity is switched off; one with a visible rest stays on.
        Assert.Equal(rest > 0f, flash.image.Enabled);
    }

    private static (Runtime Runtime, DamageImageEffect Flash, Image Image) Flash()
    {
        var rt = Create();
        DamageImageEffect flash;
        Image image;
        using (rt.BeginBuild())
        {
            var go = GameObject.Create<RectTransform>("Flash");
            image = go.AddComponent<Image>();
            flash = go.AddComponent(new DamageImageEffect { myColor = Peak, colorTranspaarent = Rest, myColor2 = GoldPeak, colorTranspaarent2 = GoldRest });
        }
        rt.Frames(1);
        // The image is not handed to the effect above, so this checks that it found the one on its
        // own object.
        Assert.Same(image, flash.myimage);
        return (rt, flash, image);
    }

    /// <summary>The image's colour after the frame of the call, then after each further frame.</summary>
    private static List<Color> Record(Runtime rt, Action start, Image image, int frames)
    {
        start();
        var colors = new List<Color> { image.Color };
        for (int i = 0; i < frames; i++)
        {
            rt.Frames(1);
            colors.Add(image.Color);
        }
        return colors;
    }

    /// <summary>
    /// Starts at 1 so that a previous sample exists. It throws if the colour never changes, so a
    /// flash that does nothing fails the test.
    /// </summary>
    private static int LastChange(List<Color> colors) => Enumerable.Range(1, colors.Count - 1).Last(i => colors[i] != colors[i - 1]);
}
