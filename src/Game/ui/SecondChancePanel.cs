using System.Collections;
using System.Globalization;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

/// <summary>The lose panel: a ring counts down to the replay; "no thanks" replays at once.</summary>
public sealed class SecondChancePanel : Component
{
    public Image timeImage = null!;
    public float timeDuration = 7f;
    public GameObject noThanksButton = null!;
    public float timeOn;

    /// <summary>The whole seconds left, inside the ring.</summary>
    public Text? timeText;

    private int shownSeconds = -1;

    private readonly WaitForSeconds noThanksWait = new(2f);

    public void OnNoThanksBttonPressed() => GameManager.Current?.ReloadCurrentLevel();

    protected override void OnEnable()
    {
        noThanksButton.SetActive(false);
        timeOn = 0f;
        shownSeconds = -1;
        StartCoroutine(ShowNoThanksLater());
    }

    protected override void Update()
    {
        if (timeOn >= timeDuration)
        {
            // asked again every frame until the reload hides the panel; repeats are dropped while it loads
            GameManager.Current?.ReloadCurrentLevel();
            return;
        }
        timeImage.FillAmount = 1f - (timeOn / timeDuration);
        ShowSeconds((int)MathF.Ceiling(timeDuration - timeOn));
        timeOn += Time.DeltaTime;
    }

    /// <summary>The label changes once a second, so its text is built only then.</summary>
    private void ShowSeconds(int seconds)
    {
        if (timeText is null || seconds == shownSeconds)
        {
            return;
        }
        shownSeconds = seconds;
        timeText.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator ShowNoThanksLater()
    {
        yield return noThanksWait;
        noThanksButton.SetActive(true);
    }
}
