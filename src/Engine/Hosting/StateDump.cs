/*
 * Collects frame, active scene, log counts, the game's own fields and the key-value store into one
 * JSON object, then adds a digest computed over them. Capture builds the object, and Write saves
 * it as indented text.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Engine.Hosting;

/// <summary>The JSON picture of a run at exit, with a digest of the whole run: what a replay check compares.</summary>
public static class StateDump
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static JsonObject Capture(Runtime runtime)
    {
        var active = runtime.Scenes.ActiveScene;
        var state = new JsonObject
        {
            ["frame"] = runtime.Time.FrameCount,
            ["activeScene"] = active is null ? null : new JsonObject { ["index"] = active.BuildIndex, ["name"] = active.Name },
            ["errors"] = runtime.LogCounts.Errors,
            ["warnings"] = runtime.LogCounts.Warnings,
        };
        // Runs before the store and digest are set, so the digest covers these fields, and a
        // contributed "store" or "digest" key is overwritten.
        runtime.Services.TryGet<IStateContributor>()?.Contribute(state);
        state["store"] = StoreObject(runtime.Services.TryGet<IKeyValueStore>());
        // Must come last: the digest hashes the state as it stands, before this key exists.
        state["digest"] = RunDigest.Of(runtime, state);
        return state;
    }

    public static void Write(Runtime runtime, string path)
    {
        // The full path gives even a bare file name a folder to create.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, Capture(runtime).ToJsonString(Indented));
    }

    private static JsonObject StoreObject(IKeyValueStore? store)
    {
        var obj = new JsonObject();
        if (store is null)
        {
            return obj;
        }
        // Ordinal sorting keeps the text and the digest independent of the store's own key order
        // and of culture. Values other than int and string are written as null.
        foreach (var key in store.Keys.Order(StringComparer.Ordinal))
        {
            obj[key] = store.GetRaw(key) switch
            {
                int i => JsonValue.Create(i),
                string s => JsonValue.Create(s),
                _ => null,
            };
        }
        return obj;
    }
}
