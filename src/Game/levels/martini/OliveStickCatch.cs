/*
 * Runs the stick's thrusts and gathers the olives it skewers. StartPlaying must come first, since
 * it records the rest and far positions that the thrust moves between. A tap starts the thrust,
 * which calls back into PlaceStick and RestStick, while OliveMoveHorizontal reports catches
 * through OnLevelAction. The last catch moves the level on to throwing and disables this
 * component.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>The catching stage: each tap thrusts the cocktail stick forward and back; olives it touches stay on it.</summary>
public sealed class OliveStickCatch : Component
{
    private const float ThrustLength = 3.5f;

    public MartiniGlass_LevelManager? levelManager;
    public GameObject? stick;
    public float moveDuration = 0.4f;
    public int targetCount = 3;
    public ParticleSystem? endParticles;
    public int collectedCount;
    public bool stickMoving;
    public Vector3 startPos;
    public Vector3 targetPos;
    public bool isPlaying;

    private readonly TwoLegRoutine thrust;

    public OliveStickCatch() => thrust = new TwoLegRoutine(() => moveDuration, PlaceStick, RestStick);

    public void StartPlaying()
    {
        isPlaying = true;
        startPos = stick!.Transform.Position;
        targetPos = startPos + (Vector3.UnitZ * ThrustLength);
    }

    /// <summary>An olive was skewered: it goes onto the stick, one olive length further up each time.</summary>
    public void OnLevelAction(Transform trans)
    {
        collectedCount++;
        trans.SetParent(stick!.Transform);
        // The first three olives sit at local z 8, 13 and 18.
        trans.LocalPosition = new Vector3(0f, 0f, (5f * collectedCount) + 3f);
        // Catching fills half the slider: with a target of 3 it shows 1/6, 1/3, then 1/2, and the
        // throwing stage counts on from there.
        UIManager.Current?.UpdateSliderVale(collectedCount / (targetCount * 2f));
        if (collectedCount < targetCount)
        {
            return;
        }
        endParticles?.Play();
        levelManager?.GoToNextState();
        Enabled = false;
    }

    protected override void Update()
    {
        if (!isPlaying || stickMoving || Input.TouchCount == 0 || Input.GetTouch(0).Phase != TouchPhase.Began || EventSystem.IsPointerOverUI())
        {
            return;
        }
        // Set before the coroutine starts and cleared in RestStick, so a tap during a thrust is
        // ignored.
        stickMoving = true;
        StartCoroutine(MoveStick());
    }

    /// <summary>
    /// Time restarts for each leg: at 0.1 of 0.4 seconds the stick is a quarter of the way out, or
    /// a quarter of the way back.
    /// </summary>
    private void PlaceStick(bool back, float time) =>
        stick!.Transform.Position = back ? Mathx.Lerp(targetPos, startPos, time / moveDuration) : Mathx.Lerp(startPos, targetPos, time / moveDuration);

    private void RestStick()
    {
        stickMoving = false;
        // Frame times rarely land exactly on the duration, so the snap keeps a small error from
        // remaining after a thrust.
        stick!.Transform.Position = startPos;
    }

    private IEnumerator MoveStick() => thrust.Restart();
}
