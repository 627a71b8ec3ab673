/*
 * Pins how GlRenderer.WantsMultisampling judges a renderer name: the software rasterizers listed
 * give false, the graphics hardware gives true, and a null name counts as no hardware.
 */
using PinDrift.Raylib;

namespace PinDrift.Game.Tests.Window;

public class GlRendererTests
{
    /// <summary>
    /// The radeonsi row carries "LLVM" in a hardware name, so matching that word alone would
    /// misjudge it.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", false)]
    [InlineData("softpipe", false)]
    [InlineData("Software Rasterizer", false)]
    [InlineData("Mesa OffScreen / swrast", false)]
    [InlineData("GDI Generic", false)]
    [InlineData("Microsoft Basic Render Driver", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 17.0.6, DRM 3.54)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData("Apple M1", true)]
    [InlineData(null, false)]
    public void MultisamplesOnlyUnderAHardwareRenderer(string? renderer, bool multisampled) =>
        Assert.Equal(multisampled, GlRenderer.WantsMultisampling(renderer));
}
