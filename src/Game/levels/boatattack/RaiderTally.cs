using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// The raiders sunk out of the raiders to sink, as a count and a row of boat marks: a mark lights
/// up and pops as its raider goes down, so the goal is tracked where the player looks first. Under
/// the win's ribbon it drops clear of it; over a lost level it goes, leaving the view to the loss.
/// </summary>
public sealed class RaiderTally : Component
{
    private const float PopTime = 0.35f;
    private const float PopScale = 0.6f;

    public BoatAttack_LevelManager level = null!;
    public RectTransform panel = null!;

    /// <summary>Where the panel sits while the win's ribbon is up.</summary>
    public Vector2 underRibbon;
    public Text count = null!;
    public Image[] marks = [];
    public Color waiting = new(0.1f, 0.1f, 0.2f, 0.45f);
    public Color sunk = Color.White;

    // made once, so a change of count builds no text while playing
    private string[] counts = [];
    private int shown = -1;
    private float popClock = PopTime;

    protected override void Awake()
    {
        counts = new string[marks.Length + 1];
        for (int i = 0; i < counts.Length; i++)
        {
            counts[i] = i + "/" + marks.Length;
        }
    }

    protected override void LateUpdate()
    {
        Place();
        int now = Math.Clamp(level.sunkBoats, 0, marks.Length);
        if (now != shown)
        {
            popClock = shown < 0 ? PopTime : 0f;
            shown = now;
            count.Value = counts[now];
            for (int i = 0; i < marks.Length; i++)
            {
                marks[i].Color = i < now ? sunk : waiting;
            }
        }
        Pop(Time.DeltaTime);
    }

    private void Place()
    {
        var hud = UIManager.Current;
        bool lost = hud is { levelLosed: true };
        if (panel.GameObject.ActiveSelf == lost)
        {
            panel.GameObject.SetActive(!lost);
        }
        if (hud is { winPanelParent.ActiveSelf: true })
        {
            panel.AnchoredPosition = underRibbon;
        }
    }

    /// <summary>The newest mark swells and settles back.</summary>
    private void Pop(float dt)
    {
        if (popClock >= PopTime || shown == 0)
        {
            return;
        }
        popClock = MathF.Min(PopTime, popClock + dt);
        float swell = 1f + (PopScale * MathF.Sin(popClock / PopTime * MathF.PI));
        marks[shown - 1].Transform.LocalScale = new Vector3(swell, swell, 1f);
    }
}
