/*
 * Checks how Multisampling picks the window's sample count and tells a software renderer by its
 * name. Choose takes the parsed command line and the stored preferences, and uses the setting only
 * when --msaa is not given.
 */
using Sniper.Desktop.Rendering;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Hosting;
using Sniper.Engine.Storage;

namespace Sniper.Desktop.Tests.Rendering;

public class MultisamplingTests
{
    [Theory]
    [InlineData(new[] { "--msaa", "4x" }, 0, 4)]  // the command line wins over the setting
    [InlineData(new[] { "--msaa", "off" }, 4, 0)]
    [InlineData(new string[0], 4, 4)]
    [InlineData(new string[0], 0, 0)]
    public void TheWindowsSamplesComeFromTheCommandLineThenTheSetting(string[] args, int setting, int samples)
    {
        var preferences = new Preferences(new Log { ToConsole = false });
        // The setting is stored in every case, so in the first two rows it disagrees with the
        // command line and a wrong precedence shows.
        preferences.SetInt(Multisampling.PreferenceKey, setting);
        Assert.Equal(samples, Multisampling.Choose(HostOptions.Parse(args), preferences));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void SoftwareRenderersAreKnownByName(string renderer, bool software) => Assert.Equal(software, Multisampling.IsSoftware(renderer));
}
