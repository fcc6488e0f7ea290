using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>
/// Flashes an image to a peak colour and back: red for damage, gold for a bonus. All flashes share
/// one timer, so a flash started during another hurries both along.
/// </summary>
public sealed class DamageImageEffect : Component
{
    public float duration = 0.2f;
    public Image? myimage;
    public Color myColor = new(1f, 0.1f, 0.1f, 0.55f);
    public Color colorTranspaarent = new(1f, 0.1f, 0.1f, 0f);
    public Color myColor2 = new(1f, 0.8f, 0.15f, 0.55f);
    public Color colorTranspaarent2 = new(1f, 0.8f, 0.15f, 0f);
    public float currentTime;

    public void DamageEffect()
    {
        currentTime = 0f;
        StartCoroutine(TakeDamageEffect(colorTranspaarent, myColor));
    }

    public void GoldEffect()
    {
        currentTime = 0f;
        StartCoroutine(TakeDamageEffect(colorTranspaarent2, myColor2));
    }

    protected override void Start() => myimage ??= GetComponent<Image>();

    // the colour stops a step short of where it began: the last factor is below 1
    private IEnumerator TakeDamageEffect(Color first, Color second)
    {
        while (currentTime < duration)
        {
            Paint(first, second);
            currentTime += Time.DeltaTime;
            yield return null;
        }
        currentTime = 0f;
        while (currentTime < duration)
        {
            Paint(second, first);
            currentTime += Time.DeltaTime;
            yield return null;
        }
    }

    private void Paint(Color from, Color to) => myimage?.Color = Color.Lerp(from, to, TweenClock.Factor(currentTime, duration));
}
