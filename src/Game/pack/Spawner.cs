using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Pack;

/// <summary>
/// Each time it is shown, replaces its earlier copies with a new series: copies of the template
/// appear one after another where the template stands, each new one drawn first.
/// </summary>
public sealed class Spawner : Component
{
    public GameObject? spawnPrototype;

    /// <summary>Builds the copies of <see cref="spawnPrototype"/>, which this engine cannot clone from the scene.</summary>
    public Template? spawnTemplate;
    public float spawnDelay = 0.5f;
    public int spawnCount = 5;
    public List<GameObject> spawnedObjects = [];

    protected override void OnEnable() => StartCoroutine(Spawn());

    private IEnumerator Spawn()
    {
        foreach (var copy in spawnedObjects)
        {
            GameObject.Destroy(copy);
        }
        yield return null;
        spawnedObjects.Clear();
        if (spawnPrototype is null || spawnTemplate is null)
        {
            yield break;
        }
        spawnPrototype.SetActive(false);
        var parent = spawnPrototype.Transform.Parent;
        int sibling = spawnPrototype.Transform.GetSiblingIndex();
        var delay = new WaitForSeconds(spawnDelay);
        for (int i = 0; i < spawnCount; i++)
        {
            var copy = spawnTemplate.Instantiate(parent);
            spawnedObjects.Add(copy);
            copy.SetActive(true);
            copy.Transform.SetSiblingIndex(sibling);
            yield return delay;
        }
    }
}
