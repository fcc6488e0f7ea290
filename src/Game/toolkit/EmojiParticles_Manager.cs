using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Toolkit;

/// <summary>Emoji bursts for good and bad moments, each played at a random place on the screen.</summary>
public sealed class EmojiParticles_Manager : Component
{
    public static EmojiParticles_Manager? instance { get => InstanceSlots.Read<EmojiParticles_Manager>(); set => InstanceSlots.Write(value); }

    public List<UIParticleBurst> goodEmojiParticles = [];
    public List<UIParticleBurst> badEmojiParticles = [];

    public void PlayRandomGoodParticles() => PlayRandom(goodEmojiParticles);

    public void PlayRandomBadParticles() => PlayRandom(badEmojiParticles);

    /// <summary>Plays good burst <paramref name="id"/> at a world position.</summary>
    public void PlayGoodParticles(int id, Vector3 pos) => PlayAt(goodEmojiParticles, id, pos);

    public void PlayBadParticles(int id, Vector3 pos) => PlayAt(badEmojiParticles, id, pos);

    /// <summary>Moves the random bursts' area down the screen, for a level whose payoff stands where they would rise.</summary>
    public static void Lower(float drop)
    {
        if (GameObject.Find("Emoji Particles")?.GetComponent<EmojiParticles_Manager>() is { } emoji)
        {
            ((RectTransform)emoji.Transform).AnchoredPosition = new Vector2(0f, -drop);
        }
    }

    protected override void Awake()
    {
        // A second live manager destroys its own object and leaves the first registered; a
        // destroyed one still held by the static field is replaced.
        if (instance is { IsAlive: true } && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
    }

    private static void PlayRandom(List<UIParticleBurst> bursts)
    {
        if (bursts.Count == 0)
        {
            return;
        }
        var burst = bursts[Rng.Range(0, bursts.Count)];
        // whole interface units, the upper ends left out
        int x = Rng.Range(-350, 350);
        int y = Rng.Range(-400, 500);
        // Only a RectTransform has an anchored position; a burst without one plays where it
        // already is.
        if (burst.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new Vector2(x, y);
        }
        burst.Play();
    }

    private static void PlayAt(List<UIParticleBurst> bursts, int id, Vector3 pos)
    {
        // An id outside the list, or any id when the list is empty, is ignored without an error.
        if (id < 0 || id >= bursts.Count)
        {
            return;
        }
        bursts[id].Transform.Position = pos;
        bursts[id].Play();
    }
}
