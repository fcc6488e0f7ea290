namespace TinyTrials.Game.Art;

/// <summary>How a bystander stands while idling: arms loose, or head bowed over a phone held out in one hand.</summary>
public enum Stance
{
    Relaxed,
    Phone,
}
