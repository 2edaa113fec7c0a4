namespace Zozuv.Engine.Audio.Synth;

/// <summary>Deterministic white noise (xorshift32): the same seed always gives the same hiss.</summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        // Spread small seeds so seeds 1, 2, 3 do not start on similar values; the state must never be 0.
        uint s = seed * 2654435761u ^ 0x9E3779B9u;
        _state = s == 0 ? 0x6D2B79F5u : s;
    }

    /// <summary>The next value, uniform in -1..1.</summary>
    public double Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x / (double)uint.MaxValue * 2 - 1;
    }
}
