using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The beat before the blast when the jaws have opened round the wrong wire: the wire arcs and
/// spits sparks between them, the screen flashes red and "WRONG WIRE!" slams on above the bomb.
/// The word stays through the blast and over the lose panel's dimmed scene, above its card, so the
/// reason for the loss is still there to read; it gives way to any other screen.
/// </summary>
public sealed class WrongWireMoment : Component
{
    public const string Word = "WRONG WIRE!";
    public static readonly Color Alarm = new(1f, 0.12f, 0.08f);

    private const int Flashes = 2;

    /// <summary>The sparks and glare of the live wire, moved onto the wire as it plays.</summary>
    public ParticleSystem arc = null!;
    public ScreenFlash flash = null!;
    public SlamWord word = null!;

    public RectTransform callout => word.callout;

    public bool Played => word.Played;

    /// <summary>The wire at <paramref name="wire"/> is live under the jaws.</summary>
    public void Play(Vector3 wire)
    {
        arc.Transform.Position = wire;
        arc.Play();
        flash.Play(Alarm, Flashes);
        word.Play();
    }
}
