using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Toolkit;

/// <summary>Builds the gesture hint on a level canvas: a hidden hand whose fingertip marks the point it shows.</summary>
public static class SwipeHintBuilder
{
    public const float HandSize = 220f;

    public static SwipeHintImage Build(Transform canvas)
    {
        var root = Fill(canvas, "Swipe Hint");
        var hand = Icon(root, "Hand", Icons.Hand, Center, Vector2.Zero, HandSize);
        // the fingertip, at the top middle of the picture, is what sits on the point
        hand.RectTransform.Pivot = new Vector2(0.5f, 1f);
        hand.Color = Engine.Rendering.Color.Clear;
        hand.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new SwipeHintImage { targetImgRect = hand });
    }
}
