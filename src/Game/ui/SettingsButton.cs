/*
 * Folds and unfolds a small settings menu by scaling its holder between zero and one, and flips
 * the sound and vibration switches inside it. Each switch handler flips its flag, swaps the
 * sprite, passes the new state on, and then folds the menu through CloseSettings. isOpen changes
 * as soon as an animation is started, so it tells which way the menu is heading, not whether it
 * has arrived.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Audio;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

/// <summary>
/// The settings button and the small menu it unfolds: sound and vibration switches and a
/// restart of the level. The switches are not saved; every start has both on.
/// </summary>
public sealed class SettingsButton : Component
{
    private const float FoldTime = 0.3f;
    private const int PulseOnEnable = 20;

    public RectTransform buttonsHolder = null!;
    public bool isOpen;
    public Image settinsImage = null!;
    public Sprite settingsOpen = null!;
    public Sprite SettingsClose = null!;
    public Image volumeImage = null!;
    public Sprite volumeOn = null!;
    public Sprite volumeOff = null!;
    public bool isVolumeOff;
    public Image vibrateImage = null!;
    public Sprite vibrateOn = null!;
    public Sprite vibrateOff = null!;
    public bool isVibrateOff;

    public void OnSettingsButtonPressed()
    {
        HudSounds.Play("button");
        if (isOpen)
        {
            Fold();
            return;
        }
        isOpen = true;
        StartCoroutine(OpenCloseSettings(Vector3.Zero, Vector3.One));
        settinsImage.Sprite = settingsOpen;
    }

    public void OnSoundButtonPressed()
    {
        HudSounds.Play("button");
        isVolumeOff = !isVolumeOff;
        volumeImage.Sprite = isVolumeOff ? volumeOff : volumeOn;
        if (isVolumeOff)
        {
            AudioManagerMain.instance?.DisableAudioLisner();
        }
        else
        {
            AudioManagerMain.instance?.EnableAudioLisner();
        }
        CloseSettings();
    }

    public void OnVibrateButtonPressed()
    {
        HudSounds.Play("button");
        isVibrateOff = !isVibrateOff;
        vibrateImage.Sprite = isVibrateOff ? vibrateOff : vibrateOn;
        // With no vibrator service the flag and sprite still change. IsEnabled is set before the
        // pulse, so the short confirmation is asked for only once vibration is on.
        if (Runtime.Current.Services.TryGet<IVibrator>() is { } vibrator)
        {
            vibrator.IsEnabled = !isVibrateOff;
            if (!isVibrateOff)
            {
                vibrator.Vibrate(PulseOnEnable);
            }
        }
        CloseSettings();
    }

    /// <summary>A running countdown ends without a loss before the level starts over.</summary>
    public void OnReloadButtonPressed()
    {
        UIManager.Current?.StopTimer();
        HudSounds.Play("button");
        GameManager.Current?.ReloadCurrentLevel();
        CloseSettings();
    }

    public void CloseSettings()
    {
        if (isOpen)
        {
            Fold();
        }
    }

    /// <summary>
    /// Callers check isOpen first: the animation starts at full scale whatever the holder's scale
    /// is, so folding a closed menu would flash it open.
    /// </summary>
    private void Fold()
    {
        isOpen = false;
        StartCoroutine(OpenCloseSettings(Vector3.One, Vector3.Zero));
        settinsImage.Sprite = SettingsClose;
    }

    /// <summary>
    /// At t = 0.15 the scale is halfway. The loop stops once t reaches 0.3 without drawing that
    /// step, so the exact end scale is set afterwards.
    /// </summary>
    private IEnumerator OpenCloseSettings(Vector3 from, Vector3 togo)
    {
        for (float t = 0f; t < FoldTime; t += Time.DeltaTime)
        {
            buttonsHolder.LocalScale = Vector3.Lerp(from, togo, t / FoldTime);
            yield return null;
        }
        buttonsHolder.LocalScale = togo;
    }
}
