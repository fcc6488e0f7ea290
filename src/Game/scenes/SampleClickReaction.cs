/*
 * Polls the first touch once per update and, when it has just begun away from the interface, tests
 * the camera ray against the bounds of the listed shapes and toggles the closest one between its
 * own colour and white. The dictionary of rest colours doubles as the lit state: a shape counts as
 * lit while it has an entry there. The component must sit on the camera's own object, because it
 * looks the camera up there and does nothing without one.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// On the sample set's camera: a tap that is not on the interface casts a ray from the camera
/// through the touch and lights up the nearest shape whose bounds it meets.
/// </summary>
public sealed class SampleClickReaction : Component
{
    private static readonly Color Lit = new(1f, 1f, 1f);

    public List<MeshRenderer> Shapes { get; set; } = [];

    public Text? Status { get; set; }

    private readonly Dictionary<MeshRenderer, Color> restColors = [];

    protected override void Update()
    {
        if (Input.TouchCount == 0 || Input.GetTouch(0).Phase != TouchPhase.Began || EventSystem.IsPointerOverUI(0)
            || GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(Input.GetTouch(0).Position);
        MeshRenderer? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var shape in Shapes)
        {
            if (shape.Bounds.IntersectRay(ray, out float distance) && distance < best)
            {
                best = distance;
                nearest = shape;
            }
        }
        if (nearest is not null)
        {
            Toggle(nearest);
        }
    }

    private void Toggle(MeshRenderer shape)
    {
        var material = shape.Material;
        // Remove both tests and clears the entry, so the first tap saves the colour and lights the
        // shape, the second restores it and the third saves again.
        if (restColors.Remove(shape, out var rest))
        {
            material.Color = rest;
        }
        else
        {
            restColors[shape] = material.Color;
            material.Color = Lit;
        }
        Log.Info($"Sample: clicked {shape.Name}");
        if (Status is not null)
        {
            Status.Value = $"You tapped the {shape.Name}";
        }
    }
}
