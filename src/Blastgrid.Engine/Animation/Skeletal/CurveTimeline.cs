namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// Keys of a few numbers each. A key's curve shapes the way to the next key: linear, or stepped (holds until
/// the next key).
/// </summary>
internal abstract class CurveTimeline : Timeline
{
    private readonly float[] m_Values;
    private readonly bool[] m_Stepped;
    private readonly int m_Stride;

    protected CurveTimeline(float[] times, float[] values, bool[] stepped) : base(times)
    {
        m_Stride = values.Length / times.Length;
        if (m_Stride == 0 || values.Length != times.Length * m_Stride || stepped.Length != times.Length)
        {
            throw new ArgumentException("keys, values and curves do not match", nameof(values));
        }
        m_Values = values;
        m_Stepped = stepped;
    }

    /// <summary>Fills <paramref name="result"/> with the values at a time; false before the first key.</summary>
    protected bool Evaluate(float time, Span<float> result)
    {
        var key = KeyAt(time);
        if (key < 0)
        {
            return false;
        }
        var from = m_Values.AsSpan(key * m_Stride, m_Stride);
        if (key == KeyCount - 1 || m_Stepped[key])
        {
            from.CopyTo(result);
            return true;
        }
        var to = m_Values.AsSpan((key + 1) * m_Stride, m_Stride);
        var start = TimeOf(key);
        var t = (time - start) / (TimeOf(key + 1) - start);
        for (var i = 0; i < m_Stride; i++)
        {
            result[i] = from[i] + (to[i] - from[i]) * t;
        }
        return true;
    }
}
