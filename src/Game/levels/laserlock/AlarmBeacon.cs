using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>The vault's alarm: a dark red dome on the wall that lights and sweeps its beams round when the time runs out.</summary>
public sealed class AlarmBeacon : Component
{
    public static readonly Color Off = new(0.35f, 0.06f, 0.06f);
    public static readonly Color On = new(1f, 0.15f, 0.12f);

    public MeshRenderer dome = null!;
    public Rotate rotor = null!;
    public GameObject beams = null!;

    public bool Sounding => beams.ActiveSelf;

    public void Sound()
    {
        dome.Material.Color = On;
        beams.SetActive(true);
        rotor.Enabled = true;
    }
}
