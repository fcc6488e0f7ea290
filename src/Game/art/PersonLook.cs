using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// How a sniper-scene person is dressed. Villains wear dark clothes, a mask with a red band and
/// carry a rifle; bystanders wear bright clothes and show their face and hair, so the two read
/// apart at a glance even at a distance. A bystander's cap takes the trousers' colour.
/// </summary>
public sealed record PersonLook(bool IsVillain, Color Shirt, Color Trousers, Color Skin, Color Hair, HairStyle Style = HairStyle.Short, Stance Stance = Stance.Relaxed)
{
    public static readonly Color Jacket = new(0.13f, 0.13f, 0.16f);
    public static readonly Color DarkTrousers = new(0.2f, 0.2f, 0.24f);
    public static readonly Color Boots = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Accent = new(0.92f, 0.1f, 0.1f);
    public static readonly Color Metal = new(0.3f, 0.31f, 0.34f);
    public static readonly Color Sneakers = new(0.95f, 0.95f, 0.95f);
    public static readonly Color Vest = new(0.24f, 0.27f, 0.2f);
    public static readonly Color Gunmetal = new(0.36f, 0.37f, 0.41f);
    public static readonly Color Steel = new(0.6f, 0.62f, 0.66f);
    public static readonly Color Wood = new(0.45f, 0.27f, 0.13f);
    public static readonly Color Eye = new(0.97f, 0.97f, 0.95f);
    public static readonly Color Pupil = new(0.09f, 0.07f, 0.06f);
    public static readonly Color Lips = new(0.72f, 0.3f, 0.3f);
    public static readonly Color Leather = new(0.32f, 0.2f, 0.11f);
    public static readonly Color Brass = new(0.9f, 0.72f, 0.3f);
    public static readonly Color Screen = new(0.15f, 0.16f, 0.2f);

    private static readonly Color Tan = new(0.87f, 0.68f, 0.52f);
    private static readonly Color Brown = new(0.55f, 0.38f, 0.27f);
    private static readonly Color Pale = new(0.96f, 0.8f, 0.68f);

    public static PersonLook Villain(Color skin) => new(true, Jacket, DarkTrousers, skin, Boots);

    public static IReadOnlyList<PersonLook> Villains { get; } = [Villain(Tan), Villain(Brown), Villain(Pale)];

    /// <summary>Bright shirts with everyday trousers, enough to dress a street without repeats.</summary>
    public static IReadOnlyList<PersonLook> Bystanders { get; } =
    [
        new(false, new Color(1f, 0.8f, 0.15f), new Color(0.28f, 0.42f, 0.75f), Pale, new Color(0.45f, 0.28f, 0.12f)),
        new(false, new Color(0.2f, 0.78f, 0.95f), new Color(0.93f, 0.9f, 0.82f), Brown, new Color(0.12f, 0.1f, 0.08f), HairStyle.Cap),
        new(false, new Color(1f, 0.45f, 0.68f), new Color(0.3f, 0.36f, 0.62f), Tan, new Color(0.92f, 0.75f, 0.35f), HairStyle.Long, Stance.Phone),
        new(false, new Color(0.5f, 0.9f, 0.3f), new Color(0.85f, 0.62f, 0.35f), Pale, new Color(0.6f, 0.25f, 0.1f), HairStyle.Bun),
        new(false, new Color(1f, 0.55f, 0.15f), new Color(0.25f, 0.5f, 0.55f), Brown, new Color(0.1f, 0.08f, 0.07f)),
    ];
}
