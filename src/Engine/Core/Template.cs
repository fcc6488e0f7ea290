using System.Numerics;

namespace TinyTrials.Engine.Core;

/// <summary>
/// A named factory for an object tree, the code form of an authored template. Copying it runs the
/// builder inside a build scope, so the copy's components wake only once it is whole and placed.
/// </summary>
/// <remarks><paramref name="makeRoot"/> makes the root object when it must be of a special kind, such as an interface element.</remarks>
public sealed class Template(string name, Action<GameObject> build, Func<string, GameObject>? makeRoot = null)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Transform? parent = null) => Instantiate(null, null, parent);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate((Vector3?)position, rotation, parent);

    private GameObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        using var scope = Runtime.Current.Lifecycle.BeginBuild();
        var root = makeRoot?.Invoke(Name) ?? new GameObject(Name);
        build(root);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }
        if (position is { } p)
        {
            root.Transform.Position = p;
        }
        if (rotation is { } r)
        {
            root.Transform.Rotation = r;
        }
        return root;
    }
}
