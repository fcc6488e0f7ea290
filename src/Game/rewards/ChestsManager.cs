using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// The chest room: three picks among closed chests, each paying 50 to 99 coins; then a video
/// for two more picks or the way out; the golden chest opens for a video at any time.
/// </summary>
public sealed class ChestsManager : Component
{
    private const float TapReach = 10f;

    public int targetChests = 3;
    public int currentOpenedChests;
    public List<Chest> chests = [];
    public Chest Goldchest = null!;
    public ParticleSystem enterParticles = null!;
    public GameObject collectParticles = null!;
    public ParticleSystem endParticles = null!;
    public ParticleSystem goldChestParticles = null!;
    public List<Animator> keys = [];
    public Camera chestCam = null!;
    public LayerMask chestLayer;
    public Button watchVideoButton = null!;
    public Button NoThanksButton = null!;
    public TextMesh keysText = null!;
    public bool secondTime;

    private readonly WaitForSeconds payWait = new(0.5f);
    private readonly WaitForSeconds collectWait = new(1.5f);
    private readonly WaitForSeconds endWait = new(0.2f);
    private readonly WaitForSeconds offerWait = new(1f);
    private readonly WaitForSeconds exitWait = new(1.7f);

    public void PrepareChests()
    {
        enterParticles.Play();
        currentOpenedChests = 0;
        foreach (var chest in chests)
        {
            chest.boxCollider.Enabled = true;
        }
        Goldchest.boxCollider.Enabled = true;
        foreach (var key in keys)
        {
            key.Play("appear");
        }
        SwapGoldChest();
        ShowButtons(false);
        watchVideoButton.Interactable = true;
        NoThanksButton.Interactable = true;
        keysText.Text = "Pick 3 Chests";
        keysText.Enabled = true;
        secondTime = false;
    }

    public void OnWatchVideoButton() => OfferVideo(RewardType.keys);

    public void OnNoThanksButton()
    {
        watchVideoButton.Interactable = false;
        NoThanksButton.Interactable = false;
        StartCoroutine(OnChestExit());
    }

    /// <summary>The key video paid: two more picks among the chests still closed.</summary>
    public void WatchVideoCallBack()
    {
        keys[1].Play("appear");
        keys[2].Play("appear");
        currentOpenedChests = 1;
        ShowButtons(false);
        watchVideoButton.Interactable = false;
        NoThanksButton.Interactable = true;
        keysText.Text = "Pick 2 Chests";
        keysText.Enabled = true;
        secondTime = true;
    }

    public void OpenGoldChest() => StartCoroutine(OpenGoldChestRotine());

    protected override void OnEnable() => PrepareChests();

    /// <summary>A finger going down on a chest opens it; one on the interface (buttons, a video) does not reach the chests.</summary>
    protected override void Update()
    {
        if (Input.TouchCount == 0 || Input.GetTouch(0) is not { Phase: TouchPhase.Began } touch || EventSystem.IsPointerOverUI(touch.FingerId))
        {
            return;
        }
        var ray = chestCam.ScreenPointToRay(touch.Position);
        if (Physics.Raycast(ray, out var hit, TapReach, chestLayer) && hit.Collider.GetComponent<Chest>() is { } chest)
        {
            StartCoroutine(OpenChest(chest));
        }
    }

    /// <summary>The golden chest takes a random slot of the row, from wherever the last visit left it.</summary>
    private void SwapGoldChest()
    {
        var other = chests[Rng.Range(0, chests.Count)].Transform;
        var gold = Goldchest.Transform;
        (gold.Position, other.Position) = (other.Position, gold.Position);
    }

    private void ShowButtons(bool shown)
    {
        watchVideoButton.GameObject.SetActive(shown);
        NoThanksButton.GameObject.SetActive(shown);
    }

    private static void OfferVideo(RewardType type)
    {
        if (AdmobManager.Current is { } ads && ads.CheckRewardVideoLoadeed())
        {
            ads.ShowRewardedVideo(type);
            return;
        }
        UIManager.Current?.ShowNoAdAvailbeText();
    }

    private IEnumerator OpenChest(Chest chest)
    {
        if (chest.isGooldChest)
        {
            OfferVideo(RewardType.goldChest);
            yield break;
        }
        int prize = Rng.Range(50, 100);
        if (currentOpenedChests >= keys.Count)
        {
            yield break;
        }
        bool secondPhase = secondTime;
        keys[currentOpenedChests].SetTrigger("collect");
        currentOpenedChests++;
        chest.OnChestPressed(prize);
        yield return PayAndCollect(chest, prize);
        if (currentOpenedChests < targetChests)
        {
            yield break;
        }
        yield return EndOfPicks(secondPhase);
    }

    private IEnumerator OpenGoldChestRotine()
    {
        bool secondPhase = secondTime;
        int prize = Rng.Range(150, 300);
        goldChestParticles.Stop();
        Goldchest.OnChestPressed(prize);
        yield return PayAndCollect(Goldchest, prize);
        if (currentOpenedChests < targetChests)
        {
            yield break;
        }
        yield return EndOfPicks(secondPhase);
    }

    private IEnumerator PayAndCollect(Chest chest, int prize)
    {
        yield return payWait;
        UIManager.Current?.AddCoinsAmount(prize);
        collectParticles.Transform.Position = chest.Transform.Position + (Vector3.UnitY * 0.5f);
        collectParticles.SetActive(true);
        yield return collectWait;
        collectParticles.SetActive(false);
    }

    /// <summary>
    /// The picks are used up: in the first phase the offer, in the second the way out. Quick picks
    /// leave openings still waiting when the key video pays; those belong to the phase that ended,
    /// so they neither close the new phase nor bring its way out back.
    /// </summary>
    private IEnumerator EndOfPicks(bool secondPhase)
    {
        yield return endWait;
        if (secondTime != secondPhase)
        {
            yield break;
        }
        endParticles.Play();
        if (secondTime)
        {
            OnNoThanksButton();
            yield break;
        }
        watchVideoButton.GameObject.SetActive(true);
        keysText.Enabled = false;
        yield return offerWait;
        if (!secondTime)
        {
            NoThanksButton.GameObject.SetActive(true);
        }
    }

    private IEnumerator OnChestExit()
    {
        foreach (var chest in chests)
        {
            chest.animator.SetTrigger("ChestBye");
        }
        Goldchest.animator.SetTrigger("ChestBye");
        goldChestParticles.Stop();
        yield return exitWait;
        // black comes down over the room itself: the finished level behind it must not show again
        if (UIManager.Current is { } ui)
        {
            yield return ui.FadeOverChestRoom();
        }
        GameManager.Current?.SelectingsChestsDone();
    }
}
