using System.Globalization;

namespace Purrloft.Interface;

/// <summary>
/// How every odds list writes a chance: in percent with at most two decimals, none trailing. A chance too small
/// to show in two decimals reads "&lt;0.01%", never "0%", so no prize that can be won looks impossible.
/// </summary>
public static class OddsText
{
    public static string Percent(float percent)
    {
        var shown = Math.Round((double)percent, 2, MidpointRounding.AwayFromZero);
        return percent > 0 && shown == 0 ? "<0.01%" : shown.ToString("0.##", CultureInfo.InvariantCulture) + "%";
    }
}
