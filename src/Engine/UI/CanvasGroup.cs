using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>
/// Controls a whole subtree of the interface: its opacity, whether its controls respond, and
/// whether it catches pointer input at all. Nested groups multiply their alpha and combine their
/// switches unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity from 0 to 1, multiplied into everything drawn below this object.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and sliders below stop responding but still catch the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this subtree to whatever lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts a fresh group: the groups above no longer apply below this one.</summary>
    public bool IgnoreParentGroups { get; set; }
}
