using System.Globalization;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Ads;

/// <summary>
/// The full-screen screen a simulated network plays its videos on: a countdown in real time
/// (the game is frozen meanwhile), a close button at any moment, and the reward earned only
/// when the countdown reaches its end.
/// </summary>
public sealed class RewardedVideoOverlay : Component, IAdPresenter
{
    public GameObject screen = null!;
    public Text countdownText = null!;
    public Image progress = null!;
    public GameObject earnedNotice = null!;
    public RectTransform spinner = null!;
    public float spinnerSpeed = 40f;

    private IPresentedAd? playing;
    private float remaining;
    private int shownSecond = -1;

    public bool CanPresent => IsAlive && playing is null;

    public bool IsPlaying => playing is not null;

    public void Present(IPresentedAd ad)
    {
        playing = ad;
        remaining = ad.Duration;
        shownSecond = -1;
        earnedNotice.SetActive(false);
        screen.SetActive(true);
        ShowTime();
    }

    /// <summary>The close button: closing before the end forfeits the reward.</summary>
    public void OnCloseButton()
    {
        var ad = playing;
        playing = null;
        screen.SetActive(false);
        ad?.Close();
    }

    protected override void Awake() => Runtime.Current.Services.Set<IAdPresenter>(this);

    protected override void Update()
    {
        if (playing is null)
        {
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        spinner.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spinnerSpeed * dt * (MathF.PI / 180f));
        if (remaining <= 0f)
        {
            return;
        }
        remaining -= dt;
        ShowTime();
        if (remaining <= 0f)
        {
            earnedNotice.SetActive(true);
            playing.PlayedToEnd();
        }
    }

    /// <summary>The label changes once a second, so the text is built only then.</summary>
    private void ShowTime()
    {
        int second = (int)MathF.Ceiling(MathF.Max(0f, remaining));
        float duration = playing?.Duration ?? 0f;
        progress.FillAmount = duration > 0f ? 1f - (MathF.Max(0f, remaining) / duration) : 1f;
        if (second != shownSecond)
        {
            shownSecond = second;
            countdownText.Value = second.ToString(CultureInfo.InvariantCulture);
        }
    }
}
