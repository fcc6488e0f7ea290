using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.UI;
using TinyTrials.Engine.Rendering;
using EngineMaterial = TinyTrials.Engine.Rendering.Material;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// The opaque meshes of a level that stand still, merged by material and layer into a few meshes
/// in world space, so scenery of hundreds of parts costs a handful of draws. A mesh counts as
/// standing still once it has not moved for a short while after it came in (as its level loads);
/// one that moves, changes or is switched off after that leaves its batch for good and is drawn
/// on its own, and its batch is merged again without it a little later (moves that come close
/// together cost one re-merge). A body or an animator on the object or above it marks it as
/// moving from the start.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const int SettleFrames = 30;
    private const int PruneEvery = 600;

    private readonly Dictionary<MeshRenderer, Member> members = [];
    private readonly List<StaticBatch> batches = [];
    private readonly Dictionary<(EngineMaterial, int), List<MeshRenderer>> groups = [];
    private readonly List<MeshRenderer> gone = [];
    private int frame;
    private int mergeAt;

    public IReadOnlyList<StaticBatch> All => batches;

    /// <summary>Whether a batch draws this renderer, so it is not drawn on its own.</summary>
    public bool Covers(MeshRenderer renderer) => members.TryGetValue(renderer, out var m) && m.Batch is not null;

    /// <summary>Once a frame, before drawing: follows the world's opaque meshes and merges or re-merges batches.</summary>
    public void Update(RenderWorld world)
    {
        frame++;
        bool merge = false;
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is MeshRenderer mesh && !mesh.IsTransparent && mesh.Transform is not RectTransform)
            {
                merge |= Follow(mesh);
            }
        }
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            if (Lost(batches[i]))
            {
                Dissolve(batches[i]);
            }
        }
        if (merge)
        {
            mergeAt = Math.Max(mergeAt, frame);
        }
        if (mergeAt > 0 && frame >= mergeAt)
        {
            mergeAt = 0;
            Merge();
        }
        if (frame % PruneEvery == 0)
        {
            Prune();
        }
    }

    public void Dispose()
    {
        foreach (var batch in batches)
        {
            batch.Unload();
        }
        batches.Clear();
    }

    /// <summary>True when the renderer has just settled or left its batch, so batches are merged again.</summary>
    private bool Follow(MeshRenderer renderer)
    {
        if (!members.TryGetValue(renderer, out var m))
        {
            m = new Member { Moving = renderer.GetComponentInParent<Rigidbody>() is not null || renderer.GetComponentInParent<Animator>() is not null };
            members.Add(renderer, m);
            m.Capture(renderer);
        }
        m.SeenFrame = frame;
        if (m.Moving)
        {
            return false;
        }
        bool same = m.Matches(renderer);
        if (m.Batch is { } batch)
        {
            if (same)
            {
                return false;
            }
            m.Moving = true;
            Dissolve(batch);
            return true;
        }
        if (!same)
        {
            m.Moving = m.Still >= SettleFrames;
            m.Still = 0;
            m.Capture(renderer);
            return false;
        }
        return ++m.Still == SettleFrames;
    }

    private bool Lost(StaticBatch batch)
    {
        foreach (var renderer in batch.Members)
        {
            if (members[renderer].SeenFrame != frame)
            {
                return true;
            }
        }
        return false;
    }

    private void Dissolve(StaticBatch batch)
    {
        foreach (var renderer in batch.Members)
        {
            var m = members[renderer];
            m.Batch = null;
            // one switched off or gone while batched stays out of batches from now on
            m.Moving |= m.SeenFrame != frame;
        }
        batch.Unload();
        batches.Remove(batch);
        // the rest are merged again once things have had time to settle
        mergeAt = frame + SettleFrames;
    }

    private void Merge()
    {
        foreach (var (renderer, m) in members)
        {
            if (m.Batch is null && !m.Moving && m.Still >= SettleFrames && m.SeenFrame == frame)
            {
                if (renderer.Mesh?.Problem() is not null)
                {
                    // drawn on its own, where the problem is reported
                    m.Moving = true;
                    continue;
                }
                var key = (renderer.SharedMaterial!, renderer.GameObject.Layer);
                if (!groups.TryGetValue(key, out var list))
                {
                    list = [];
                    groups.Add(key, list);
                }
                list.Add(renderer);
            }
        }
        foreach (var ((material, layer), list) in groups)
        {
            if (list.Count == 0)
            {
                continue;
            }
            // what the group's old batch drew is merged again with the newcomers
            for (int i = batches.Count - 1; i >= 0; i--)
            {
                if (batches[i].Material == material && batches[i].Layer == layer)
                {
                    list.AddRange(batches[i].Members);
                    Dissolve(batches[i]);
                }
            }
            var batch = new StaticBatch(material, layer, [.. list]);
            foreach (var renderer in list)
            {
                members[renderer].Batch = batch;
            }
            batches.Add(batch);
            list.Clear();
        }
    }

    private void Prune()
    {
        foreach (var (renderer, m) in members)
        {
            if (!renderer.IsAlive && m.Batch is null)
            {
                gone.Add(renderer);
            }
        }
        foreach (var renderer in gone)
        {
            members.Remove(renderer);
        }
        gone.Clear();
        groups.Clear();
    }

    /// <summary>What a renderer looked like when last seen, and whether it has been still since.</summary>
    private sealed class Member
    {
        private int version;
        private EngineMaterial? material;
        private Rendering.Mesh? mesh;
        private int meshVersion;
        private int layer;

        public int SeenFrame { get; set; }

        public int Still { get; set; }

        public bool Moving { get; set; }

        public StaticBatch? Batch { get; set; }

        public void Capture(MeshRenderer renderer)
        {
            version = renderer.Transform.Version;
            material = renderer.SharedMaterial;
            mesh = renderer.Mesh;
            meshVersion = mesh?.Version ?? 0;
            layer = renderer.GameObject.Layer;
        }

        public bool Matches(MeshRenderer renderer)
        {
            var now = renderer.Mesh;
            return version == renderer.Transform.Version && material == renderer.SharedMaterial && material is not null
                && now == mesh && (now?.Version ?? 0) == meshVersion && layer == renderer.GameObject.Layer;
        }
    }
}
