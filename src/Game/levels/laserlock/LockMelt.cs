using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// Watches the lock's blocks burn: each one gone falls away as slag, and the blocks beside it
/// light the rim it leaves them; fresh rims and falling slag drip molten brass.
/// </summary>
public sealed class LockMelt : Component
{
    /// <summary>Drips a second from each fresh rim.</summary>
    private const float DripRate = 5f;

    /// <summary>The blocks, row by row from the bottom, each row from the -z side.</summary>
    public GameObject[] pieces = [];
    public int columns;

    /// <summary>Four to a block, toward -z, +z, -y and +y; none where the block lies on the case's edge.</summary>
    public CutEdge?[] edges = [];
    public SlagDrop[] slag = [];
    public ParticleSystem drips = null!;

    private bool[] gone = [];

    protected override void Start() => gone = new bool[pieces.Length];

    protected override void Update()
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!gone[i] && !pieces[i].ActiveSelf)
            {
                gone[i] = true;
                Burnt(i);
            }
        }
        Drip();
    }

    private void Burnt(int i)
    {
        slag[i].Drop(pieces[i].Transform.Position, pieces[i].Transform.Rotation);
        int row = i / columns, column = i % columns;
        // the neighbour on each side lights its own edge facing back at the hole
        Light(column > 0 ? i - 1 : -1, 1);
        Light(column < columns - 1 ? i + 1 : -1, 0);
        Light(i - columns, 3);
        Light(i + columns, 2);
    }

    private void Light(int neighbour, int side)
    {
        if (neighbour < 0 || neighbour >= pieces.Length || gone[neighbour] || edges[(neighbour * 4) + side] is not { } edge)
        {
            return;
        }
        edge.Light();
    }

    private void Drip()
    {
        float chance = DripRate * Time.DeltaTime;
        for (int i = 0; i < edges.Length; i++)
        {
            if (edges[i] is { Hot: true } edge && Rng.Value < chance)
            {
                DripAt(edge.PointAt(Rng.Value));
            }
        }
        // falling slag trails molten drops
        for (int i = 0; i < slag.Length; i++)
        {
            if (slag[i].Melting && Rng.Value < chance * 3f)
            {
                DripAt(slag[i].Transform.Position);
            }
        }
    }

    private void DripAt(Vector3 at)
    {
        drips.Transform.Position = at;
        drips.Emit(1);
    }
}
