using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Rewards;
using TinyTrials.Game.UI;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>The flying key and heart, anchored at the middle of the HUD, drawn over the level and under the panels.</summary>
internal static class FlyingPickupsBuilder
{
    /// <summary>Canvas units per second: about half a second from mid-screen to a key slot.</summary>
    private const float KeyFlightSpeed = 2600f;

    public static void Build(GameManager game, UIManager ui)
    {
        var hud = ui.Transform;
        int underPanels = ui.winPanelParent.Transform.GetSiblingIndex();
        var key = Pickup(hud, "Flying Key", Icons.Key, HudPalette.Gold, out var keyButton, out var keyGlow);
        var flyingKey = key.GameObject.AddComponent(new FlyingKey { rectTransform = key, image = keyGlow, speedMoving = KeyFlightSpeed });
        keyButton.OnClick.AddListener(flyingKey.OnClick);
        var heart = Pickup(hud, "Flying Heart", Icons.Heart, HudPalette.Red, out var heartButton, out _);
        var flyingHeart = heart.GameObject.AddComponent(new Flyingheart { rectTransform = heart });
        heartButton.OnClick.AddListener(flyingHeart.OnClick);
        key.SetSiblingIndex(underPanels);
        heart.SetSiblingIndex(underPanels);
        game.keyObject = key.GameObject;
        game.heartObject = heart.GameObject;
        key.GameObject.SetActive(false);
        heart.GameObject.SetActive(false);
    }

    /// <summary>An icon on a soft glow that pulses, so it reads as something to tap; the whole square takes the tap.</summary>
    private static RectTransform Pickup(Transform hud, string name, Sprite icon, Color glowColor, out Button button, out Image glow)
    {
        var root = Centered(hud, name, Center, Vector2.Zero, new Vector2(170f));
        Paint(root, Color.Clear);
        button = root.GameObject.AddComponent<Button>();
        glow = Paint(Fill(root, "Glow", -40f), glowColor.WithAlpha(0.55f), Icons.Glow);
        glow.RaycastTarget = false;
        button.TargetGraphic = Icon(root, "Icon", icon, Center, Vector2.Zero, 150f);
        root.GameObject.AddComponent(new UIPulsingEffect { duration = 0.8f, delay = 0.2f, scaleMultiplier = 1.12f, startAutomaticly = true });
        return root;
    }
}
