using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// The hand that shows which gesture a level wants: a swipe that loops until stopped, or a hand
/// flashing on one spot. One animation at a time; each new hint replaces the running one.
/// Lives on an active object of the level canvas, the hand image being a child it shows and hides.
/// </summary>
public sealed class SwipeHintImage : Component
{
    private const int FlashHandCount = 20;

    public Vector2 moveYRange = new(-200f, 200f);
    public Vector2 moveXRange = new(-125f, 125f);
    public Image? targetImgRect;
    public Camera? mainCamera;
    public Coroutine? rotine;
    public Color clearcolor = new(1f, 1f, 1f, 0f);
    public Color whiteColor = new(1f, 1f, 1f, 0.75f);

    // made once, each hint restarting them: every start stops the running hint first, so one runs at a time
    private readonly HandSwipe swipe;
    private readonly HandFlash flash;

    public SwipeHintImage()
    {
        swipe = new HandSwipe(this);
        flash = new HandFlash(this);
    }

    internal RectTransform Hand => targetImgRect!.RectTransform;

    public void SwipeUp() => Swipe(new Vector2(0f, moveYRange.X), new Vector2(0f, moveYRange.Y));

    public void SwipeDown() => Swipe(new Vector2(0f, moveYRange.Y), new Vector2(0f, moveYRange.X));

    public void SwipeRight() => Swipe(new Vector2(moveXRange.X, 0f), new Vector2(moveXRange.Y, 0f));

    public void SwipeLeft() => Swipe(new Vector2(moveXRange.Y, 0f), new Vector2(moveXRange.X, 0f));

    /// <summary>Swipes between the screen points of two world positions.</summary>
    public void SwipeFromTo(Vector3 posTarget1, Vector3 posTarget2)
    {
        if (targetImgRect is null || ViewCamera() is not { } camera)
        {
            return;
        }
        StopRunning();
        var from = ScreenOf(camera, posTarget1);
        var to = ScreenOf(camera, posTarget2);
        rotine = StartCoroutine(swipe.Between(from, to, inScreenSpace: true));
        ShowHand();
    }

    public void FlashHand()
    {
        if (targetImgRect is null)
        {
            return;
        }
        StopRunning();
        ShowHand();
        Hand.AnchoredPosition = Vector2.Zero;
        rotine = StartCoroutine(flash.Times(FlashHandCount));
    }

    /// <summary>Puts the hand on a world point; a running swipe carries on from there next frame.</summary>
    public void ChangeHandPos(Vector3 posTarget)
    {
        if (targetImgRect is null || ViewCamera() is not { } camera)
        {
            return;
        }
        ShowHand();
        Hand.Position = ScreenOf(camera, posTarget);
    }

    public void ChangeHandPos(Vector3 posTarget, int flashCounts)
    {
        if (targetImgRect is null || ViewCamera() is not { } camera)
        {
            return;
        }
        StopRunning();
        ShowHand();
        Hand.Position = ScreenOf(camera, posTarget);
        rotine = StartCoroutine(flash.Times(flashCounts));
    }

    /// <summary>Hides the hand, but only once a hint has run: until then the hand stays as the scene set it.</summary>
    public void StopHand()
    {
        if (rotine is null)
        {
            return;
        }
        StopCoroutine(rotine);
        targetImgRect?.GameObject.SetActive(false);
    }

    protected override void Start() => mainCamera ??= Camera.Main;

    // a hint switched off stops where it stood; coming back, its hand is hidden rather than left
    // frozen, and only then, as the hand is a child the same switch-off may not have reached yet
    protected override void OnEnable()
    {
        if (rotine is { IsDone: true })
        {
            targetImgRect?.GameObject.SetActive(false);
        }
    }

    private Camera? ViewCamera() => mainCamera ??= Camera.Main;

    private static Vector3 ScreenOf(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector3(screen.X, screen.Y, 0f);
    }

    private void Swipe(Vector2 from, Vector2 to)
    {
        if (targetImgRect is null)
        {
            return;
        }
        StopRunning();
        rotine = StartCoroutine(swipe.Between(new Vector3(from, 0f), new Vector3(to, 0f), inScreenSpace: false));
        ShowHand();
    }

    private void StopRunning() => StopCoroutine(rotine);

    private void ShowHand() => targetImgRect!.GameObject.SetActive(true);

    /// <summary>Puts the hand on a screen point, or on an anchored one.</summary>
    internal void Place(Vector3 at, bool screenSpace)
    {
        if (screenSpace)
        {
            Hand.Position = at;
        }
        else
        {
            Hand.AnchoredPosition = new Vector2(at.X, at.Y);
        }
    }

    internal void Tint(Color from, Color to, float factor) => targetImgRect!.Color = Color.Lerp(from, to, factor);
}
