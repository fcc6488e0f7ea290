using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>
/// Tells the player, in the no-ad notice's manner, that progress could not be saved: once for
/// each streak of failed saves, so a full disk does not flash it at every commit of a level load.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public const string Message = "Progress could not be saved";

    public RectTransform notice = null!;

    /// <summary>Times the player was told, for the state dump: the log may sit on the very disk that is full.</summary>
    public int timesShown;

    private readonly WaitForSeconds hold = new(2.5f);
    private IKeyValueStore? store;

    protected override void Awake()
    {
        store = Runtime.Current.Services.TryGet<IKeyValueStore>();
        if (store is not null)
        {
            store.SaveFailed += Show;
        }
    }

    protected override void OnDestroy()
    {
        if (store is not null)
        {
            store.SaveFailed -= Show;
        }
    }

    private void Show()
    {
        timesShown++;
        Log.Info("Told the player: " + Message);
        StartCoroutine(NoticeUnfold.Play(notice, hold));
    }
}
