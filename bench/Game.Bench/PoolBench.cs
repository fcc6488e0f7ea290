using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Bench;

/// <summary>
/// A spawn from the object pool as the levels do it: the copy comes out inactive (its last use
/// switched it off), is placed, set up and, for bursts, restarted. Should allocate nothing.
/// </summary>
public static class PoolBench
{
    private const int Spawns = 20000;

    public static void Run(BenchReport report)
    {
        var runtime = new Runtime([], 1);
        var pool = CreatePool(runtime);
        runtime.Frame(1f / 60f);
        var aim = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f);
        var hit = new Vector3(0f, 1f, 30f);
        report.Add(Sampler.Measure("pool spawn (position)", 1000, Spawns, () => Retire(pool.SpawnFromPoolAndReturn(0, hit))));
        report.Add(Sampler.Measure("pool resettable spawn (rotation, target)", 1000, Spawns, () =>
        {
            pool.SpawnResetableFromPool(1, Vector3.Zero, aim, hit);
            Retire(pool.poolDictionary![1].Peek());
        }));
        report.Add(Sampler.Measure("pool particle spawn", 1000, Spawns, () =>
        {
            pool.SpawnParticleFromPool(2, hit);
            Retire(pool.poolDictionary![2].Peek());
        }));
    }

    // as a bullet does on impact, so the next spawn has to switch its copy on again
    private static void Retire(GameObject? copy) => copy?.SetActive(false);

    private static MyObjectPool CreatePool(Runtime runtime)
    {
        using var scope = runtime.BeginBuild();
        return new GameObject("Pool").AddComponent(new MyObjectPool
        {
            pools =
            [
                new Pool { indexTag = 0, size = 10, prefap = new Template("shot", _ => { }) },
                new Pool { indexTag = 1, size = 10, prefap = new Template("bullet", go => go.AddComponent<BenchBullet>()) },
                new Pool { indexTag = 2, size = 4, prefap = new Template("burst", go => go.AddComponent(new ParticleSystem { PlayOnAwake = false, Loop = false })) },
            ],
        });
    }
}
