/*
 * Builds the chest room once as a single hidden object tree and hands it to the game manager. The
 * manager component is created first, because the later steps fill its fields: chests, golden
 * chest, camera, particles, caption, keys and buttons. The 3D parts are then moved onto the chest
 * layer together, and only after that is the interface added. Positions inside the room are local
 * to its root, so moving the root moves the whole set. The finished room is registered with the
 * modal screens, stored on the game manager and switched off last.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The chest room: a small lit room far from every level, seven chests on a rug (the golden
/// one among them), its own camera drawing only its layer over the level, and the keys, the
/// line of text and the two buttons.
/// </summary>
public static class ChestRoomBuilder
{
    /// <summary>The chests' layer: the room's camera draws it and the taps look for chests on it.</summary>
    public const int ChestLayer = 29;

    /// <summary>Beyond the far plane of every level camera.</summary>
    public static readonly Vector3 RoomPosition = new(5000f, 0f, 0f);

    /// <summary>Two chests at the back, three in the middle, two in front; the golden chest starts in the middle.</summary>
    public static readonly Vector3[] Slots =
    [
        new(-0.7f, 0f, 1.3f), new(0.7f, 0f, 1.3f),
        new(-1.05f, 0f, 0.1f), new(1.05f, 0f, 0.1f),
        new(-0.7f, 0f, -1.1f), new(0.7f, 0f, -1.1f),
        new(0f, 0f, 0.1f),
    ];

    /// <summary>
    /// Sorting order of the room's canvas, which has to stay above that of the level canvases it
    /// covers.
    /// </summary>
    private const int OverTheLevel = 5;

    /// <summary>
    /// Needs a UI manager whose modal screen registry already exists, since the room registers
    /// itself before it is stored on the game manager.
    /// </summary>
    public static void Build(GameManager game, UIManager ui)
    {
        var kit = new ShapeKit();
        var room = new GameObject("Chest Room");
        room.Transform.Position = RoomPosition;
        // The manager takes a bit mask, while SetLayer below takes the plain index: layer 29
        // becomes the mask 1 << 29. Passing 29 itself would select the layers of its set bits, 0,
        // 2, 3 and 4.
        var manager = room.AddComponent(new ChestsManager { chestLayer = 1 << ChestLayer });
        room.AddComponent<LevelCanvasCurtain>();
        BuildSet(kit, room.Transform);
        // The loop stops one short of the end because the last slot is kept for the golden chest.
        // With seven slots it makes "Chest 1" to "Chest 6", and Slots[^1], the middle of the rug,
        // goes to the golden one. A new plain slot must therefore go before the last entry.
        for (int i = 0; i < Slots.Length - 1; i++)
        {
            manager.chests.Add(ChestModel.Build(kit, room.Transform, "Chest " + (i + 1), Slots[i], golden: false));
        }
        manager.Goldchest = ChestModel.Build(kit, room.Transform, "Golden Chest", Slots[^1], golden: true);
        // The glow is a child of the golden chest rather than of the room, so it follows the chest
        // when the chest is moved to another slot.
        manager.goldChestParticles = Sparkles(manager.Goldchest.Transform);
        manager.chestCam = BuildCamera(room.Transform);
        BuildEffects(room.Transform, manager);
        manager.keysText = Caption(room.Transform);
        // This has to come after every 3D part and before the interface. The room's camera draws
        // only this layer, so a part added later would stay invisible to it unless given the layer
        // itself, and the canvas keeps the layer it was created with.
        SetLayer(room.Transform, ChestLayer);
        var cover = BuildInterface(room.Transform, manager);
        // while it waits under the pause menu the room stays in view, frozen; its buttons step aside
        ui.modalScreens.Register(ModalScreen.ChestRoom, () => room.ActiveSelf, cover);
        game.chestsHolder = room;
        game.chestsManager = manager;
        // Hidden only once everything is wired. The condition registered above reads ActiveSelf
        // each time it is asked, so from here on it reports the room as closed until something
        // activates it.
        room.SetActive(false);
    }

    private static void BuildSet(ShapeKit kit, Transform room)
    {
        // The floor is 0.1 thick and centred at -0.05, which puts its top at height 0, where the
        // chest slots are.
        kit.Box(room, "Floor", Color.FromHex(0x3A2B5C), new Vector3(0f, -0.05f, 1f), new Vector3(9f, 0.1f, 9f));
        kit.Box(room, "Back Wall", Color.FromHex(0x2A2048), new Vector3(0f, 2f, 3.2f), new Vector3(9f, 5f, 0.2f));
        // The rug's top is at 0.01 and the trim's at 0.007, so the larger trim shows only as a
        // border 0.1 wide on each side. Equal heights would make the two surfaces flicker.
        kit.Box(room, "Rug", Color.FromHex(0xB8324A), new Vector3(0f, 0.005f, 0.1f), new Vector3(3.3f, 0.01f, 3.6f));
        kit.Box(room, "Rug Trim", HudPalette.Gold, new Vector3(0f, 0.002f, 0.1f), new Vector3(3.5f, 0.01f, 3.8f));
        foreach (float x in (ReadOnlySpan<float>)[-2.4f, 2.4f])
        {
            kit.Box(room, "Pillar", Color.FromHex(0x4B3C78), new Vector3(x, 1.5f, 2.6f), new Vector3(0.5f, 3f, 0.5f));
            kit.Part(room, PrimitiveType.Sphere, "Torch", Color.FromHex(0xFFB13B), new Vector3(x, 2.4f, 2.3f), new Vector3(0.28f));
        }
        var sun = new GameObject("Light");
        sun.Transform.SetParent(room, false);
        sun.Transform.LocalRotation = Rotations.Euler(55f, 20f, 0f);
        sun.AddComponent(new Light { Intensity = 1.1f, Color = new Color(1f, 0.94f, 0.85f) });
    }

    private static Camera BuildCamera(Transform room)
    {
        var go = new GameObject("Chest Camera");
        go.Transform.SetParent(room, false);
        go.Transform.LocalPosition = new Vector3(0f, 4.4f, -6.6f);
        // Reads the local position, so it must follow the line that sets it. The direction is (0,
        // 0.1, 0.5) - (0, 4.4, -6.6) = (0, -4.3, 7.1), a downward pitch of about 31 degrees.
        // Working in local space is enough because the room is moved but not rotated.
        go.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0f, 0.1f, 0.5f) - go.Transform.LocalPosition);
        return go.AddComponent(new Camera
        {
            FieldOfView = 45f,
            Depth = 10f,
            CullingMask = 1 << ChestLayer,
            BackgroundColor = Color.FromHex(0x1A1433),
        });
    }

    private static TextMesh Caption(Transform room)
    {
        var go = new GameObject("Keys Text");
        go.Transform.SetParent(room, false);
        go.Transform.LocalPosition = new Vector3(0f, 0.9f, 2.4f);
        // The tilt of 30 degrees nearly matches the camera's pitch, so the text faces the viewer
        // with little distortion.
        go.Transform.LocalRotation = Rotations.Euler(30f, 0f, 0f);
        return go.AddComponent(new TextMesh { Text = "Pick 3 Chests", FontSize = 10, CharacterSize = 0.3f, Color = Color.White });
    }

    private static void BuildEffects(Transform room, ChestsManager manager)
    {
        // Both confetti systems wait for an explicit play. The lookup cannot return null because
        // Burst adds the particle system to the object it returns.
        manager.enterParticles = Burst(room, "Enter Confetti", new Vector3(0f, 0.6f, 0.1f), 70, playOnAwake: false).GetComponent<ParticleSystem>()!;
        manager.endParticles = Burst(room, "End Confetti", new Vector3(0f, 1.2f, 0.6f), 50, playOnAwake: false).GetComponent<ParticleSystem>()!;
        manager.collectParticles = Burst(room, "Collect Coins", Vector3.Zero, 24, playOnAwake: true);
        // This effect is started by activating its object, which is why it plays on awake and must
        // be switched off here.
        manager.collectParticles.SetActive(false);
    }

    /// <summary>
    /// With no continuous rate and a single burst at time 0, the whole count appears at once and
    /// the last particle is gone after at most 1.6 seconds.
    /// </summary>
    private static GameObject Burst(Transform room, string name, Vector3 at, int count, bool playOnAwake)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(room, false);
        go.Transform.LocalPosition = at;
        // Turns the emission cone to point upward, so gravity brings the pieces back down.
        go.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        go.AddComponent(new ParticleSystem
        {
            Loop = false,
            PlayOnAwake = playOnAwake,
            Duration = 1f,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, count)],
            StartLifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(2f, 4f),
            StartSize = new FloatRange(0.06f, 0.12f),
            GravityModifier = 0.8f,
            ConeAngle = 40f,
            StartColorChoices = [HudPalette.Gold, HudPalette.Red, HudPalette.Sky, HudPalette.Green, Color.White],
            EndTint = Color.White.WithAlpha(0f),
        });
        return go;
    }

    /// <summary>
    /// A steady glow instead of a burst: 14 particles a second living 0.9 seconds on average keep
    /// about 13 visible.
    /// </summary>
    private static ParticleSystem Sparkles(Transform chest)
    {
        var go = new GameObject("Gold Glow");
        go.Transform.SetParent(chest, false);
        go.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        go.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            RateOverTime = 14f,
            StartLifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(0.3f, 0.8f),
            StartSize = new FloatRange(0.04f, 0.09f),
            ConeAngle = 50f,
            ConeRadius = 0.3f,
            StartColor = Color.FromHex(0xFFE27A),
            EndTint = Color.White.WithAlpha(0f),
        });
    }

    /// <summary>
    /// Sets the object itself and then recurses through its children, so it reaches only what is in
    /// the tree at the time of the call.
    /// </summary>
    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetLayer(t.GetChild(i), layer);
        }
    }

    /// <summary>The room's interface: a title, the three keys and the two buttons at the bottom, away from the chests.</summary>
    private static CanvasGroup BuildInterface(Transform room, ChestsManager manager)
    {
        var canvasRect = RectTransform.Create("Chest Room Interface", room);
        canvasRect.GameObject.AddComponent<Canvas>().SortingOrder = OverTheLevel;
        var group = canvasRect.GameObject.AddComponent<CanvasGroup>();
        Label(canvasRect, "Title", "TREASURE ROOM", 96f, HudPalette.Gold, Top, new Vector2(0f, -190f), new Vector2(900f, 130f));
        for (int i = 0; i < 3; i++)
        {
            manager.keys.Add(KeyIcon(canvasRect, i));
        }
        manager.watchVideoButton = Button(canvasRect, "More Picks", "+2 PICKS", (HudPalette.Video, HudPalette.VideoDark), Bottom, new Vector2(0f, 330f), new Vector2(620f, 150f), manager.OnWatchVideoButton, HudSprites.Play);
        manager.NoThanksButton = Button(canvasRect, "No Thanks", "NO THANKS", (HudPalette.PanelRim, HudPalette.Panel), Bottom, new Vector2(0f, 140f), new Vector2(480f, 120f), manager.OnNoThanksButton);
        return group;
    }

    private static Animator KeyIcon(RectTransform canvas, int index)
    {
        // Subtracting 1 centres the row of three: the slots sit at x = -170, 0 and 170, leaving 20
        // units between squares 150 wide.
        var slot = Centered(canvas, "Key Slot " + (index + 1), Top, new Vector2((index - 1) * 170f, -360f), new Vector2(150f));
        Paint(slot, HudPalette.Ink.WithAlpha(0.8f), Icons.Circle).RaycastTarget = false;
        var key = Centered(slot, "Key", Center, Vector2.Zero, new Vector2(120f));
        Paint(key, Color.White, Icons.Key).RaycastTarget = false;
        // The animator sits on the inner key, not on the slot, so the dark circle behind it is no
        // part of what is animated.
        return key.GameObject.AddComponent(new Animator { Controller = RewardAnimations.KeyIcon });
    }
}
