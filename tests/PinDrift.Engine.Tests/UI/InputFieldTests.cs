/*
 * Takes an input field through one whole edit: focus by click, typing, erasing, the character
 * limit and the end of the edit. TypingPlatform wraps the headless platform and adds typed
 * characters to the frames it hands out, while pointer and keys are set straight on the inner
 * platform's input. The local Frame function queues text and runs one host frame, so the order of
 * its calls is the timeline of the test.
 */
using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>The headless platform with typed characters added to its frames.</summary>
    private sealed class TypingPlatform : IPlatform
    {
        public HeadlessPlatform Inner { get; } = new();
        public string Typed { get; set; } = "";
        public bool ShouldClose => false;
        public string? LastScreenshot => null;
        public IAudioDevice Audio { get; } = new RecordingAudioDevice();

        public PlatformFrame BeginFrame()
        {
            var frame = Inner.BeginFrame();
            foreach (char c in Typed) frame.Input.AddTypedCharacter(c);
            // Cleared once delivered, so a string is typed in one frame only and not again in the
            // next.
            Typed = "";
            return frame;
        }

        public void Present(DrawList drawList) => Inner.Present(drawList);
        public void SetTargetFrameRate(int framesPerSecond) { }
        public void RequestScreenshot(string path) { }
        public void Dispose() { }
    }

    [Fact]
    public void ClickTypeEraseAndPressElsewhereToEndTheEdit()
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(1));
        var platform = new TypingPlatform();
        var host = new GameHost(runtime, platform);
        var box = UiKit.Image(UiKit.Canvas().SceneObject, "field", Vector2.Zero, new Vector2(400, 100));
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = UiKit.Child(box.SceneObject, "text", Vector2.Zero, new Vector2(380, 100)).AddComponent<Text>();
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.OnEndEdit += ended.Add;
        var input = platform.Inner.Input;

        void Frame(string typed = "")
        {
            platform.Typed = typed;
            host.RunFrame();
        }

        // Typed before the field has focus. None of it may turn up in the text checked later.
        Frame("ignored");
        input.PointerPosition = new Vector2(270, 480);
        input.PointerDown = true;
        Frame();
        input.PointerDown = false;
        Frame();
        Assert.True(field.IsFocused);

        Frame("<b>");
        // Held for a single frame, which erases one character: "<b>" becomes "<b".
        input.Keys.Add(Key.Backspace);
        Frame();
        input.Keys.Remove(Key.Backspace);
        // "<b" leaves room for three more characters under the limit of 5, so "xyz" goes in and
        // "w" is dropped.
        Frame("xyzw");
        Assert.Equal("<bxyz", field.Text);
        Assert.Equal("<bxyz", field.TextComponent.Runs[0].Text); // shown as typed, not parsed as a tag

        // Well below the field, which sits around (270, 480). The press alone ends the edit,
        // before any release.
        input.PointerPosition = new Vector2(270, 100);
        input.PointerDown = true;
        Frame();
        Assert.False(field.IsFocused);
        // One entry: the edit ends once and hands over the final text.
        Assert.Equal(["<bxyz"], ended);
    }
}
