using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// How much course is left before the harbour gate, where the level is lost with raiders still to
/// sink: the bar empties as the boat runs and turns red and blinks over its last stretch, and at
/// the gate a line says why the level ended, which stays over the lose panel. Once the level is
/// won or lost the bar goes, clear of the ribbon and of the loss.
/// </summary>
public sealed class CourseLeftSign : Component
{
    private const float BlinkPeriod = 0.5f;

    public BoatAttack_LevelManager level = null!;
    public Slider bar = null!;
    public Image fill = null!;
    public Text label = null!;
    public SlamWord courseOver = null!;

    /// <summary>The share of the course left under which the sign warns.</summary>
    public float warnBelow = 0.25f;

    public Color calm = Color.White;
    public Color alarm = Color.Red;

    protected override void LateUpdate()
    {
        bool ended = courseOver.Played || UIManager.Current is { levelLosed: true } or { winPanelParent.ActiveSelf: true };
        if (bar.GameObject.ActiveSelf == ended)
        {
            bar.GameObject.SetActive(!ended);
            label.GameObject.SetActive(!ended);
        }
        float left = 1f - Math.Clamp(level.currentMoveTime, 0f, 1f);
        bar.Value = left;
        bool warn = left < warnBelow;
        fill.Color = warn ? alarm : calm;
        label.Color = warn && Mathx.Repeat(Time.TimeSinceStart, BlinkPeriod) < BlinkPeriod * 0.5f ? alarm : calm;
        bool over = left <= 0f && level.sunkBoats < level.targetBoats;
        if (over && !courseOver.Played)
        {
            courseOver.Play();
        }
    }
}
