/*
 * Turns engine callbacks into text entries of the form Id.callback@frame, so a test can compare
 * order and timing as plain strings. Recorders given the same Journal list interleave their
 * entries in call order.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Tests.Core;

/// <summary>Writes every callback it gets into a shared journal, tagged with its name.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Id { get; set; } = "r";

    public bool RoutineInStart { get; set; }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start()
    {
        Note("Start");
        if (RoutineInStart)
        {
            StartCoroutine(Routine());
        }
    }

    protected internal override void Update() => Note("Update");

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// The null yield and the timed wait split the three notes, so their frame stamps show when
    /// each wait ended.
    /// </summary>
    private IEnumerator Routine()
    {
        Note("routine 0");
        yield return null;
        Note("routine 1");
        yield return new WaitForSeconds(0.05f);
        Note("routine 2");
    }

    /// <summary>
    /// Reads the frame from the current runtime, so one must be current whenever a callback runs.
    /// </summary>
    private void Note(string what) => Journal.Add($"{Id}.{what}@{Runtime.Current.Time.FrameCount}");
}
