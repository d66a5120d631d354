using Sniper.Desktop.Rendering;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Hosting;
using Sniper.Engine.Storage;

namespace Sniper.Desktop.Tests.Rendering;

public class MultisamplingTests
{
    [Theory]
    [InlineData(new[] { "--msaa", "4x" }, -1, 1, 4)] // the command line wins over what the last window was
    [InlineData(new[] { "--msaa", "off" }, 4, 0, 0)] // … and over the setting
    [InlineData(new string[0], 4, 1, 4)]             // the setting wins over the automatic choice
    [InlineData(new string[0], 0, 0, 0)]
    [InlineData(new string[0], -1, 1, 0)]            // automatic: the last window's renderer was a software one
    [InlineData(new string[0], -1, 0, 4)]
    public void TheWindowsSamplesComeFromTheCommandLineTheSettingOrTheLastRenderer(string[] args, int setting, int software, int samples)
    {
        var preferences = new Preferences(new Log { ToConsole = false });
        if (setting >= 0) preferences.SetInt(Multisampling.PreferenceKey, setting);
        preferences.SetInt(Multisampling.SoftwareKey, software);
        Assert.Equal(samples, Multisampling.Choose(HostOptions.Parse(args), preferences));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void SoftwareRenderersAreKnownByName(string renderer, bool software) => Assert.Equal(software, Multisampling.IsSoftware(renderer));
}
