using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Effects;

/// <summary>
/// The word that names a lost level, slammed on high over the scene once it is lost: on a canvas
/// of its own just over the HUD, so the lose panel's dimming leaves it bright above the card; the
/// ad overlay and other screens stay over it.
/// </summary>
public static class LossWord
{
    private const int OverTheHud = 11;

    /// <summary>Under the HUD's top row and clear of the lose panel's card.</summary>
    private static readonly Vector2 High = new(0f, -250f);

    public static SlamWord Build(string word, Color color)
    {
        var canvas = RectTransform.Create("Loss word");
        canvas.GameObject.AddComponent(new Canvas { SortingOrder = OverTheHud });
        var label = UiKit.Label(canvas, "Word", word, 130f, color, UiKit.Top, High, new Vector2(900f, 170f));
        label.RaycastTarget = false;
        return canvas.GameObject.AddComponent(new SlamWord { callout = label.RectTransform });
    }
}
