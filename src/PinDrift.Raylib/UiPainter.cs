/*
 * Walks the draw list once, handing each command to the painter for its kind, with shaped and
 * plain text going to different ones. A command carries only an index into the list's images or
 * texts, and a text in turn names its slice of the shared runs. The current clip is the only state
 * carried between commands.
 */
using PinDrift.Engine.UI;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// Draws the UI layer after the world, in its order, in screen space: engine screen points (y up)
/// are flipped to raylib's here. A change of clip rectangle becomes a scissor.
/// </summary>
internal sealed class UiPainter
{
    private readonly UiImagePainter images;
    private readonly UiTextPainter texts;
    private readonly ShapedTextPainter shapedTexts;

    public UiPainter(TextureCache textures, FontCache fonts, ShapedTextPainter shapedTexts)
    {
        images = new UiImagePainter(textures);
        texts = new UiTextPainter(fonts);
        this.shapedTexts = shapedTexts;
    }

    public void Paint(UiDrawList ui, int screenHeight)
    {
        var clip = UiClip.None;
        foreach (var command in ui.Commands)
        {
            if (command.Clip != clip)
            {
                // raylib keeps one scissor, not a stack, so the old one ends before another
                // begins.
                if (clip.IsClipped) EndScissorMode();
                clip = command.Clip;
                if (clip.IsClipped) BeginScissor(clip.Rect, screenHeight);
            }
            switch (command.Kind)
            {
                case UiDrawKind.Image:
                    images.Paint(ui.Images[command.Index], screenHeight);
                    break;
                case UiDrawKind.Text:
                    var text = ui.Texts[command.Index];
                    if (text.Shaped) shapedTexts.Paint(text, ui.TextRuns.Slice(text.FirstRun, text.RunCount), screenHeight);
                    else texts.Paint(text, ui.TextRuns.Slice(text.FirstRun, text.RunCount), screenHeight);
                    break;
            }
        }
        // A clip still open after the last command would cut off later drawing.
        if (clip.IsClipped) EndScissorMode();
    }

    private static void BeginScissor(in Rect rect, int screenHeight)
    {
        // Edges round outward to keep partly covered pixels: 10.4 to 20.2 becomes 10 to 21.
        int left = (int)MathF.Floor(rect.X), right = (int)MathF.Ceiling(rect.XMax);
        // The flip swaps the edges: at height 720, y 100 to 300 becomes top 420, bottom 620.
        int top = (int)MathF.Floor(screenHeight - rect.YMax), bottom = (int)MathF.Ceiling(screenHeight - rect.Y);
        BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
