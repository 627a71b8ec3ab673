/*
 * Checks how tagged text is cut into styled runs, and how the strings of those runs are shared.
 * Some tests call RichText.Parse on a list directly, and others set Content on Text components and
 * read their Runs. Describe turns a run into a short notation so that whole results compare as one
 * string. The reuse tests compare object identity with Assert.Same, and check the shown text too,
 * because a wrongly reused piece would display another text's words.
 */
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

public class RichTextTests
{
    // Each run: "/" when it starts a line, its text, then #RRGGBB for a colour, @N or @N% for a size, * for bold.
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("perfect <size=80%>x<size=100%>3", "perfect |x@80%|3@100%")]
    [InlineData("<color=#25E11B>+5</color> gems", "+5#25E11B| gems")]
    [InlineData("a<b>b</b>c", "a|b*|c")]
    [InlineData("<size=40>big</size> <SIZE=12px>small", "big@40| |small@12")]
    [InlineData("<color=#FF0000>r<color=#00FF0080>g</color>r</color>", "r#FF0000|g#00FF00|r#FF0000")]
    [InlineData("Health upgraded\n<color=#25E11B>+5", "Health upgraded|/+5#25E11B")]
    [InlineData("a\r\n\nb\n", "a|/|/b|/")]
    [InlineData("<i>x</i> <color=red>y <size=abc>z <b", "<i>x</i> <color=red>y <size=abc>z <b")]
    [InlineData("", "")]
    public void SplitsTextIntoStyledRunsAtTagsAndLineBreaks(string text, string expected)
    {
        var runs = new List<RichTextRun>();
        RichText.Parse(text, richText: true, runs);
        // Unknown or malformed tags stay in the text as typed. A closing colour tag returns to the
        // colour outside it, and a line break at the end leaves an empty last run.
        Assert.Equal(expected, string.Join("|", runs.Select(Describe)));

        // Pieces kept from earlier contents (a full list among them) change nothing but where the strings come from.
        var kept = Enumerable.Range(0, 16).Select(i => "p" + i).ToList();
        // The second pass meets the pieces left by the first. The list must not grow beyond 16 in
        // either, and Parse replaces what runs held before.
        for (int pass = 0; pass < 2; pass++)
        {
            RichText.Parse(text, richText: true, runs, kept);
            Assert.Equal(expected, string.Join("|", runs.Select(Describe)));
            Assert.True(kept.Count <= 16);
        }
    }

    [Fact]
    public void ATextGoingBackToAnEarlierTaggedContentReusesItsPieces()
    {
        var engine = new EngineFixture();
        var text = new SceneObject("label").AddComponent<Text>();
        text.Content = "<color=#FFD700>PERFECT</color> x2";
        var word = text.Runs[0].Text;
        text.Content = "<color=#FFD700>GREAT</color> x3";
        Assert.Equal(["GREAT", " x3"], text.Runs.Select(r => r.Text));
        // Adding the number 2 builds the string at run time, so it is a different object from the
        // first content. The match has to come from its characters.
        text.Content = "<color=#FFD700>PERFECT</color> x" + 2;
        Assert.Same(word, text.Runs[0].Text);
        Assert.Equal(" x2", text.Runs[1].Text);
    }

    /// <summary>A new scene's label, or a text past its latest few contents, takes the pieces an earlier text made.</summary>
    [Fact]
    public void ATextTakesThePiecesAnotherTextMadeAndStillShowsItsOwn()
    {
        var engine = new EngineFixture();
        var first = new SceneObject("first").AddComponent<Text>();
        first.Content = "<color=#FFD700>streak</color> x17";
        var second = new SceneObject("second").AddComponent<Text>();
        // Twenty different contents push this text well past its own recent ones, so the pieces
        // below have to come from the first text.
        for (int count = 0; count < 20; count++) second.Content = "<b>filler</b> " + count;

        second.Content = "<color=#FFD700>streak</color> x" + 17;

        Assert.Same(first.Runs[0].Text, second.Runs[0].Text);
        Assert.Same(first.Runs[1].Text, second.Runs[1].Text);
        // "streak" is known but " x18" is not, so a near match must not bring back " x17".
        second.Content = "<color=#FFD700>streak</color> x18";
        Assert.Equal(["streak", " x18"], second.Runs.Select(r => r.Text));
    }

    [Fact]
    public void ANewTextShowingATaggedContentTakesThePiecesAnEarlierTextCut()
    {
        var engine = new EngineFixture();
        var first = new SceneObject("banner").AddComponent<Text>();
        first.Content = "perfect <size=80%>x<size=100%>417";
        var second = new SceneObject("next scene's banner").AddComponent<Text>();
        second.Content = "perfect <size=80%>x<size=100%>" + 417;

        Assert.Equal(["perfect ", "x", "417"], second.Runs.Select(r => r.Text));
        // Pairs the runs by position, so each of the three pieces has to be the same object in
        // both texts.
        Assert.All(first.Runs.Zip(second.Runs), pair => Assert.Same(pair.First.Text, pair.Second.Text));
    }

    [Fact]
    public void WithoutRichTextTagsStayTextAndSizesResolveAgainstTheFontSize()
    {
        var runs = new List<RichTextRun>();
        RichText.Parse("<b>x</b>", richText: false, runs);
        Assert.Equal("<b>x</b>", Assert.Single(runs).Text);

        RichText.Parse("a<size=50%>b<size=20>c", richText: true, runs);
        // Against a font size of 36, the untagged run stays at 36, 50% gives 18, and the absolute
        // 20 ignores the font size.
        Assert.Equal([36f, 18f, 20f], runs.Select(r => r.ResolveSize(36f)));
    }

    [Fact]
    public void TextParsesOnlyWhenItsContentChanges()
    {
        var engine = new EngineFixture();
        var text = new SceneObject("label").AddComponent<Text>();
        text.Content = "<b>x</b>y";
        var first = text.Runs[0].Text;
        text.Content = "<b>x</b>" + "y";
        Assert.Same(first, text.Runs[0].Text);
        // Changed content must show its own piece and not the one kept from before.
        text.Content = "<b>z</b>y";
        Assert.Equal("z", text.Runs[0].Text);
    }

    /// <summary>
    /// Writes the notation used by the table in a fixed order: line start, text, colour, size,
    /// bold. The expected strings must keep to that order.
    /// </summary>
    private static string Describe(RichTextRun run)
    {
        string text = (run.StartsLine ? "/" : "") + run.Text;
        // The first seven characters are # and six digits, so alpha is left out and #00FF0080
        // reads as #00FF00.
        if (run.HasColor) text += run.Color.ToHex()[..7];
        if (run.SizeKind == RunSizeKind.Absolute) text += $"@{run.Size}";
        if (run.SizeKind == RunSizeKind.Percent) text += $"@{run.Size}%";
        return run.Bold ? text + "*" : text;
    }
}
