using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>A pooled object whose reset records what it saw and turns the object, as a bullet aiming itself would.</summary>
internal sealed class ResetRecorder : Component, IObjectPoolObjects
{
    public static readonly Quaternion ResetTurn = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);

    public List<string> Calls { get; } = [];

    public void ResetBeforeRespawn() => Record("reset");

    public void ResetBeforeRespawn(Vector3 pos) => Record($"reset {pos.X}");

    private void Record(string call)
    {
        Calls.Add($"{call} active={GameObject.ActiveSelf} at={Transform.Position.X}");
        Transform.Rotation = ResetTurn;
    }
}
