using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics2D;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>Notes the tags of the 2D triggers its object enters.</summary>
internal sealed class EdgeHits : Component
{
    public List<string> Tags { get; } = [];

    protected override void OnTriggerEnter2D(Collider2D other) => Tags.Add(other.Tag);
}
