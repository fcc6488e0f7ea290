using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Effects;

/// <summary>Shows one of the praise phrases, drawn anew each time the object is shown.</summary>
public sealed class RandomText : Component
{
    public Text? text;
    public TextEffectData? textEffectData;

    protected override void OnEnable()
    {
        if (textEffectData is { phrases.Length: > 0 } data)
        {
            text?.Value = data.phrases[Rng.Range(0, data.phrases.Length)];
        }
    }
}
