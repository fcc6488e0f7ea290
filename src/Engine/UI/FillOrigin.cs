namespace TinyTrials.Engine.UI;

/// <summary>
/// Where a fill starts. A horizontal fill starts at the left unless this is <see cref="Right"/>, a
/// vertical one at the bottom unless <see cref="Top"/>; a radial sweep starts pointing this way.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
