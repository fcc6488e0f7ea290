namespace TinyTrials.Engine.UI;

/// <summary>What the canvas groups above an element add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static GroupState None => new(1f, true, true);

    public GroupState Under(CanvasGroup group) => group.IgnoreParentGroups
        ? new GroupState(group.Alpha, group.Interactable, group.BlocksRaycasts)
        : new GroupState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    /// <summary>The state at <paramref name="node"/>, from its own groups and those above it.</summary>
    public static GroupState At(Core.Transform node)
    {
        var state = None;
        Collect(node, ref state);
        return state;
    }

    private static void Collect(Core.Transform node, ref GroupState state)
    {
        var group = node.GameObject.GetComponent<CanvasGroup>();
        if (group is not { Enabled: true } || !group.IgnoreParentGroups)
        {
            if (node.Parent is { } parent)
            {
                Collect(parent, ref state);
            }
        }
        if (group is { Enabled: true })
        {
            state = state.Under(group);
        }
    }
}
