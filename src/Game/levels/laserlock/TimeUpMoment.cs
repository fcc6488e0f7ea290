using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The loss made plain in the second before the lose panel: the moment the HUD's time runs out
/// with the lock still whole, the screen flashes red, the vault alarm sweeps and "TIME'S UP!"
/// slams onto the screen, staying over the lose panel's card to say why.
/// </summary>
public sealed class TimeUpMoment : Component
{
    public const string Banner = "TIME'S UP!";
    public static readonly Color Alarm = new(1f, 0.1f, 0.08f);

    private const int Flashes = 2;

    public LaserWatch_LevelManager level = null!;
    public ScreenFlash flash = null!;
    public AlarmBeacon beacon = null!;
    public SlamWord banner = null!;

    public bool Played => banner.Played;

    protected override void Update()
    {
        if (!Played && UIManager.Current is { levelLosed: true } && level.currentCount < level.targetCount)
        {
            Play();
        }
    }

    private void Play()
    {
        flash.Play(Alarm, Flashes);
        beacon.Sound();
        banner.Play();
    }
}
