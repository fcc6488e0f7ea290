using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>Lines its shown children up left to right in sibling order, so a copy put first pushes the others on.</summary>
internal sealed class DemoRow : Component
{
    public float spacing = 150f;

    protected override void LateUpdate()
    {
        int shown = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            shown += Transform.GetChild(i).GameObject.ActiveSelf ? 1 : 0;
        }
        float x = -(shown - 1) * spacing / 2f;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { GameObject.ActiveSelf: true } child)
            {
                child.AnchoredPosition = new Vector2(x, 0f);
                x += spacing;
            }
        }
    }
}
