/*
 * Runs the game through HeadlessHost and checks what a first run leaves in its data folder: the
 * save text inside preferences.json and the seed in sniper.log. A separate theory checks that bad
 * options are refused with a helpful message. Each test case has its own temporary folder, which
 * Dispose deletes with everything in it.
 */
using System.Text.Json.Nodes;
using Sniper.Content;
using Sniper.Engine.Hosting;

namespace Sniper.Content.Tests.Hosting;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("sniper-run-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// The save is compared with this text character for character, so adding, removing or
    /// reordering a saved field, or changing its starting value, means changing it here too. The
    /// raw string drops the indentation of its closing quotes, leaving two spaces before each
    /// field. A .NET StringWriter reports utf-16 as its encoding, whatever the file on disk uses.
    /// </summary>
    private const string FirstRunDocument = """
        <?xml version="1.0" encoding="utf-16"?>
        <SaveState xmlns:xsd="http://www.w3.org/2001/XMLSchema" xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">
          <golds>0</golds>
          <cash>0</cash>
          <unlockedMap>1</unlockedMap>
          <selectedMap>0</selectedMap>
          <selectLevel>0</selectLevel>
          <ownedPrimaryWeapon>0</ownedPrimaryWeapon>
          <selectedPrimaryWeapon>0</selectedPrimaryWeapon>
          <ownedSecondaryWeapon>0</ownedSecondaryWeapon>
          <selectedSecondaryWeapon>0</selectedSecondaryWeapon>
          <sniperActualZoom>0</sniperActualZoom>
          <rifleActualZoom>0</rifleActualZoom>
          <radarCells>3</radarCells>
          <spankyBars>3</spankyBars>
          <isExtraMissionSelected>false</isExtraMissionSelected>
          <isTrailMissionSelected>false</isTrailMissionSelected>
          <isSuperZombieMissionSelected>false</isSuperZombieMissionSelected>
          <isCompainMissionSelected>false</isCompainMissionSelected>
          <currentExtraScene>0</currentExtraScene>
          <currentTrailScene>0</currentTrailScene>
          <lastChestOpenned>0</lastChestOpenned>
          <remainingEnergyBars>0</remainingEnergyBars>
          <gameExitTime>0</gameExitTime>
          <currentRank>1</currentRank>
          <currentXP>0</currentXP>
          <previousXP>0</previousXP>
          <sensitivityMultiplyer>0.09</sensitivityMultiplyer>
          <IsSoundOn>true</IsSoundOn>
          <IsMusicOn>true</IsMusicOn>
          <secreteBoxReward>0</secreteBoxReward>
          <isPlayingFirstTime>true</isPlayingFirstTime>
          <hasPreviouslyMapSelected>false</hasPreviouslyMapSelected>
        </SaveState>
        """;

    [Fact]
    public void AFreshDataFolderEndsWithTheFirstRunRecordAndALog()
    {
        var options = HostOptions.Parse(["--data-dir", dataDir, "--frames", "5", "--seed", "3"]);
        Assert.Equal(0, HeadlessHost.Run(new SniperGame(), options));

        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, "preferences.json")))!;
        string save = prefs["strings"]!["save"]!.GetValue<string>();
        // The raw string has the line endings of this source file, so a checkout with \r\n is
        // brought to the \n that the save uses.
        Assert.Equal(FirstRunDocument.Replace("\r\n", "\n"), save);
        // The XML declaration, the opening and closing SaveState tags and 31 fields make 34 lines;
        // a trailing line break would make 35.
        Assert.Equal(34, save.Split('\n').Length);
        Assert.Contains("seed 3", File.ReadAllText(Path.Combine(dataDir, "sniper.log")));
    }

    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "x" }, "whole number")]
    [InlineData(new[] { "--capture", "12" }, "FRAME:PATH")]
    public void BadOptionsSayWhatIsWrong(string[] args, string expected)
    {
        // Parsing alone must throw, before any host starts. Only a fragment of the message is
        // required, so the wording around it may change.
        var e = Assert.Throws<UsageException>(() => HostOptions.Parse(args));
        Assert.Contains(expected, e.Message);
    }
}
