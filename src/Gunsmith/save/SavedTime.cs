using System.Globalization;

namespace Gunsmith.Save;

/// <summary>
/// The moment a workstation record was saved, as the decimal text of a 64-bit binary date-time (top bits 10 for
/// local time, low 62 bits the UTC ticks), and the arithmetic that advances a saved timer by the time away.
/// </summary>
public static class SavedTime
{
    private const long LocalKind = unchecked((long)0x8000_0000_0000_0000UL);
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;

    /// <summary>The text written for a save at local time <paramref name="now"/>.</summary>
    public static string Encode(DateTime now)
    {
        long ticks = ToUtc(now).Ticks;
        // Local times just after year 1 can lie before UTC's zero: such a count wraps into the 62 bits.
        if (ticks < 0) ticks += 1L << 62;
        return (LocalKind | (ticks & TicksMask)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The saved moment in UTC; false when <paramref name="text"/> is not a 64-bit integer.</summary>
    public static bool TryDecode(string? text, out DateTime utc)
    {
        utc = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return false;
        long ticks = value & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    /// <summary>Seconds from the saved moment to <paramref name="now"/>; a clock set back in between counts as no time at all.</summary>
    public static double ElapsedSeconds(DateTime savedUtc, DateTime now) => Math.Max(0d, (ToUtc(now) - savedUtc).TotalSeconds);

    /// <summary>The saved moment is later than <paramref name="now"/>: the clock was set back since (a second's slack for rounding).</summary>
    public static bool LiesAhead(DateTime savedUtc, DateTime now) => (savedUtc - ToUtc(now)).TotalSeconds > 1d;

    /// <summary>A saved remaining time <paramref name="remaining"/> after <paramref name="elapsed"/> seconds away: 0 once the time away passes its whole seconds.</summary>
    public static float Remaining(float remaining, double elapsed) =>
        elapsed > (int)remaining ? 0f : (float)(remaining - elapsed);

    /// <summary>
    /// A saved remaining time as the station can have it, between 0 and the part's full time <paramref name="full"/>:
    /// below 0 is finished (a timer stops a frame past its end), past the full time is the full time, and a time
    /// that is not a number or infinite is no time the game makes: the part starts again from its full time.
    /// </summary>
    public static float Within(float saved, float full)
    {
        full = float.IsFinite(full) ? Math.Max(0f, full) : 0f;
        return float.IsNaN(saved) || float.IsInfinity(saved) ? full : Math.Clamp(saved, 0f, full);
    }

    /// <summary>A saved remaining time the station could have left: a number, not past the full time (by a second's slack for rounding); below 0 is a timer stopped a frame past its end.</summary>
    public static bool IsWithin(float saved, float full) => float.IsFinite(saved) && saved <= full + 1f;

    private static DateTime ToUtc(DateTime t) => t.Kind == DateTimeKind.Utc ? t : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(t, DateTimeKind.Local), TimeZoneInfo.Local);
}
