using System.Numerics;

namespace TinyTrials.Bench;

/// <summary>
/// How each level is kept in steady play, by scene name: the gesture its play is made of. A level
/// not in the table is played with drags across the middle of the view.
/// </summary>
public static class LevelRecipes
{
    // the points keep clear of the top bar and of the buttons along the bottom edge
    public static readonly PlayRecipe Default = new FingerPattern("drags", 90, 40, new Vector2(0.3f, 0.6f), new Vector2(0.6f, 0.45f), stride: 0.17f);

    private static readonly PlayRecipe Watch = new FingerPattern("watched", 1, 0, Vector2.Zero, Vector2.Zero);

    private static readonly PlayRecipe AimAndFire = new FingerPattern("aim and fire", 150, 90, new Vector2(0.5f, 0.6f), new Vector2(0.6f, 0.5f), stride: 0.13f);

    private static readonly Dictionary<string, PlayRecipe> ByScene = new(StringComparer.Ordinal)
    {
        ["Practice"] = Taps(30, new Vector2(0.2f, 0.5f), 0.23f),
        ["Sniper"] = AimAndFire,
        ["Island Sniper"] = AimAndFire,
        ["Martini"] = Taps(50, new Vector2(0.5f, 0.53f), 0f),
        ["BombDefuse"] = Watch,
        ["DriveCar"] = new DriveAround(),
        ["FindKing"] = Watch,
        ["Parachute"] = new ParachuteFlight(),
        ["LaserLock"] = new FingerPattern("held sweep", 240, 240, new Vector2(0.35f, 0.55f), new Vector2(0.65f, 0.45f), pingPong: true),
        ["GunBuilder"] = new FingerPattern("drags", 90, 45, new Vector2(0.3f, 0.75f), new Vector2(0.5f, 0.45f), stride: 0.19f),
    };

    public static PlayRecipe For(string sceneName) => ByScene.GetValueOrDefault(sceneName, Default);

    private static FingerPattern Taps(int period, Vector2 at, float stride) => new("taps", period, 2, at, at, stride: stride);
}
