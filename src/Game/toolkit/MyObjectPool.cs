using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// Ready-made copies of a level's templates by tag, made once and handed out in strict rotation:
/// every spawn reuses the copy used longest ago, so nothing is created or destroyed during play.
/// </summary>
public sealed class MyObjectPool : Component
{
    public static MyObjectPool? instance { get => InstanceSlots.Read<MyObjectPool>(); set => InstanceSlots.Write(value); }

    public bool makeBoolsAuto = true;
    public List<Pool> pools = [];
    public Dictionary<int, Queue<GameObject>>? poolDictionary;
    public bool creatingObjectsDone;

    public void MakePoolsCall() => MakePools();

    /// <summary>Puts every copy back under the pool, inactive; the rotation order is kept.</summary>
    public void ResetPool()
    {
        if (poolDictionary is null)
        {
            return;
        }
        foreach (var queue in poolDictionary.Values)
        {
            for (int i = 0; i < queue.Count; i++)
            {
                var copy = queue.Dequeue();
                copy.SetActive(false);
                copy.Transform.SetParent(Transform);
                queue.Enqueue(copy);
            }
        }
    }

    public void SpawnFromPool(int id, Vector3 position) => Place(id, position);

    public void SpawnFromPool(int id, Vector3 position, Quaternion rotation) => SpawnFromPoolAndReturn(id, position, rotation);

    public void SpawnFromPool(int id, Vector3 position, Transform parent) => Place(id, position)?.Transform.SetParent(parent);

    public GameObject? SpawnFromPoolAndReturn(int id, Vector3 position) => Place(id, position);

    public GameObject? SpawnFromPoolAndReturn(int id, Vector3 position, Quaternion rotation)
    {
        var copy = Place(id, position);
        copy?.Transform.Rotation = rotation;
        return copy;
    }

    public void SpawnResetableFromPool(int id, Vector3 position) => Place(id, position)?.GetComponent<IObjectPoolObjects>()?.ResetBeforeRespawn();

    /// <summary>The rotation is set after the reset, so it wins over whatever the reset turned.</summary>
    public void SpawnResetableFromPool(int id, Vector3 position, Quaternion rotation)
    {
        var copy = Place(id, position);
        copy?.GetComponent<IObjectPoolObjects>()?.ResetBeforeRespawn();
        copy?.Transform.Rotation = rotation;
    }

    public void SpawnResetableFromPool(int id, Vector3 position, Quaternion rotation, Vector3 target)
    {
        var copy = Place(id, position);
        copy?.GetComponent<IObjectPoolObjects>()?.ResetBeforeRespawn(target);
        copy?.Transform.Rotation = rotation;
    }

    public void SpawnResetableFromPool(int id, Vector3 position, Vector3 target) =>
        Place(id, position)?.GetComponent<IObjectPoolObjects>()?.ResetBeforeRespawn(target);

    /// <summary>Starts the copy's particle effect from the beginning, even if its last burst still plays.</summary>
    public void SpawnParticleFromPool(int id, Vector3 position) => Place(id, position)?.GetComponent<ParticleSystem>()?.Restart();

    /// <summary>Hands out the next copy, active, where it was left.</summary>
    public GameObject? ReturnFromPool(int id)
    {
        var copy = Next(id);
        copy?.SetActive(true);
        return copy;
    }

    protected override void Awake()
    {
        if (instance is { IsAlive: true } && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        if (makeBoolsAuto)
        {
            MakePools();
        }
    }

    private void MakePools()
    {
        poolDictionary = [];
        foreach (var pool in pools)
        {
            // a repeated tag keeps its first pool rather than failing the whole build
            if (poolDictionary.ContainsKey(pool.indexTag))
            {
                continue;
            }
            var queue = new Queue<GameObject>(Math.Max(0, pool.size));
            for (int i = 0; i < pool.size && pool.prefap is not null; i++)
            {
                var copy = pool.prefap.Instantiate(Transform);
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            poolDictionary.Add(pool.indexTag, queue);
        }
        creatingObjectsDone = true;
    }

    private GameObject? Place(int id, Vector3 position)
    {
        var copy = ReturnFromPool(id);
        copy?.Transform.Position = position;
        return copy;
    }

    // the copy goes back to the tail before it is set up, so a failing set-up cannot lose it
    private GameObject? Next(int id)
    {
        if (poolDictionary is null || !poolDictionary.TryGetValue(id, out var queue) || queue.Count == 0)
        {
            return null;
        }
        var copy = queue.Dequeue();
        queue.Enqueue(copy);
        return copy;
    }
}
