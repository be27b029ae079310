/*
 * Splits a time in seconds into two texts, so 125 gives "2" and "05", and skips the formatting
 * when the value repeats.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.Match;

/// <summary>The match clock display: minutes without padding, seconds with two digits.</summary>
public sealed class TimeController : Component
{
    /// <summary>
    /// Starts at -1 so that a first time of 0 still gets written.
    /// </summary>
    private int m_Shown = -1;

    public Text? minText { get; set; }
    public Text? secText { get; set; }

    public void SetTime(int time)
    {
        if (time == m_Shown)
        {
            return;
        }
        m_Shown = time;
        if (minText is not null)
        {
            minText.Value = (time / 60).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (secText is not null)
        {
            secText.Value = (time % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
