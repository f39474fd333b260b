/*
 * Checks that TextLayout.Wrap breaks text at spaces, at newlines and inside over-long words, using
 * a fixed-width measure so the expected lines can be counted by hand.
 */
using Gunsmith.Desktop.Ui;

namespace Gunsmith.Tests.Desktop;

public class TextLayoutTests
{
    // Ten pixels per character.
    private static float Measure(string s) => s.Length * 10f;

    [Theory]
    [InlineData("short", 100, new[] { "short" })]
    [InlineData("strip the slide first", 100, new[] { "strip the", "slide", "first" })]
    [InlineData("two\nlines", 1000, new[] { "two", "lines" })]
    [InlineData("abcdefghijklmnop", 50, new[] { "abcde", "fghij", "klmno", "p" })]
    [InlineData("anything", 0, new[] { "anything" })]
    public void Lines_fit_the_width(string text, float width, string[] expected)
    {
        var lines = TextLayout.Wrap(text, width, Measure);
        Assert.Equal(expected, lines);
        // A width of 0 returns the text unbroken, so the fit is checked for positive widths only.
        if (width > 0) Assert.All(lines, l => Assert.True(Measure(l) <= width));
    }
}
