using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// "CRASHED!" slammed on high over the wreck when the flight hits a chimney or a storm. It stays
/// over the lose panel's dimmed scene, above its card, so the reason for the loss is still there.
/// </summary>
public static class CrashWord
{
    public const string Word = "CRASHED!";
    public static readonly Color Alarm = new(1f, 0.16f, 0.1f);

    public static SlamWord Build()
    {
        var canvas = LossWord.Canvas("Crashed");
        // under the HUD's top row and clear of the lose panel's card
        var word = UiKit.Label(canvas, "Word", Word, 130f, Alarm, UiKit.Top, new Vector2(0f, -250f), new Vector2(900f, 170f));
        word.RaycastTarget = false;
        return canvas.GameObject.AddComponent(new SlamWord { callout = word.RectTransform });
    }
}
