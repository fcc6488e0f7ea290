/*
 * Checks that components get matching OnEnable and OnDisable calls when a callback switches
 * objects in the middle of a deactivation. Each object carries a Recorder that writes its
 * callbacks to a shared journal, and a Switcher calls SetActive on its target from its own
 * OnDisable. The tests switch the root, then count journal entries for each object.
 */
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Tests.Core;

/// <summary>
/// A callback that switches objects of a tree while the tree is being switched off leaves each
/// component disabled or enabled once, as its object ends up.
/// </summary>
public sealed class DeactivationOrderTests
{
    // tree: root { a { g }, b }; the switcher sits on one object and turns off another in its OnDisable
    [Theory]
    [InlineData("root", "a")]
    [InlineData("root", "g")]
    [InlineData("a", "b")]
    [InlineData("a", "g")]
    [InlineData("b", "a")]
    public void SwitchingOffOneObjectFromAnotherOnDisableDisablesEveryComponentOnce(string switcherOn, string turnsOff)
    {
        var rt = TestRuntime.Create();
        var journal = new List<string>();
        var tree = BuildTree(journal);
        tree[switcherOn].AddComponent(new Switcher { Target = tree[turnsOff] });
        // One frame lets the components start, and their routines with them, before the tree goes
        // off.
        rt.Frame(TestRuntime.Dt);

        tree["root"].SetActive(false);
        // Gives a routine that wrongly survived the time to write its next entry.
        rt.Frames(5);

        foreach (var (id, go) in tree)
        {
            Assert.Equal(1, Count(journal, id, "OnDisable"));
            Assert.False(go.GetComponent<Recorder>()!.IsActiveAndEnabled);
        }
        // deactivation stops routines, whichever way the object was reached
        Assert.DoesNotContain(journal, e => e.Contains("routine 1"));

        tree["root"].SetActive(true);
        // An object switched off by itself stays off when the root comes back, and so does all
        // below it. With "a" as target, a and g keep one OnEnable while root and b reach two.
        var offBySwitcher = tree[turnsOff].GetComponentsInChildren<Recorder>(includeInactive: true).Select(r => r.Id).ToHashSet();
        foreach (var id in tree.Keys)
        {
            Assert.Equal(offBySwitcher.Contains(id) ? 1 : 2, Count(journal, id, "OnEnable"));
        }

        tree[turnsOff].SetActive(true);
        foreach (var (id, go) in tree)
        {
            Assert.Equal(2, Count(journal, id, "OnEnable"));
            Assert.True(go.GetComponent<Recorder>()!.IsActiveAndEnabled);
        }
    }

    [Fact]
    public void An_OnDisable_that_switches_its_object_back_on_leaves_every_component_enabled()
    {
        var rt = TestRuntime.Create();
        var journal = new List<string>();
        var root = new GameObject("root");
        root.AddComponent(new Switcher { Target = root, TurnOn = true });
        root.AddComponent(new Recorder { Journal = journal, Id = "root" });
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent(new Recorder { Journal = journal, Id = "child" });
        rt.Frame(TestRuntime.Dt);

        root.SetActive(false);

        Assert.True(root.ActiveInHierarchy);
        foreach (var id in new[] { "root", "child" })
        {
            // Doesn't fix how often the objects went off and on, only that each OnDisable was
            // followed by an OnEnable beyond the first one.
            Assert.Equal(Count(journal, id, "OnEnable") - 1, Count(journal, id, "OnDisable"));
        }
    }

    private static Dictionary<string, GameObject> BuildTree(List<string> journal)
    {
        var tree = new Dictionary<string, GameObject>();
        // A parent has to be added before its children, as it is looked up in the tree by id.
        GameObject Add(string id, string? parent)
        {
            var go = new GameObject(id);
            if (parent is not null)
            {
                go.Transform.SetParent(tree[parent].Transform);
            }
            go.AddComponent(new Recorder { Journal = journal, Id = id, RoutineInStart = true });
            tree[id] = go;
            return go;
        }
        Add("root", null);
        Add("a", "root");
        Add("g", "a");
        Add("b", "root");
        return tree;
    }

    private static int Count(List<string> journal, string id, string callback) =>
        journal.Count(e => e.StartsWith($"{id}.{callback}@", StringComparison.Ordinal));

    private sealed class Switcher : Component
    {
        public GameObject? Target { get; set; }

        public bool TurnOn { get; set; }

        /// <summary>
        /// Runs inside the deactivation still under way, which is what makes the nested SetActive
        /// call a test. With no target it does nothing.
        /// </summary>
        protected internal override void OnDisable() => Target?.SetActive(TurnOn);
    }
}
