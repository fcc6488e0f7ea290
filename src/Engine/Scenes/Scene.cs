/*
 * Keeps a scene's root objects in sibling order, without duplicates when they are added through
 * AddRoot.
 */
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Scenes;

/// <summary>A loaded scene: its build index, name and root objects in sibling order.</summary>
public sealed class Scene(int buildIndex, string name)
{
    private readonly List<GameObject> roots = [];

    public int BuildIndex { get; } = buildIndex;

    public string Name { get; } = name;

    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>
    /// Appends to the caller's list without clearing it; unlike RootObjects, the result doesn't
    /// follow later changes.
    /// </summary>
    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(roots);

    public override string ToString() => $"{Name} ({BuildIndex})";

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        // The index counts after the removal: moving A to 1 in A, B, C gives B, A, C.
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }
}
