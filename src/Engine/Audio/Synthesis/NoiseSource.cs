namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>Seeded white noise in [-1, 1] (xorshift32): the game's own randomness stays untouched.</summary>
public struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }
}
