using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A raider's bow driven into the player's: the view is knocked about, the bow splinters, the
/// screen flashes red and "RAMMED!" slams on over the sea. The word goes again once play goes on;
/// over a lost level it stays, up over the lose panel's card, so the reason is still read.
/// </summary>
public sealed class RamMoment : Component
{
    public const string Word = "RAMMED!";
    public static readonly Color Alarm = new(1f, 0.14f, 0.1f);

    // the flash over the whole view is warmer than the word, so over blue water it reads as fire, not grey
    private static readonly Color Flare = new(1f, 0.36f, 0.08f);

    /// <summary>How long the word stays when the level goes on.</summary>
    public const float WordFor = 1.1f;

    private const int Flashes = 2;

    public ScreenFlash flash = null!;
    public ScreenFlash edge = null!;
    public BoatCameraController view = null!;
    public BowDamage bow = null!;
    public SlamWord word = null!;

    public RectTransform callout => word.callout;

    public void Play()
    {
        flash.Play(Flare, Flashes);
        edge.Play(Alarm);
        view.Jolt();
        bow.Break();
        word.Play();
    }
}
