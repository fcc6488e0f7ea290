using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Art;

/// <summary>
/// The bystanders of one scene, so that a shot anywhere startles them all, the nearest first.
/// The scene's people join it as they are built.
/// </summary>
public sealed class Crowd : Component
{
    public const string ObjectName = "Crowd";

    /// <summary>Seconds of hesitation for each metre from the shot.</summary>
    private const float PerMetre = 0.025f;

    public List<PersonStartle> people = [];

    /// <summary>The scene's crowd, made with its first person.</summary>
    public static Crowd Of()
    {
        if (GameObject.Find(ObjectName)?.GetComponent<Crowd>() is { } crowd)
        {
            return crowd;
        }
        return new GameObject(ObjectName).AddComponent(new Crowd());
    }

    public void Startle(Vector3 shot)
    {
        foreach (var person in people)
        {
            if (person.IsAlive)
            {
                person.Startle(Vector3.Distance(person.Transform.Position, shot) * PerMetre);
            }
        }
    }
}
