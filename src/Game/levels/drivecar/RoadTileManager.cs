using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The endless road: tiles run towards the car ever faster and the one that falls behind is put
/// back at the front with a new barrier, until enough have passed and the finish comes.
/// </summary>
public sealed class RoadTileManager : Component
{
    private const float TileLength = 116.5f;
    private const float MaxSpeed = 65f;

    public GameObject? girlTransform;
    public float speed = 1f;
    public float thresHold = -150f;
    public RoadTile[] roadTiles = [];
    public int tilestoWin = 20;
    public int currenTiles;
    public GameObject? lastOne;
    public bool stop;
    public UIManager? uIManager;
    public bool firstWinCollider;

    public void StopMoving() => stop = true;

    protected override void Start()
    {
        lastOne = roadTiles[^1].GameObject;
        uIManager = UIManager.Current;
    }

    protected override void Update()
    {
        if (stop)
        {
            return;
        }
        speed = Mathx.Clamp(speed + Time.DeltaTime, 1f, MaxSpeed);
        var step = new Vector3(-speed * Time.DeltaTime, 0f, 0f);
        // every tile moves before any is put back, so a recycled tile lands a whole tile ahead of
        // the front one as it stands after this frame, whatever the order and the frame time
        foreach (var tile in roadTiles)
        {
            tile.Transform.Position += step;
        }
        foreach (var tile in roadTiles)
        {
            if (tile.Transform.LocalPosition.X < thresHold)
            {
                MoveToFront(tile);
            }
        }
        uIManager?.UpdateSliderVale(currenTiles / (float)(roadTiles.Length + tilestoWin));
    }

    private void MoveToFront(RoadTile tile)
    {
        var front = lastOne!.Transform.LocalPosition;
        tile.Transform.LocalPosition = new Vector3(front.X + TileLength, front.Y, front.Z);
        lastOne = tile.GameObject;
        currenTiles++;
        if (currenTiles < tilestoWin)
        {
            tile.RefreshBarrier();
            return;
        }
        tile.PutWinPart();
        if (firstWinCollider)
        {
            tile.HideFinishLabel();
            return;
        }
        firstWinCollider = true;
        PlaceGirl(tile);
    }

    private void PlaceGirl(RoadTile tile)
    {
        var girl = girlTransform!.Transform;
        girl.SetParent(tile.Transform);
        var at = girl.Position;
        girl.Position = new Vector3(tile.GetwinColliderPos().X, at.Y, at.Z);
        girlTransform.SetActive(true);
    }
}
