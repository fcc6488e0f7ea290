using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// A short move of the car's drawn body, run once from its start: the car and its holder stay
/// where the drive left them, only the model is thrown or eased.
/// </summary>
public abstract class CarBodyMove : Component
{
    public Transform? body;
    private float clock = -1f;

    /// <summary>How long the move lasts, in seconds.</summary>
    protected abstract float Duration { get; }

    /// <summary>Starts the move from its beginning.</summary>
    protected void Begin() => clock = 0f;

    /// <summary>Places the body at the fraction <paramref name="u"/> of the move.</summary>
    protected abstract void Apply(Transform model, float u);

    protected override void Update()
    {
        if (body is null || clock < 0f || clock >= Duration)
        {
            return;
        }
        clock = MathF.Min(clock + Time.DeltaTime, Duration);
        Apply(body, clock / Duration);
    }
}
