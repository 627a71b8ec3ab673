/*
 * Checks text set from a character span against text set as a string. The span goes in through
 * SetContent and is shown literally, while the Content property parses tags. Tests run a frame
 * after each change and read the text runs of the last draw list, so they cover what is drawn as
 * well as what the component reports.
 */
using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

public class TextContentTests
{
    [Fact]
    public void CharactersSetFromASpanAreDrawnAsTheyStandAndReadBackAsContent()
    {
        var engine = new EngineFixture();
        var text = UiKit.Child(UiKit.Canvas().SceneObject, "distance", Vector2.Zero, new Vector2(300, 100)).AddComponent<Text>();
        // Tagged content comes first, so the span also has to clear away the bold run.
        text.Content = "<b>old</b>";
        Span<char> buffer = ['1', '2', '.', '5', ' ', 'm', '<', 'b', '>'];

        // The first six characters are "12.5 m". The "<b>" after them is kept for the second call.
        text.SetContent(buffer[..6]);
        buffer[0] = '9'; // the caller's buffer is its own again at once
        engine.RunFrames(1);

        var run = Assert.Single(engine.Platform.LastDrawList!.Ui.TextRuns.ToArray());
        Assert.Equal("12.5 m", run.Text.ToString());
        Assert.Equal("12.5 m", text.Content);
        Assert.Equal("12.5 m", Assert.Single(text.Runs).Text);

        text.SetContent(buffer);
        engine.RunFrames(1);
        // The whole buffer, now starting with 9, gives a single run: the tag is drawn as
        // characters.
        Assert.Equal("92.5 m<b>", Assert.Single(engine.Platform.LastDrawList!.Ui.TextRuns.ToArray()).Text.ToString());

        text.Content = "<b>bold</b> again";
        engine.RunFrames(1);
        var runs = engine.Platform.LastDrawList!.Ui.TextRuns.ToArray();
        Assert.Equal(["bold", " again"], runs.Select(r => r.Text.ToString()));
        // Going back to Content brings tag parsing back.
        Assert.True(runs[0].Bold);
    }

    [Fact]
    public void AnEmptySpanShowsNothing()
    {
        var engine = new EngineFixture();
        var text = UiKit.Child(UiKit.Canvas().SceneObject, "label", Vector2.Zero, new Vector2(300, 100)).AddComponent<Text>();
        text.Content = "shown";
        text.SetContent([]);
        engine.RunFrames(1);
        Assert.Empty(engine.Platform.LastDrawList!.Ui.TextRuns.ToArray());
        // The content reads back as an empty string, not null, and the earlier "shown" is gone.
        Assert.Equal("", text.Content);
    }
}
