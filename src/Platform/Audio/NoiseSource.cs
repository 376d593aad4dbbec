namespace Platform.Audio;

/// <summary>Seeded white noise from -1 to 1 (xorshift): the same seed always gives the same sound, and the game's own random sequence is never moved.</summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(int seed)
    {
        uint state = unchecked((uint)seed * 2654435761u + 0x9E3779B9u);
        _state = state == 0u ? 0x9E3779B9u : state;
    }

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }
}
