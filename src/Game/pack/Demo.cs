using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Pack;

/// <summary>Shows one demo item at a time: its button switches it on and every other item off.</summary>
public sealed class Demo : Component
{
    public List<DemoItem> demoItems = [];

    /// <summary>Switches on the item at <paramref name="index"/> and off all the others.</summary>
    public void Show(int index)
    {
        for (int i = 0; i < demoItems.Count; i++)
        {
            demoItems[i].Item?.SetActive(i == index);
        }
    }

    protected override void Start()
    {
        for (int i = 0; i < demoItems.Count; i++)
        {
            int index = i;
            demoItems[i].ItemButton?.OnClick.AddListener(() => Show(index));
        }
    }
}
