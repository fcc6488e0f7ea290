using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Game.Toolkit;

/// <summary>A small trigger on a meter's needle that remembers the colour of the segment it last stood over.</summary>
public sealed class Meter3DIndicator : Component
{
    public ColorSelect colorSelect = ColorSelect.red;

    public ColorSelect CheckState() => colorSelect;

    public bool CheckGreen() => colorSelect == ColorSelect.green;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("green"))
        {
            colorSelect = ColorSelect.green;
        }
        else if (other.CompareTag("yellow"))
        {
            colorSelect = ColorSelect.yellow;
        }
        else if (other.CompareTag("red"))
        {
            colorSelect = ColorSelect.red;
        }
    }
}
