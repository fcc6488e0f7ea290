/*
 * Bundles one sector's id, picture, label, animator and choice event; image, text and appearFX
 * stay null until outside code assigns them.
 */
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>One prize sector of the fortune wheel.</summary>
public sealed class WheelItem
{
    public string id = "";
    public Image image = null!;
    public Text text = null!;
    public Animator appearFX = null!;
    public UIEvent OnChoosen = new();

    public string Id => id;

    public Image Image => image;

    public Text Text => text;

    public Animator AppearFX => appearFX;
}
