using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// What the blast leaves where the bomb stood: its burnt tray and the split, smouldering stumps of
/// the sticks on a scorched bench, still burning and smoking behind the lose panel, so the loss
/// is still to be seen there. Hidden until the bomb goes off.
/// </summary>
public sealed class BombRemains : Component
{
    /// <summary>Flames licking the stumps, embers drifting up, and the smoke climbing over it all; each keeps going.</summary>
    public ParticleSystem burning = null!;

    public bool Shown => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        burning.Play();
    }
}
