using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// Interface canvases draw over every camera, so while the chest room is open the paused
/// level's own canvases are switched off, and back on when the room closes.
/// </summary>
public sealed class LevelCanvasCurtain : Component
{
    private readonly List<Canvas> found = [];
    private readonly List<Canvas> hidden = [];

    protected override void OnEnable()
    {
        hidden.Clear();
        foreach (var root in SceneManager.GetActiveScene()?.RootObjects ?? [])
        {
            found.Clear();
            root.GetComponentsInChildren(found);
            foreach (var canvas in found)
            {
                if (canvas.Enabled && canvas.IsRootCanvas)
                {
                    canvas.Enabled = false;
                    hidden.Add(canvas);
                }
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var canvas in hidden)
        {
            if (canvas.IsAlive)
            {
                canvas.Enabled = true;
            }
        }
        hidden.Clear();
    }
}
