/*
 * Checks two separate parts of the street level: how a pooled bullet uses its target, and which
 * building layout is put up. The bullet is spawned straight from the pool, without the touch
 * input, while the layouts are read from the full street scene booted with different seeds.
 */
using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Levels.Sniper.SniperFixture;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>The pooled bullet's flight and the street's choice of building layout.</summary>
public sealed class BulletAndLayoutTests
{
    public static TheoryData<Vector3, bool> Targets() => new()
    {
        { Vector3.Zero, true },
        { new Vector3(2f, 1.5f, 12f), false },
    };

    /// <summary>The zero vector means "nothing was hit": such a bullet flies on along its own forward axis.</summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void ABulletAimedAtTheOriginFliesStraightAndOneAimedElsewhereStopsThere(Vector3 target, bool straight)
    {
        using var play = SniperPlay.Boot(Street(_ => { }));
        var start = new Vector3(0f, 1.5f, 2f);
        var heading = Rotations.Euler(-10f, 20f, 0f);
        // The pool also keeps inactive bullets, so the one just spawned is found below as the
        // single active one.
        MyObjectPool.instance!.SpawnResetableFromPool(SniperLevelBase.BulletPoolTag, start, heading, target);
        var bullet = play.Game.FindInLevel<BulletShoot>().Single(b => b.GameObject.ActiveSelf);
        play.Game.Step(30);
        if (straight)
        {
            var travelled = bullet.Transform.Position - start;
            Assert.True(travelled.Length() > 40f);
            // A dot product above 0.9999 allows less than one degree between the path and the
            // heading.
            Assert.True(Vector3.Dot(Vector3.Normalize(travelled), Vector3.Transform(Vector3.UnitZ, heading)) > 0.9999f);
        }
        else
        {
            Assert.Equal(target, bullet.Transform.Position);
        }
    }

    [Fact]
    public void EachPlayPutsUpOneOfTheThreeLayoutsStoodUpright()
    {
        var seen = new HashSet<string>();
        // The seed steers the choice, so eight boots must between them show all three layouts,
        // while each boot holds exactly one.
        for (int seed = 1; seed <= 8; seed++)
        {
            using var play = SniperPlay.Boot(new SniperSceneBuilder(), seed);
            var holder = play.Game.FindInLevel<SniperLevelVariation>().Single();
            Assert.Equal(1, holder.Transform.ChildCount);
            var layout = holder.Transform.GetChild(0);
            Assert.Equal(holder.buildingVariation[0].pos, layout.Position);
            Assert.True(Quaternion.Dot(Rotations.Euler(-90f, 0f, 0f), layout.Rotation) > 0.99999f);
            seen.Add(layout.GameObject.Name);
        }
        Assert.Equal(["Hotel", "Row houses", "Shops"], seen.Order());
    }
}
