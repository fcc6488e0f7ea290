using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// A word of praise that pops up somewhere on the screen for two seconds, a burst behind it.
/// Every show hides the word two seconds later, so a second word shown within those two seconds
/// goes when the first one's time is up.
/// </summary>
public sealed class TextEffect : Component
{
    private const float ShowTime = 2f;
    private const float CanvasDistance = 0.1f;

    public static TextEffect? instance { get => InstanceSlots.Read<TextEffect>(); set => InstanceSlots.Write(value); }

    public Canvas? canvas;
    public Text? effectText;
    public RectTransform? holder;
    public TextEffectData? textEffectData;
    public UIParticleBurst[] wordsBgParticles = [];

    // hits in quick succession: the boat level can sink its three raiders within the two seconds
    private const int OverlappingWords = 4;

    // made with the level: words are shown during play, and a second word's timer runs beside the first's
    private readonly RoutinePool<Sequence> hides;

    public TextEffect() => hides = new RoutinePool<Sequence>(this, () => new Sequence().Wait(static () => ShowTime).Call(Hide), OverlappingWords);

    /// <summary>Binds the canvas to the main camera, just in front of it.</summary>
    public void Setup()
    {
        if (canvas is null)
        {
            return;
        }
        canvas.WorldCamera = Camera.Main;
        canvas.PlaneDistance = CanvasDistance;
    }

    /// <summary>A random phrase at a random place, with a random burst behind it.</summary>
    public void Play()
    {
        var phrases = textEffectData?.phrases;
        if (phrases is not { Length: > 0 } || wordsBgParticles.Length == 0)
        {
            return;
        }
        Show(phrases[Rng.Range(0, phrases.Length)]);
        wordsBgParticles[Rng.Range(0, wordsBgParticles.Length)].Play();
        hides.Start();
    }

    /// <summary>The given word, placed and timed like a phrase, without a burst.</summary>
    public void Play(string data)
    {
        Show(data);
        hides.Start();
    }

    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = this;
        }
    }

    private void Show(string word)
    {
        holder?.GameObject.SetActive(true);
        effectText?.Value = word;
        // whole interface units, the upper ends left out
        int x = Rng.Range(-250, 250);
        int y = Rng.Range(-325, 400);
        holder?.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>Takes the word down at once; a timer still running finds it already hidden.</summary>
    public void Hide() => holder?.GameObject.SetActive(false);
}
