using System.Globalization;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Rewards;

/// <summary>A chest of the chest room: a tap target until it opens and shows its coins.</summary>
public sealed class Chest : Component
{
    public Animator animator = null!;
    public BoxCollider boxCollider = null!;
    public bool isGooldChest;
    public TextMesh prizeText = null!;

    public void OnChestPressed(int prize)
    {
        animator.SetTrigger("OpenChest");
        boxCollider.Enabled = false;
        prizeText.Text = prize.ToString(CultureInfo.InvariantCulture);
    }
}
