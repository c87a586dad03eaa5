/*
 * Checks which renderer names DriverProbe.IsSoftware takes for drawing on the processor. The
 * Radeon name contains "LLVM" yet is hardware, so matching that word alone would fail; an empty or
 * null name counts as not software.
 */
using RunwayDuel.Desktop.App;

namespace RunwayDuel.Desktop.Tests.App;

public class DriverProbeTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("AMD Radeon RX 6800 (radeonsi, navi21, LLVM 15.0.7, DRM 3.49, 6.1.0)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyRenderersThatDrawOnTheProcessorCountAsSoftware(string? name, bool software) =>
        Assert.Equal(software, DriverProbe.IsSoftware(name));
}
