namespace TinyTrials.Engine.UI;

/// <summary>Raised with the new value whenever a slider's value changes.</summary>
public sealed class SliderEvent : UIEvent<float>
{
}
