/*
 * Pins the exact text NumberText gives for coins, percentages, times and numbers inside longer
 * sentences, with edge inputs such as NaN, negatives and values just under a whole. Each theory
 * row pairs an input with its expected string. The last test goes through MoneyUIBehavior.Label,
 * which holds the purse label to the same grouping.
 */
namespace Gunsmith.Tests.Missions;

/// <summary>Numbers as the interface shows them: whole coins with separators, whole-percent health, one-decimal shares, m:ss.</summary>
public sealed class NumberTextTests
{
    /// <summary>
    /// The fraction is cut toward zero: -1749.6 gives -1,749, where rounding or a floor would give
    /// -1,750.
    /// </summary>
    [Theory]
    [InlineData(1749.6001f, "1,749")]
    [InlineData(27000f, "27,000")]
    [InlineData(0.9f, "0")]
    [InlineData(-1749.6f, "-1,749")]
    [InlineData(30000000f, "30,000,000")]
    [InlineData(float.NaN, "0")]
    public void Coins_are_the_whole_coins_a_charge_takes(float coins, string text) => Assert.Equal(text, NumberText.Coins(coins));

    [Theory]
    // A share never reads as reached before it is; a target is rounded to the tenth.
    [InlineData(29.192045f, "29.1", "29.2")]
    [InlineData(18f, "18.0", "18.0")]
    [InlineData(29.99f, "29.9", "30.0")]
    [InlineData(0f, "0.0", "0.0")]
    [InlineData(100f, "100.0", "100.0")]
    public void Shares_have_one_decimal(float percent, string share, string target)
    {
        Assert.Equal(share, NumberText.Share(percent));
        Assert.Equal(target, NumberText.Target(percent));
    }

    /// <summary>
    /// Seconds are cut, negatives stop at 0:00, and minutes do not roll over into hours: 3725 is 62
    /// * 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "2:05")]
    [InlineData(59.99f, "0:59")]
    [InlineData(0.4f, "0:00")]
    [InlineData(-3f, "0:00")]
    [InlineData(3725f, "62:05")]
    public void Times_are_minutes_and_two_digit_seconds(float seconds, string text) => Assert.Equal(text, NumberText.Time(seconds));

    /// <summary>
    /// 950 is too short to group, while 1234 stays as it is when letters or a decimal part touch
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Repair gun: M16A4\nPrize:5000 coins", "Repair gun: M16A4\nPrize:5,000 coins")]
    [InlineData("Prize:12250 coins", "Prize:12,250 coins")]
    [InlineData("Mission 31:\nPrize:950 coins", "Mission 31:\nPrize:950 coins")]
    [InlineData("CAL 5.56 and 1000000 rounds", "CAL 5.56 and 1,000,000 rounds")]
    [InlineData("code X1234Y, 1234.5 and 12345", "code X1234Y, 1234.5 and 12,345")]
    public void A_text_keeps_its_words_and_groups_its_long_whole_numbers(string text, string shown) => Assert.Equal(shown, NumberText.InText(text));

    [Fact]
    public void The_purse_reads_in_whole_coins_with_separators_also_in_debt() =>
        Assert.Equal("Coins: -1,749 Gold: 12,000", Gunsmith.Missions.MoneyUIBehavior.Label(-1749, 12000));
}
