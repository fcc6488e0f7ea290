using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Game.Flow;

/// <summary>The game's progression events: one at launch, one per level won or lost.</summary>
public sealed class GameAnalyticsManager : Component
{
    public static GameAnalyticsManager? instance { get => InstanceSlots.Read<GameAnalyticsManager>(); set => InstanceSlots.Write(value); }

    private IAnalytics? analytics;

    public void ReportEventComplete(string eventName) => analytics?.SendProgression(ProgressionStatus.Complete, eventName);

    public void ReportEventFail(string eventName) => analytics?.SendProgression(ProgressionStatus.Fail, eventName);

    protected override void Awake()
    {
        if (instance is { IsAlive: true })
        {
            Log.Warning(" GA Singletone Error");
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        // a second manager stays inert: only the registered one speaks to the back end
        if (instance != this)
        {
            return;
        }
        analytics = Runtime.Current.Services.TryGet<IAnalytics>();
        analytics?.Initialize();
        analytics?.SendProgression(ProgressionStatus.Start, "Game Launched");
    }
}
