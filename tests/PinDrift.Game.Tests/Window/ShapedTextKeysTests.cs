/*
 * Checks ShapedTextKeys, which joins text runs into one string and gives back the same instance
 * for text it has already seen, until it is cleared.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Raylib;
using Xunit;

namespace PinDrift.Game.Tests.Window;

public sealed class ShapedTextKeysTests
{
    private static UiTextRun Run(string text, bool startsLine = false) => new(text.ToCharArray(), Color.White, 20f, false, startsLine);

    [Fact]
    public void The_same_text_on_later_frames_gives_back_the_string_made_the_first_time()
    {
        var keys = new ShapedTextKeys();
        var first = keys.Of([Run("Bienvenue"), Run("Accepter", startsLine: true)]);
        // Run makes a fresh char array on each call, so the earlier string can only be found by
        // content.
        var later = keys.Of([Run("Bienvenue"), Run("Accepter", startsLine: true)]);

        Assert.Equal("Bienvenue\nAccepter", first);
        Assert.Same(first, later);
    }

    [Theory]
    [InlineData("ab", false, "cd", "abcd")]
    [InlineData("ab", true, "cd", "ab\ncd")]
    [InlineData("", true, "مرحبا", "\nمرحبا")]
    public void Runs_join_with_a_line_break_only_where_a_line_starts(string first, bool secondStartsLine, string second, string expected)
    {
        var keys = new ShapedTextKeys();
        Assert.Equal(expected, keys.Of([Run(first), Run(second, secondStartsLine)]));
    }

    [Fact]
    public void A_changed_text_gets_its_own_string_and_a_long_one_fits()
    {
        var keys = new ShapedTextKeys();
        var shortText = keys.Of([Run("Continue")]);
        var longText = new string('x', 1000);

        // "Continue" is already stored and is a prefix of this text, so comparing only the shorter
        // length would return the wrong string.
        Assert.Equal("Continue without", keys.Of([Run("Continue without")]));
        Assert.Equal(longText, keys.Of([Run(longText)]));
        // The first entry must survive the two added since.
        Assert.Same(shortText, keys.Of([Run("Continue")]));
        keys.Clear();
        Assert.NotSame(shortText, keys.Of([Run("Continue")]));
    }
}
