using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// Builds a level's feedback popups: the praise word with its bursts and the emoji bursts, on a
/// canvas above the level's own interface and below the HUD. Nothing on it takes the pointer.
/// </summary>
public static class FeedbackPopupsBuilder
{
    public const int SortingOrder = 5;

    // narrow enough that a word placed at the far left or right of its range stays on the screen
    private static readonly Vector2 WordSize = new(560f, 200f);

    /// <summary>Call while the level scene is built; returns the two components, already registered once awake.</summary>
    public static (TextEffect Text, EmojiParticles_Manager Emoji) Build()
    {
        var canvasRect = RectTransform.Create("Feedback Canvas");
        var canvas = canvasRect.GameObject.AddComponent(new Canvas { SortingOrder = SortingOrder });
        return (BuildWord(canvasRect, canvas), BuildEmoji(canvasRect));
    }

    private static TextEffect BuildWord(RectTransform canvasRect, Canvas canvas)
    {
        var holder = Centered(canvasRect, "Word", Center, Vector2.Zero, WordSize);
        var bursts = Attach(holder, "Word Burst", PopupBursts.WordBackgrounds());
        var text = Label(holder, "Word Text", "", 120f, HudPalette.Gold, Center, Vector2.Zero, WordSize);
        text.RaycastTarget = false;
        holder.GameObject.SetActive(false);
        return canvasRect.GameObject.AddComponent(new TextEffect
        {
            canvas = canvas,
            effectText = text,
            holder = holder,
            textEffectData = PraisePhrases.Create(),
            wordsBgParticles = bursts,
        });
    }

    private static EmojiParticles_Manager BuildEmoji(RectTransform canvasRect)
    {
        var root = Fill(canvasRect, "Emoji Particles");
        return root.GameObject.AddComponent(new EmojiParticles_Manager
        {
            goodEmojiParticles = [.. Attach(root, "Good Emoji", PopupBursts.Good())],
            badEmojiParticles = [.. Attach(root, "Bad Emoji", PopupBursts.Bad())],
        });
    }

    private static UIParticleBurst[] Attach(RectTransform parent, string name, UIParticleBurst[] bursts)
    {
        for (int i = 0; i < bursts.Length; i++)
        {
            var rect = Centered(parent, name + " " + (i + 1), Center, Vector2.Zero, Vector2.Zero);
            rect.GameObject.AddComponent(bursts[i]).Prepare();
        }
        return bursts;
    }
}
