using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>A lost life on the HUD: after a moment its heart floats off the lives badge and its slot shrinks away.</summary>
internal sealed class HeartLoss : ReusableRoutine
{
    private const float ShrinkTime = 0.3f;

    private readonly UIManager hud;
    private readonly WaitForSeconds pause;
    private readonly ElapsedLoop shrink;
    private int stage;
    private int target;
    private Transform heart = null!;

    public HeartLoss(UIManager hud, WaitForSeconds pause)
    {
        this.hud = hud;
        this.pause = pause;
        shrink = new ElapsedLoop(Shrink);
    }

    public override bool MoveNext()
    {
        switch (stage++)
        {
            case 0:
                // the heart of the life just lost, not of whatever the count is after the pause
                target = hud.currentLivesCount;
                Current = pause;
                return true;
            case 1:
                heart = hud.livessprites[target].Transform;
                var p = heart.Position;
                hud.livesPanel.LoseHeart(new Vector2(p.X, p.Y));
                Current = shrink.Run(ShrinkTime);
                return true;
            default:
                Current = null;
                heart.LocalScale = Vector3.Zero;
                return false;
        }
    }

    protected override void Rewind() => stage = 0;

    private void Shrink(float t) => heart.LocalScale = Vector3.Lerp(Vector3.One, Vector3.Zero, t / ShrinkTime);
}
