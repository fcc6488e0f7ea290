/*
 * Checks how MyObjectPool hands out its copies, resets them and gives way to another pool. Each
 * test calls Create for a fresh runtime, adds a pool, spawns from it and reads the copies back,
 * mostly through poolDictionary, where a tag leads to its queue. A spawn takes the front copy and
 * puts it at the back, so the copy just spawned is Last(), and in a one-copy pool Peek() finds it
 * too. MyObjectPool.instance is static and outlives a test, so Create has to clear it before a
 * pool is added.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Toolkit;

public sealed class MyObjectPoolTests
{
    private static readonly Quaternion Aim = Quaternion.CreateFromYawPitchRoll(0f, 0.5f, 0f);

    [Fact]
    public void CopiesAreHandedOutInRotationSoTheFourthOfFourSpawnsMovesTheFirstCopy()
    {
        Create();
        var pool = AddPool("Pool", Pool(0, 3, "shot"));
        Assert.True(pool.creatingObjectsDone);
        Assert.Equal(3, pool.Transform.ChildCount);
        // Copies wait inactive as children of the pool until a spawn switches them on.
        Assert.All(Children(pool), c => Assert.False(c.ActiveSelf));

        var first = pool.SpawnFromPoolAndReturn(0, At(1))!;
        var second = pool.SpawnFromPoolAndReturn(0, At(2))!;
        var third = pool.SpawnFromPoolAndReturn(0, At(3))!;
        var fourth = pool.SpawnFromPoolAndReturn(0, At(4))!;

        // With three copies the fourth spawn finds the first one at the front again and moves it
        // from x 1 to x 4, although it is still active. Nothing new is created, so the child count
        // stays 3.
        Assert.Same(first, fourth);
        Assert.Equal([4f, 2f, 3f], new[] { first, second, third }.Select(c => c.Transform.Position.X));
        Assert.All(new[] { first, second, third }, c => Assert.True(c.ActiveSelf));
        Assert.Equal(3, pool.Transform.ChildCount);
        // Four spawns turn the queue from first, second, third to second, third, first.
        Assert.Equal([second, third, first], pool.poolDictionary![0]);
    }

    /// <summary>
    /// Each row gives the overload, the recorded reset calls and whether the caller's rotation must
    /// win. The "9" is the x of the target handed to the reset; "active=True at=5" shows that the
    /// copy was switched on and placed before its reset ran.
    /// </summary>
    public static TheoryData<string, string[], bool> ResetOverloads() => new()
    {
        { "position", ["reset active=True at=5"], false },
        { "position, rotation", ["reset active=True at=5"], true },
        { "position, rotation, target", ["reset 9 active=True at=5"], true },
        { "position, target", ["reset 9 active=True at=5"], false },
    };

    [Theory]
    [MemberData(nameof(ResetOverloads))]
    public void AResettableSpawnCallsTheRightResetAfterPlacingTheCopyAndSetsTheRotationAfterIt(string overload, string[] calls, bool rotated)
    {
        Create();
        var pool = AddPool("Pool", Pool(1, 2, "bullet", go => go.AddComponent<ResetRecorder>()));
        var target = At(9);
        Action spawn = overload switch
        {
            "position" => () => pool.SpawnResetableFromPool(1, At(5)),
            "position, rotation" => () => pool.SpawnResetableFromPool(1, At(5), Aim),
            "position, rotation, target" => () => pool.SpawnResetableFromPool(1, At(5), Aim, target),
            _ => () => pool.SpawnResetableFromPool(1, At(5), target),
        };
        spawn();

        var copy = pool.poolDictionary![1].Last();
        Assert.Equal(calls, copy.GetComponent<ResetRecorder>()!.Calls);
        // ResetRecorder turns the copy to ResetTurn during the reset. Aim can only survive if the
        // pool sets the rotation afterwards; the overloads without a rotation must leave ResetTurn
        // in place.
        var expected = rotated ? Aim : ResetRecorder.ResetTurn;
        // The dot product of two unit quaternions is 1 when they are equal, so this allows for
        // rounding.
        Assert.True(Quaternion.Dot(expected, copy.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void AResettableSpawnOfAPlainCopyOnlySkipsTheReset()
    {
        Create();
        var pool = AddPool("Pool", Pool(0, 1, "plain"));
        // The copy has no component with a reset, so the spawn must still place and activate it
        // without failing.
        pool.SpawnResetableFromPool(0, At(2), Aim, At(3));
        var copy = pool.poolDictionary![0].Peek();
        Assert.True(copy.ActiveSelf);
        Assert.Equal(2f, copy.Transform.Position.X);
    }

    [Fact]
    public void ResetPoolDeactivatesEveryCopyAndBringsReparentedOnesBackInTheSameOrder()
    {
        Create();
        var pool = AddPool("Pool", Pool(0, 2, "boat"), Pool(3, 1, "burst"));
        var dock = new GameObject("Dock");
        // The dock stands at x 10, so a copy that took the spawn point as a local position would
        // end up at 22 instead of 12.
        dock.Transform.Position = new Vector3(10f, 0f, 0f);
        pool.SpawnFromPool(0, At(12), dock.Transform);
        pool.SpawnFromPool(3, At(1), Aim);
        var moored = pool.poolDictionary![0].Last();
        Assert.Same(dock.Transform, moored.Transform.Parent);
        Assert.Equal(12f, moored.Transform.Position.X, 5);
        // Taken after the spawns, so the comparison below shows that ResetPool does not rotate the
        // queue.
        var order = pool.poolDictionary[0].ToArray();

        pool.ResetPool();

        Assert.Equal(0, dock.Transform.ChildCount);
        Assert.Equal(3, pool.Transform.ChildCount);
        Assert.All(Children(pool), c => Assert.False(c.ActiveSelf));
        Assert.Equal(order, pool.poolDictionary[0]);
    }

    [Fact]
    public void ASpawnDoesNothingBeforeThePoolIsBuiltOrForATagWithNoCopies()
    {
        Create();
        using (Runtime.Current.BeginBuild())
        {
            // With makeBoolsAuto off the pool registers itself as instance but builds no copies
            // until MakePoolsCall.
            new GameObject("Pool").AddComponent(new MyObjectPool { makeBoolsAuto = false, pools = [Pool(0, 2, "shot"), Pool(1, 0, "none")] });
        }
        var pool = MyObjectPool.instance!;
        Assert.Null(pool.SpawnFromPoolAndReturn(0, At(1)));
        Assert.False(pool.creatingObjectsDone);

        pool.MakePoolsCall();
        Assert.NotNull(pool.ReturnFromPool(0));
        // Tag 1 is declared with size 0 and tag 2 is not declared at all; both give null, and the
        // particle spawn on tag 2 passes by not throwing.
        Assert.Null(pool.ReturnFromPool(1));
        Assert.Null(pool.ReturnFromPool(2));
        pool.SpawnParticleFromPool(2, At(1));
    }

    [Fact]
    public void AParticleSpawnRestartsTheCopysEffectEvenWhileItStillPlays()
    {
        var rt = Create();
        var pool = AddPool("Pool", Pool(0, 1, "impact", go => go.AddComponent(new ParticleSystem { PlayOnAwake = false, Loop = false, Duration = 2f })));
        var effect = pool.poolDictionary![0].Peek().GetComponent<ParticleSystem>()!;

        pool.SpawnParticleFromPool(0, At(1));
        // 30 frames are half a second of the 2 second effect, so the second spawn meets a copy
        // that is still playing and must set its time back to 0.
        rt.Frames(30);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.Time > 0.4f);
        pool.SpawnParticleFromPool(0, At(2));
        Assert.True(effect.IsPlaying);
        Assert.Equal(0f, effect.Time);
    }

    [Fact]
    public void ASecondPoolInTheSameSceneRemovesItselfAndTheNextLevelsPoolTakesOverOnceTheFirstIsGone()
    {
        // Scene 0 is the empty main scene, so these two delegates become scenes 1 and 2.
        var rt = Create(_ => AddPool("Pool A", Pool(0, 1, "shot A")), _ => AddPool("Pool B", Pool(0, 1, "boat B")));
        rt.Frames(1);
        SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        rt.Frames(1);
        var first = MyObjectPool.instance!;
        var extra = AddPool("Pool A2", Pool(0, 1, "shot A2"));
        // The surplus pool is gone by the end of this frame, and the first keeps both instance and
        // its copies.
        rt.Frames(1);
        Assert.False(extra.IsAlive);
        Assert.Same(first, MyObjectPool.instance);
        Assert.Equal("shot A", first.ReturnFromPool(0)!.Name);

        SceneManager.UnloadSceneAsync(1);
        SceneManager.LoadSceneAsync(2, LoadSceneMode.Additive);
        // Unload and load are requested together; after one frame the old pool is dead and the new
        // one must have become instance rather than removing itself.
        rt.Frames(1);
        Assert.False(first.IsAlive);
        Assert.NotSame(first, MyObjectPool.instance);
        Assert.Equal("boat B", MyObjectPool.instance!.ReturnFromPool(0)!.Name);
    }

    private static IEnumerable<GameObject> Children(MyObjectPool pool) =>
        Enumerable.Range(0, pool.Transform.ChildCount).Select(i => pool.Transform.GetChild(i).GameObject);
}
