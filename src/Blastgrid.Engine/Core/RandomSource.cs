namespace Blastgrid.Engine;

/// <summary>The one source of randomness for game code, seeded for repeatable runs.</summary>
public sealed class RandomSource(int? seed = null)
{
    private System.Random m_Random = seed is { } s ? new System.Random(s) : new System.Random();

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : m_Random.Next(min, maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)m_Random.NextDouble() * (max - min);

    public float Value => (float)m_Random.NextDouble();

    public void Reseed(int seed) => m_Random = new System.Random(seed);
}
