using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Effects;

/// <summary>
/// The word that names a lost level, slammed on high over the scene once it is lost: on a canvas
/// of its own just over the HUD, so the lose panel's dimming leaves it bright above the card; the
/// ad overlay and other screens stay over it. A word slammed before the panel comes may stand
/// lower, clear of the HUD's lives, and rises over the card with the panel.
/// </summary>
public static class LossWord
{
    private const int OverTheHud = 11;

    /// <summary>Under the HUD's top row and clear of the lose panel's card.</summary>
    public static readonly Vector2 OverCard = new(0f, -250f);

    /// <summary>A canvas of its own just over the HUD, for a level's words that must stay bright over the lose panel.</summary>
    public static RectTransform Canvas(string name)
    {
        var canvas = RectTransform.Create(name);
        canvas.GameObject.AddComponent(new Canvas { SortingOrder = OverTheHud });
        return canvas;
    }

    /// <summary>The word <paramref name="word"/>, at <paramref name="before"/> from the top middle of the screen until the lose panel is up.</summary>
    public static SlamWord Build(string word, Color color, Vector2 before)
    {
        var canvas = Canvas("Loss word");
        var label = UiKit.Label(canvas, "Word", word, 130f, color, UiKit.Top, before, new Vector2(900f, 170f));
        label.RaycastTarget = false;
        return canvas.GameObject.AddComponent(new SlamWord { callout = label.RectTransform, overPanel = OverCard });
    }
}
