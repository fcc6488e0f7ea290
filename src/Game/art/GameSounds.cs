using TinyTrials.Engine.Audio;

namespace TinyTrials.Game.Art;

/// <summary>
/// Every sound of the game, synthesised on first use and shared from then on. The sound manager's
/// names map onto these in <see cref="SoundManagerContent"/>; levels take their clips from here.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> button = new(UiSounds.Button);
    private static readonly Lazy<AudioClip> spin = new(UiSounds.Spin);
    private static readonly Lazy<AudioClip> chest = new(UiSounds.Chest);
    private static readonly Lazy<AudioClip> coin = new(UiSounds.Coin);
    private static readonly Lazy<AudioClip> tick = new(UiSounds.Tick);
    private static readonly Lazy<AudioClip[]> win = new(() => [JingleSounds.WinArpeggio(), JingleSounds.WinFanfare(), JingleSounds.WinSparkle()]);
    private static readonly Lazy<AudioClip[]> lose = new(() => [JingleSounds.LoseWahWah(), JingleSounds.LoseSlide(), JingleSounds.LoseMinor()]);
    private static readonly Lazy<AudioClip> music = new(MusicLoop.Create);
    private static readonly Lazy<AudioClip> sniperShot = new(ImpactSounds.SniperShot);
    private static readonly Lazy<AudioClip> explosion = new(ImpactSounds.Explosion);
    private static readonly Lazy<AudioClip> cannonShot = new(ImpactSounds.CannonShot);
    private static readonly Lazy<AudioClip> carCrash = new(ImpactSounds.CarCrash);
    private static readonly Lazy<AudioClip> glassBreak = new(ImpactSounds.GlassBreak);
    private static readonly Lazy<AudioClip> whoosh = new(MotionSounds.Whoosh);
    private static readonly Lazy<AudioClip> cardFlip = new(MotionSounds.CardFlip);
    private static readonly Lazy<AudioClip> splash = new(MotionSounds.Splash);
    private static readonly Lazy<AudioClip> wireSnip = new(MotionSounds.WireSnip);
    private static readonly Lazy<AudioClip> laserHum = new(MotionSounds.LaserHum);

    public static AudioClip Button => button.Value;

    /// <summary>The fortune wheel's spin button.</summary>
    public static AudioClip Spin => spin.Value;

    /// <summary>The chest room opening.</summary>
    public static AudioClip Chest => chest.Value;

    public static AudioClip Coin => coin.Value;

    /// <summary>A short tick: the fortune wheel passing a peg, a bomb's timer, a slot machine's balls.</summary>
    public static AudioClip Tick => tick.Value;

    public static IReadOnlyList<AudioClip> Win => win.Value;

    public static IReadOnlyList<AudioClip> Lose => lose.Value;

    /// <summary>Loops without a seam; play it on a looping source.</summary>
    public static AudioClip Music => music.Value;

    public static AudioClip SniperShot => sniperShot.Value;

    public static AudioClip Explosion => explosion.Value;

    public static AudioClip CannonShot => cannonShot.Value;

    public static AudioClip CarCrash => carCrash.Value;

    public static AudioClip GlassBreak => glassBreak.Value;

    public static AudioClip Whoosh => whoosh.Value;

    public static AudioClip CardFlip => cardFlip.Value;

    public static AudioClip Splash => splash.Value;

    public static AudioClip WireSnip => wireSnip.Value;

    /// <summary>Loops without a seam; play it on a looping source while the laser is on.</summary>
    public static AudioClip LaserHum => laserHum.Value;

    /// <summary>Every clip above, jingle variants included.</summary>
    public static IReadOnlyList<AudioClip> All =>
    [
        Button, Spin, Chest, Coin, Tick, .. Win, .. Lose, Music, SniperShot, Explosion, CannonShot, CarCrash, GlassBreak,
        Whoosh, CardFlip, Splash, WireSnip, LaserHum,
    ];
}
