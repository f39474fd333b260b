using System.Globalization;
using System.Text.RegularExpressions;

namespace Gunsmith;

/// <summary>
/// Numbers as the interface shows them to people: whole coins with thousands separators, whole-percent health,
/// shares with one decimal, times as m:ss. Invariant digits, so every machine prints the same.
/// </summary>
public static partial class NumberText
{
    /// <summary>Whole coins, truncated toward zero as the purse charges them: 1749.6001 reads "1,749".</summary>
    public static string Coins(float coins) => Whole(CoinsCharged(coins));

    /// <summary>The whole coins a charge of <paramref name="coins"/> takes, truncated toward zero.</summary>
    public static int CoinsCharged(float coins) =>
        float.IsFinite(coins) ? (int)Math.Clamp(MathF.Truncate(coins), int.MinValue, int.MaxValue) : 0;

    /// <summary>A whole number with thousands separators: 27000 reads "27,000", -1750 "-1,750".</summary>
    public static string Whole(long n) => n.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>
    /// A text of the game's own with its long whole numbers given separators ("Prize:12250 coins" reads
    /// "Prize:12,250 coins"); the words, and numbers inside names such as "M16A4" or "5.56", are left as written.
    /// </summary>
    public static string InText(string text) =>
        LongWholeNumber().Replace(text, m => long.TryParse(m.Value, NumberStyles.None, CultureInfo.InvariantCulture, out long n) ? Whole(n) : m.Value);

    [GeneratedRegex(@"(?<![\w.,])\d{4,}(?![\w.,])")]
    private static partial Regex LongWholeNumber();

    /// <summary>A health or any whole percentage: "40 %".</summary>
    public static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>A share in per cent with one decimal, never rounded up past what it is: 29.192045 reads "29.1".</summary>
    public static string Share(float percent)
    {
        if (!float.IsFinite(percent)) return "0.0";
        // The tenth below, so a share just short of a target never reads as the target itself.
        double tenths = Math.Floor(Math.Round(percent * 10.0, 3));
        return (tenths / 10.0).ToString("0.0", CultureInfo.InvariantCulture);
    }

    /// <summary>A target share in per cent with one decimal, rounded to the nearest: 29.192045 reads "29.2".</summary>
    public static string Target(float percent) =>
        float.IsFinite(percent) ? Math.Round(percent, 1, MidpointRounding.AwayFromZero).ToString("0.0", CultureInfo.InvariantCulture) : "0.0";

    /// <summary>Seconds as m:ss in whole seconds, truncated as the timers count them (125.7 reads "2:05"); hours run on in minutes.</summary>
    public static string Time(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f) return "0:00";
        long whole = (long)Math.Floor(seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
