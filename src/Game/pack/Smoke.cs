/*
 * Fills the prototype's parent with puffs each time the component is enabled, and runs one endless
 * coroutine per puff. OnEnable first destroys the puffs of the previous showing, so their number
 * does not grow. Each coroutine draws a new start, height, size and speed per cycle, then drives
 * size, position and colour from a single ratio that runs from 0 to 1.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack;

/// <summary>
/// Smoke made of interface puffs: each puff rises from near the template's place, grows and fades
/// as its colour and size curves say, and starts over from the bottom.
/// </summary>
public sealed class Smoke : Component
{
    public int smokeParticlesCount = 5;
    public GameObject? smokePrototype;

    /// <summary>Builds the puffs like <see cref="smokePrototype"/>, which this engine cannot clone from the scene.</summary>
    public Template? smokeTemplate;
    public float minHeight = 150f;
    public float maxHeight = 300f;
    public float minSize = 60f;
    public float maxSize = 120f;
    public float minSpeed = 0.5f;
    public float maxSpeed = 1f;
    public float spawnShift = 20f;
    public Gradient colorOverRatio = Gradient.FromTo(Engine.Rendering.Color.White, Engine.Rendering.Color.White.WithAlpha(0f));
    public AnimationCurve sizeOverRatio = AnimationCurve.Linear(0f, 0.5f, 1f, 1.5f);
    public List<GameObject> createdSmokeParticles = [];

    protected override void OnEnable()
    {
        foreach (var puff in createdSmokeParticles)
        {
            GameObject.Destroy(puff);
        }
        createdSmokeParticles.Clear();
        if (smokePrototype is null || smokeTemplate is null)
        {
            return;
        }
        // The prototype itself stays hidden; here it only tells which parent the puffs belong
        // under.
        smokePrototype.SetActive(false);
        for (int i = 0; i < smokeParticlesCount; i++)
        {
            var puff = smokeTemplate.Instantiate(smokePrototype.Transform.Parent);
            puff.SetActive(true);
            createdSmokeParticles.Add(puff);
            StartCoroutine(UpdateSmoke(puff));
        }
    }

    private IEnumerator UpdateSmoke(GameObject smoke)
    {
        var rect = (RectTransform)smoke.Transform;
        // Read once, before the puff first moves, so all later cycles are measured from the same
        // place and do not drift.
        var start = rect.AnchoredPosition;
        var image = smoke.GetComponent<Image>();
        while (true)
        {
            var from = start + (Rng.InsideUnitCircle * Rng.Range(0f, spawnShift));
            rect.SetAsFirstSibling();
            float size = Rng.Range(minSize, maxSize);
            // The sideways shift applies to the start only, so a puff slides back over the
            // template's column as it rises.
            var to = start + new Vector2(0f, Rng.Range(minHeight, maxHeight));
            float speed = Rng.Range(minSpeed, maxSpeed);
            // A speed of 0.5 gives a cycle of about two seconds, and 1 gives about one.
            for (float r = 0f; r < 1f;)
            {
                r += Time.DeltaTime * speed;
                // With the default curve, a drawn size of 100 grows from about 50 to 150, equal in
                // width and height.
                rect.SizeDelta = new Vector2(sizeOverRatio.Evaluate(r) * size);
                rect.AnchoredPosition = Mathx.Lerp(from, to, r);
                image?.Color = colorOverRatio.Evaluate(r);
                yield return null;
            }
        }
    }
}
