/*
 * Checks SavedTime with fixed inputs and no shared state: a moment's round trip through text, the
 * text it refuses, and the time away taken off a saved timer.
 */
using Gunsmith.Save;

namespace Gunsmith.Tests.Save;

/// <summary>The saved moment's text form and the timer arithmetic of a restore.</summary>
public sealed class SavedTimeTests
{
    [Fact]
    public void A_save_at_new_year_2025_utc_is_written_as_the_local_kind_binary_date_time()
    {
        var moment = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The local kind sets the top bit over the UTC ticks: 638712864000000000 -
        // 9223372036854775808 gives this number.
        Assert.Equal("-8584659172854775808", SavedTime.Encode(moment));
        Assert.True(SavedTime.TryDecode("-8584659172854775808", out var back));
        // DateTime equality compares ticks and ignores the kind, so back must hold UTC ticks to
        // pass outside the UTC zone.
        Assert.Equal(moment, back);
        // The same moment given as local time reads back as the same instant.
        var local = moment.ToLocalTime();
        Assert.Equal(SavedTime.Encode(moment), SavedTime.Encode(local));
        Assert.Equal(local.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), SavedTime.Encode(local));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("1.5")]
    [InlineData("99999999999999999999")]
    [InlineData(null)]
    public void Text_that_is_not_a_64_bit_integer_is_no_moment(string? text) => Assert.False(SavedTime.TryDecode(text, out _));

    /// <summary>
    /// The first row would leave 0.2 seconds yet expects 0, while the second keeps its 1.7: a short
    /// remainder counts as finished.
    /// </summary>
    [Theory]
    [InlineData(10.7f, 10.5, 0f)]
    [InlineData(10.7f, 9.0, 1.7f)]
    [InlineData(300f, 120.4, 179.6f)]
    [InlineData(300f, 300.5, 0f)]
    [InlineData(300f, 0.0, 300f)]
    [InlineData(0f, 0.0, 0f)]
    public void A_saved_timer_runs_on_by_the_time_away(float saved, double away, float left) =>
        Assert.Equal(left, SavedTime.Remaining(saved, away), 3);

    [Fact]
    public void A_clock_set_back_between_save_and_load_counts_as_no_time_away()
    {
        var saved = new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);
        // Plain subtraction would give -10800 here, and a negative time away would lengthen the
        // timer.
        Assert.Equal(0d, SavedTime.ElapsedSeconds(saved, saved.AddHours(-3)));
        Assert.Equal(90d, SavedTime.ElapsedSeconds(saved, saved.AddSeconds(90)), 6);
        Assert.Equal(300f, SavedTime.Remaining(300f, SavedTime.ElapsedSeconds(saved, saved.AddDays(-1))));
    }
}
