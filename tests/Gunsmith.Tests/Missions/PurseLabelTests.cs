/*
 * Sets the current culture, builds the purse label through MoneyUIBehavior.Label and expects
 * identical plain text each time.
 */
using System.Globalization;
using Gunsmith.Missions;

namespace Gunsmith.Tests.Missions;

/// <summary>The purse label reads the same on every machine, a purse spent below zero included.</summary>
public class PurseLabelTests
{
    [Theory]
    [InlineData("sv-SE", -40, 3, "Coins: -40 Gold: 3")]
    [InlineData("fa-IR", 120, -1, "Coins: 120 Gold: -1")]
    [InlineData("en-US", 0, 0, "Coins: 0 Gold: 0")]
    public void The_label_uses_plain_digits_and_a_plain_minus_whatever_the_machine_culture(string culture, int coins, int gold, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        // The culture outlives the test body on its thread, so it is put back even when the
        // assertion throws; otherwise later tests could format differently.
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(expected, MoneyUIBehavior.Label(coins, gold));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
