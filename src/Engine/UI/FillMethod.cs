namespace TinyTrials.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep about the centre, like a clock hand; a countdown ring.</summary>
    Radial360,
}
