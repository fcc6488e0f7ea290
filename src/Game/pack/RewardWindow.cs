/*
 * Runs a prize presentation as one coroutine: ShowReward stores the prize and callback, then
 * OnShow takes the prize, glides it to the target, plays its animation and fades in the shine.
 * Take records the parent and pose that PutBack later restores. The prize stays in the window
 * until Hide is called, and it is Hide, not the end of the animation, that runs the callback. A
 * non-null rewardCoroutine marks a presentation in progress.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack;

/// <summary>
/// Presents a prize: it flies into the window, plays its reward animation, and the flares and the
/// shine come on. Hiding the window puts the prize back where it was taken from.
/// </summary>
public sealed class RewardWindow : Component
{
    public const string RewardState = "Get reward";
    public const string IdleState = "Idle";

    public UIEvent onShown = new();
    public UIEvent onRewardAnimation = new();
    public Transform? rewardTargetPosition;
    public float moveDuration = 0.5f;
    public float animationDuration = 0.25f;
    public CanvasGroup? group;
    public CanvasGroup? shineGroup;
    public float shineGroupAppearDuration = 0.5f;
    public GameObject? flares;
    public GameObject? rewardObject;
    public Coroutine? rewardCoroutine;
    public Vector3 initialRewardPosition;
    public Quaternion initialRewardRotation = Quaternion.Identity;
    public Vector3 initialRewardScale = Vector3.One;
    public Transform? initialRewardObjectParent;
    public Action? onComplete;

    private WaitForSeconds? animationWait;

    /// <summary>Presents the prize; ignored while a presentation runs.</summary>
    public void ShowReward(GameObject rewardObject, Action onComplete)
    {
        // Taking a prize again in mid-flight would record its moving pose as the one to restore.
        if (rewardCoroutine is not null)
        {
            return;
        }
        onShown.Invoke();
        this.rewardObject = rewardObject;
        CanvasGroupFade.Set(group, true);
        this.onComplete = onComplete;
        rewardCoroutine = StartCoroutine(OnShow());
    }

    /// <summary>Ends the presentation at any stage and gives the prize back.</summary>
    public void Hide()
    {
        if (rewardCoroutine is not null)
        {
            // The routine must stop before PutBack, or its next frame would pull the prize towards
            // the target again.
            StopCoroutine(rewardCoroutine);
            rewardCoroutine = null;
        }
        CanvasGroupFade.Set(group, false);
        CanvasGroupFade.Set(shineGroup, false);
        PutBack();
        // Called last, so the callback finds the prize already back under its old parent.
        onComplete?.Invoke();
    }

    /// <summary>Offered for scene bindings; the window shows no amounts.</summary>
    public void ShowValueReward(int amount)
    {
    }

    private IEnumerator OnShow()
    {
        flares?.SetActive(false);
        var prize = rewardObject!.Transform;
        Take(prize);
        var target = rewardTargetPosition ?? Transform;
        // The ratio grows by the share of the duration each frame takes: 0.1 seconds of 0.5 adds
        // 0.2. The last step may pass 1, where Lerp holds the end value.
        for (float r = 0f; r < 1f;)
        {
            r += Time.DeltaTime / moveDuration;
            prize.Position = Mathx.Lerp(initialRewardPosition, target.Position, r);
            prize.Rotation = Mathx.Slerp(initialRewardRotation, target.Rotation, r);
            prize.LocalScale = Mathx.Lerp(initialRewardScale, target.LocalScale, r);
            yield return null;
        }
        onRewardAnimation.Invoke();
        PlayState(prize, RewardState);
        animationWait ??= new WaitForSeconds(animationDuration);
        // The wait object is reused, so its length is refreshed in case animationDuration has
        // changed.
        animationWait.Seconds = animationDuration;
        yield return animationWait;
        flares?.SetActive(true);
        yield return CanvasGroupFade.Fade(shineGroup, shineGroupAppearDuration, true);
        // Cleared only after the shine has faded in; until then ShowReward ignores new prizes.
        rewardCoroutine = null;
    }

    /// <summary>Moves the prize into the window, drawn just above the target, remembering where it came from.</summary>
    private void Take(Transform prize)
    {
        // Parent and local scale are read before SetParent, which changes them. World position and
        // rotation survive the move and can be read afterwards.
        initialRewardObjectParent = prize.Parent;
        initialRewardScale = prize.LocalScale;
        prize.SetParent(Transform, worldPositionStays: true);
        if (rewardTargetPosition is { } target && target.Parent == Transform)
        {
            // One place after the target among its siblings: a target at index 2 puts the prize at
            // 3.
            prize.SetSiblingIndex(target.GetSiblingIndex() + 1);
        }
        initialRewardPosition = prize.Position;
        initialRewardRotation = prize.Rotation;
    }

    private void PutBack()
    {
        // Nothing has been taken before the first ShowReward, so an early Hide only hides the
        // groups.
        if (rewardObject is null)
        {
            return;
        }
        var prize = rewardObject.Transform;
        // The parent comes first because the recorded scale is relative to it.
        prize.SetParent(initialRewardObjectParent, worldPositionStays: true);
        prize.Position = initialRewardPosition;
        prize.Rotation = initialRewardRotation;
        prize.LocalScale = initialRewardScale;
        PlayState(prize, IdleState);
    }

    private static void PlayState(Transform prize, string state)
    {
        // A prize without an animator, or without this state, is still shown but plays nothing.
        if (prize.GetComponent<Animator>() is { } animator && animator.HasState(state))
        {
            animator.Play(state);
        }
    }
}
