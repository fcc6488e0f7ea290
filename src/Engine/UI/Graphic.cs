using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI;

/// <summary>
/// Something an interface element draws. It lives on an object with a <see cref="RectTransform"/>
/// under a <see cref="Canvas"/> and is drawn in hierarchy order: later siblings on top.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Tint of the element, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches the pointer (and counts as "over the interface").</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' draws on the interface but its object has no RectTransform.");

    /// <summary>The press and disabled tint a control lays over its graphic, apart from the game's own colour.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>What the window keeps for this element between frames (texture, text layout).</summary>
    internal object? RenderCache { get; set; }
}
