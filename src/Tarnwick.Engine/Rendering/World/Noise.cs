namespace Tarnwick.Engine;

/// <summary>Numbers that look random and depend only on three keys, for what must look the same on every frame.</summary>
struct Noise(int a, int b, int c)
{
    uint _state = (uint)(a * 73856093 ^ b * 19349663 ^ c * 83492791);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next()
    {
        var bits = _state += 0x9e3779b9;
        bits = (bits ^ bits >> 16) * 0x21f0aaad;
        bits = (bits ^ bits >> 15) * 0x735a2d97;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }
}
