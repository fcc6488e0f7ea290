using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>
/// Marks each pad while the piece of its colour lies on it, dropped rather than held, and says
/// how many pads are so marked.
/// </summary>
internal sealed class PadMatches : Component
{
    // how far above a pad's centre the centre of a piece lying on it can be
    private const float RestHeight = 1.6f;

    /// <summary>The pads, each with the piece of its colour and the mark shown while that piece lies on it.</summary>
    public (Transform Pad, Rigidbody Piece, GameObject Mark)[] pairs = [];
    public Text? note;

    private string[] lines = [];
    private int shown = -1;

    protected override void Start()
    {
        lines = new string[pairs.Length + 1];
        for (int i = 0; i < pairs.Length; i++)
        {
            lines[i] = "Pieces on the pads of their colour: " + i + " of " + pairs.Length;
        }
        lines[pairs.Length] = "Every piece is on the pad of its colour!";
    }

    protected override void Update()
    {
        int count = 0;
        foreach (var (pad, piece, mark) in pairs)
        {
            bool lying = LiesOn(piece, pad);
            if (mark.ActiveSelf != lying)
            {
                mark.SetActive(lying);
            }
            count += lying ? 1 : 0;
        }
        if (count != shown)
        {
            shown = count;
            note?.Value = lines[count];
        }
    }

    private static bool LiesOn(Rigidbody piece, Transform pad)
    {
        if (piece.IsKinematic)
        {
            return false;
        }
        var d = piece.Transform.Position - pad.Position;
        return MathF.Abs(d.X) < pad.LocalScale.X / 2f && d.Y > 0f && d.Y < RestHeight;
    }
}
