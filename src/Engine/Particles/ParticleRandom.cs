namespace Engine.Particles;

/// <summary>A small seeded generator (xorshift), so a system's particles are the same for the same seed on every machine.</summary>
internal sealed class ParticleRandom
{
    private uint _state = 1;

    public void Reset(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    /// <summary>A value in [−1, 1).</summary>
    public float NextSigned() => (Next() * 2f) - 1f;
}
