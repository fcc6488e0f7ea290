using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;

namespace TinyTrials.Engine.Tests.Core;

/// <summary>A level loaded again and again, each time with pieces put away at load that first come out in play, as pooled ones do.</summary>
[Collection(AllocationCollection.Name)]
public sealed class LevelChangeTests
{
    private const int Pieces = 40;
    private const int Levels = 6;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pieces_put_away_at_load_first_come_out_in_play_without_allocating_however_many_levels_came_before(bool wokenAtLoad)
    {
        // the first runtime pays the code's first uses; the second starts with empty lists
        Play(wokenAtLoad, out _);
        var ticks = Play(wokenAtLoad, out long allocated);

        Assert.Equal(0, allocated);
        // each level's pieces ran while it was loaded and stopped with its unload
        Assert.Equal([.. Enumerable.Repeat(2 * Pieces, Levels - 1), 3 * Pieces], ticks);
    }

    /// <summary>Loads the level <see cref="Levels"/> times, taking its pieces out two frames before the next load; the updates each level's pieces ran.</summary>
    private static List<int> Play(bool wokenAtLoad, out long allocated)
    {
        var shelves = new List<Shelf>();
        var rt = TestRuntime.Create(new LambdaScene("Level", _ => shelves.Add(new GameObject("shelf").AddComponent(new Shelf { WokenAtLoad = wokenAtLoad }))));
        allocated = 0;
        for (int level = 0; level < Levels; level++)
        {
            SceneManager.LoadSceneAsync(0);
            rt.Frames(2);
            var shelf = shelves[level];
            allocated += Allocations.During(() =>
            {
                shelf.TakeOut();
                rt.Frames(2);
            });
        }
        rt.Frames(1);
        return [.. shelves.Select(s => s.Ticks)];
    }

    private sealed class Shelf : Component
    {
        private readonly List<GameObject> pieces = [];

        /// <summary>Whether the pieces wake with the level before they are put away, or are made switched off.</summary>
        public bool WokenAtLoad { get; init; }

        public int Ticks { get; set; }

        public void TakeOut()
        {
            foreach (var piece in pieces)
            {
                piece.SetActive(true);
            }
        }

        protected internal override void Awake()
        {
            for (int i = 0; i < Pieces; i++)
            {
                var piece = new GameObject("piece");
                piece.Transform.SetParent(Transform);
                piece.SetActive(WokenAtLoad);
                piece.AddComponent(new Piece { Shelf = this });
                piece.SetActive(false);
                pieces.Add(piece);
            }
        }
    }

    private sealed class Piece : Component
    {
        public Shelf Shelf { get; init; } = null!;

        protected internal override void FixedUpdate()
        {
        }

        protected internal override void Update() => Shelf.Ticks++;

        protected internal override void LateUpdate()
        {
        }
    }
}
