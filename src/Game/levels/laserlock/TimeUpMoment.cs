using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The loss made plain in the second before the lose panel: the moment the HUD's time runs out
/// with the lock still whole, the screen flashes red, the vault alarm sweeps and "TIME'S UP!"
/// slams onto the screen.
/// </summary>
public sealed class TimeUpMoment : Component
{
    public const string Banner = "TIME'S UP!";
    public static readonly Color Alarm = new(1f, 0.1f, 0.08f);

    private const float SlamTime = 0.18f;
    private const float SlamScale = 1.8f;
    private const int Flashes = 2;

    public LaserWatch_LevelManager level = null!;
    public ScreenFlash flash = null!;
    public AlarmBeacon beacon = null!;
    public Transform banner = null!;

    private float clock = -1f;

    public bool Played => clock >= 0f;

    protected override void Start() => banner.GameObject.SetActive(false);

    protected override void Update()
    {
        if (!Played)
        {
            if (UIManager.Current is { levelLosed: true } && level.currentCount < level.targetCount)
            {
                Play();
            }
            return;
        }
        if (clock < SlamTime)
        {
            clock = MathF.Min(clock + Time.DeltaTime, SlamTime);
            Slam();
        }
    }

    private void Play()
    {
        clock = 0f;
        flash.Play(Alarm, Flashes);
        beacon.Sound();
        banner.GameObject.SetActive(true);
        Slam();
    }

    // the banner lands from large, as if thrown at the glass
    private void Slam() => banner.LocalScale = new Vector3(Mathx.Lerp(SlamScale, 1f, Mathx.SmoothStep(0f, 1f, clock / SlamTime)));
}
