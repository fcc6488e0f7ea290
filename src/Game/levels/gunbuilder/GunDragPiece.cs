using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// A loose part of the gun. Dropped within half a unit of its place, across the table, it snaps
/// in and stays; dropped anywhere else it goes back to the slot it was scattered to.
/// </summary>
public sealed class GunDragPiece : Component
{
    public const float SnapDistance = 0.5f;

    public Transform targetPos = null!;
    public bool isDone;
    public Vector3 startPos;

    public bool MousePressed() => isDone;

    public void MouseReleased()
    {
        isDone = false;
        if (CheckRightPos())
        {
            isDone = true;
            LevelManager.Current?.OnLevelAction(true);
            Transform.Position = targetPos.Position;
            return;
        }
        Transform.Position = startPos;
    }

    /// <summary>Only the two axes the part is dragged along count; its height never changes.</summary>
    public bool CheckRightPos()
    {
        var at = Transform.Position;
        var place = targetPos.Position;
        return MathF.Abs(at.X - place.X) < SnapDistance && MathF.Abs(at.Z - place.Z) < SnapDistance;
    }

    protected override void Start() => startPos = Transform.Position;
}
