/*
 * Moves the element at speed units per second in a coroutine that OnEnable starts and OnDisable
 * stops, turning round when x reaches an edge.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>Drifts an element right to x = 325 and left to x = -325, back and forth.</summary>
public sealed class UIMoveHorizontal : Component
{
    private const float Edge = 325f;

    public RectTransform? rectTransform;
    public float speed = 1f;
    public Coroutine? moverotine;

    protected override void OnEnable() => moverotine = StartCoroutine(Drift());

    protected override void OnDisable() => StopCoroutine(moverotine);

    private IEnumerator Drift()
    {
        var rect = rectTransform ?? Transform;
        while (true)
        {
            // The edge is tested before the step, so x can pass it slightly: at speed 100 and 0.02
            // s a frame, 324 becomes 326 and then the leftward loop takes over.
            while (rect.LocalPosition.X < Edge)
            {
                rect.LocalPosition += new Vector3(speed * Time.DeltaTime, 0f, 0f);
                yield return null;
            }
            while (rect.LocalPosition.X > -Edge)
            {
                rect.LocalPosition -= new Vector3(speed * Time.DeltaTime, 0f, 0f);
                yield return null;
            }
        }
    }
}
