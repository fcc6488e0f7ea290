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
/// together cost one re-merge). Only what comes in with many others in one frame (a level, as it
/// loads) is merged: a copy brought out of a pool in play, or anything with a body or an animator
/// on it or above it, is taken as moving from the start.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const int SettleFrames = 30;
    private const int ArrivingTogether = 20;

    private readonly List<StaticBatch> batches = [];
    private readonly Dictionary<(EngineMaterial, int), List<MeshRenderer>> groups = [];
    private int frame;
    private int mergeAt;

    public IReadOnlyList<StaticBatch> All => batches;

    /// <summary>Whether a batch draws this renderer, so it is not drawn on its own.</summary>
    public bool Covers(MeshRenderer renderer) => renderer.DrawState is Member { Batch: not null };

    /// <summary>Once a frame, before drawing: follows the world's opaque meshes and merges or re-merges batches.</summary>
    public void Update(RenderWorld world)
    {
        frame++;
        var renderers = world.Renderers;
        Welcome(renderers);
        bool merge = false;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is MeshRenderer mesh && Drawn(mesh))
            {
                merge |= Follow(mesh, (Member)mesh.DrawState!);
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
            Merge(renderers);
        }
    }

    private static bool Drawn(MeshRenderer mesh) => !mesh.IsTransparent && mesh.Transform is not RectTransform;

    /// <summary>Renderers seen for the first time: followed when many came at once, left alone otherwise.</summary>
    private static void Welcome(IReadOnlyList<Renderer> renderers)
    {
        int arrived = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            arrived += renderers[i] is MeshRenderer { DrawState: null } mesh && Drawn(mesh) ? 1 : 0;
        }
        if (arrived == 0)
        {
            return;
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is MeshRenderer { DrawState: null } mesh && Drawn(mesh))
            {
                mesh.DrawState = arrived >= ArrivingTogether && !MovedByOthers(mesh) ? Member.Following(mesh) : Member.Loose;
            }
        }
    }

    private static bool MovedByOthers(MeshRenderer mesh) =>
        mesh.GetComponentInParent<Rigidbody>() is not null || mesh.GetComponentInParent<Animator>() is not null;

    public void Dispose()
    {
        foreach (var batch in batches)
        {
            batch.Unload();
        }
        batches.Clear();
    }

    /// <summary>True when the renderer has just settled or left its batch, so batches are merged again.</summary>
    private bool Follow(MeshRenderer renderer, Member m)
    {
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
            if (((Member)renderer.DrawState!).SeenFrame != frame)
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
            var m = (Member)renderer.DrawState!;
            m.Batch = null;
            // one switched off or gone while batched stays out of batches from now on
            m.Moving |= m.SeenFrame != frame;
        }
        batch.Unload();
        batches.Remove(batch);
        // the rest are merged again once things have had time to settle
        mergeAt = frame + SettleFrames;
    }

    private void Merge(IReadOnlyList<Renderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is MeshRenderer { DrawState: Member { Batch: null, Moving: false } m } renderer
                && m.Still >= SettleFrames && m.SeenFrame == frame)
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
                ((Member)renderer.DrawState!).Batch = batch;
            }
            batches.Add(batch);
            list.Clear();
        }
        // a level's materials go with it
        if (groups.Count > 64)
        {
            groups.Clear();
        }
    }

    /// <summary>What a renderer looked like when last seen, and whether it has been still since.</summary>
    private sealed class Member
    {
        /// <summary>Shared by every renderer that is never merged.</summary>
        public static readonly Member Loose = new() { Moving = true };

        private int version;
        private EngineMaterial? material;
        private Rendering.Mesh? mesh;
        private int meshVersion;
        private int layer;

        public int SeenFrame { get; set; }

        public int Still { get; set; }

        public bool Moving { get; set; }

        public StaticBatch? Batch { get; set; }

        public static Member Following(MeshRenderer renderer)
        {
            var m = new Member();
            m.Capture(renderer);
            return m;
        }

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
