/*
 * Pins the XML text that Helper writes for a save record and the spellings it accepts when reading
 * one back. Expected documents are built from one shared header, and the tests compare whole
 * strings, single fields or raw float bits, depending on what a loose comparison would miss.
 * Reading follows XML Schema forms, which are wider than what the writer produces, and failures
 * surface as FormatException. A change that alters the first-run text also alters what SaveManager
 * stores for a new player.
 */
using Sniper.Game.Core;

namespace Sniper.Game.Tests.Core;

public class HelperTests
{
    /// <summary>
    /// The declaration says utf-16 because the document is a .NET string; line ends are a bare \n,
    /// so a writer using the platform's newline would fail the exact comparisons on Windows.
    /// </summary>
    private const string Header =
        "<?xml version=\"1.0\" encoding=\"utf-16\"?>\n" +
        "<SaveState xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">\n";

    /// <summary>
    /// Element order matters, since the text is compared as a whole. The defaults that are not zero
    /// or false are unlockedMap and currentRank at 1, radarCells and spankyBars at 3,
    /// sensitivityMultiplyer at 0.09, and the sound, music and first-time flags at true.
    /// </summary>
    private const string FirstRunDocument = Header +
        "  <golds>0</golds>\n" +
        "  <cash>0</cash>\n" +
        "  <unlockedMap>1</unlockedMap>\n" +
        "  <selectedMap>0</selectedMap>\n" +
        "  <selectLevel>0</selectLevel>\n" +
        "  <ownedPrimaryWeapon>0</ownedPrimaryWeapon>\n" +
        "  <selectedPrimaryWeapon>0</selectedPrimaryWeapon>\n" +
        "  <ownedSecondaryWeapon>0</ownedSecondaryWeapon>\n" +
        "  <selectedSecondaryWeapon>0</selectedSecondaryWeapon>\n" +
        "  <sniperActualZoom>0</sniperActualZoom>\n" +
        "  <rifleActualZoom>0</rifleActualZoom>\n" +
        "  <radarCells>3</radarCells>\n" +
        "  <spankyBars>3</spankyBars>\n" +
        "  <isExtraMissionSelected>false</isExtraMissionSelected>\n" +
        "  <isTrailMissionSelected>false</isTrailMissionSelected>\n" +
        "  <isSuperZombieMissionSelected>false</isSuperZombieMissionSelected>\n" +
        "  <isCompainMissionSelected>false</isCompainMissionSelected>\n" +
        "  <currentExtraScene>0</currentExtraScene>\n" +
        "  <currentTrailScene>0</currentTrailScene>\n" +
        "  <lastChestOpenned>0</lastChestOpenned>\n" +
        "  <remainingEnergyBars>0</remainingEnergyBars>\n" +
        "  <gameExitTime>0</gameExitTime>\n" +
        "  <currentRank>1</currentRank>\n" +
        "  <currentXP>0</currentXP>\n" +
        "  <previousXP>0</previousXP>\n" +
        "  <sensitivityMultiplyer>0.09</sensitivityMultiplyer>\n" +
        "  <IsSoundOn>true</IsSoundOn>\n" +
        "  <IsMusicOn>true</IsMusicOn>\n" +
        "  <secreteBoxReward>0</secreteBoxReward>\n" +
        "  <isPlayingFirstTime>true</isPlayingFirstTime>\n" +
        "  <hasPreviouslyMapSelected>false</hasPreviouslyMapSelected>\n" +
        "</SaveState>";

    /// <summary>
    /// The caller supplies the indentation and leaves off the last newline, which is added here
    /// before the closing tag.
    /// </summary>
    private static string Document(string fields) => Header + fields + "\n</SaveState>";

    [Fact]
    public void FirstRunRecordIsWrittenExactly()
    {
        Assert.Equal(FirstRunDocument, Helper.Serialize(new SaveState()));
    }

    /// <summary>
    /// Writing the record again and comparing the text checks the whole set of serialized fields at
    /// once, so a newly added field needs no extra assertion here.
    /// </summary>
    [Fact]
    public void FirstRunDocumentReadsBackAsDefaults()
    {
        var state = Helper.Deserialize<SaveState>(FirstRunDocument);

        Assert.Equal(FirstRunDocument, Helper.Serialize(state));
    }

    [Fact]
    public void OddValuesSurviveARoundTrip()
    {
        var state = new SaveState
        {
            golds = int.MinValue,
            cash = int.MaxValue,
            unlockedMap = -5,
            lastChestOpenned = ulong.MaxValue,
            sniperActualZoom = float.Epsilon,
            previousXP = 0.099999994f,
            gameExitTime = float.NaN,
            currentXP = float.NegativeInfinity,
            sensitivityMultiplyer = -0f,
            IsSoundOn = false,
            isCompainMissionSelected = true,
        };

        var text = Helper.Serialize(state);
        var read = Helper.Deserialize<SaveState>(text);

        // Comparing the two texts also covers the NaN and infinity fields, which have no assertion
        // of their own below.
        Assert.Equal(text, Helper.Serialize(read));
        Assert.Equal(int.MinValue, read.golds);
        Assert.Equal(ulong.MaxValue, read.lastChestOpenned);
        // 0.099999994f is the float just below 0.1f, so a writer that rounds to fewer digits would
        // bring back its neighbour; comparing bits exposes that.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.099999994f), BitConverter.SingleToInt32Bits(read.previousXP));
        // -0f == 0f is true, so an equality check could not tell whether the sign was lost.
        Assert.True(float.IsNegative(read.sensitivityMultiplyer));
        Assert.False(read.IsSoundOn);
        Assert.True(read.isCompainMissionSelected);
    }

    /// <summary>
    /// The unknown bonus element holds a radarCells of 9, which must be skipped with its parent:
    /// radarCells stays at its default of 3. Reading currentRank as 4 afterwards shows that the
    /// reader resumed at the right sibling.
    /// </summary>
    [Fact]
    public void MissingElementKeepsDefaultAndUnknownElementIsSkipped()
    {
        var state = Helper.Deserialize<SaveState>(Document(
            "  <golds>7</golds>\n  <bonus><radarCells>9</radarCells></bonus>\n  <currentRank>4</currentRank>"));

        Assert.Equal(7, state.golds);
        Assert.Equal(4, state.currentRank);
        Assert.Equal(3, state.radarCells);
        Assert.Equal(1, state.unlockedMap);
        Assert.Equal(0.09f, state.sensitivityMultiplyer);
        Assert.True(state.IsMusicOn);
    }

    /// <summary>
    /// XML Schema allows 1 and 0 beside true and false, and whitespace around the value is ignored.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData(" true\n", true)]
    [InlineData("false", false)]
    public void BoolReadsSchemaForms(string text, bool expected)
    {
        var state = Helper.Deserialize<SaveState>(Document($"  <IsSoundOn>{text}</IsSoundOn>"));

        Assert.Equal(expected, state.IsSoundOn);
    }

    /// <summary>
    /// A plus sign and a negative zero are valid spellings of an unsigned value, and the last row
    /// is 2^64 - 1, the largest that fits. The golds element in front must still read as 7, so
    /// handling the sign may not disturb its neighbours.
    /// </summary>
    [Theory]
    [InlineData("+5", 5ul)]
    [InlineData("+0", 0ul)]
    [InlineData("-0", 0ul)]
    [InlineData(" 637134 ", 637134ul)]
    [InlineData("18446744073709551615", ulong.MaxValue)]
    public void UnsignedLongReadsSchemaForms(string text, ulong expected)
    {
        var state = Helper.Deserialize<SaveState>(Document($"  <golds>7</golds>\n  <lastChestOpenned>{text}</lastChestOpenned>"));

        Assert.Equal((expected, 7), (state.lastChestOpenned, state.golds));
    }

    /// <summary>
    /// Ordinary values use the fewest digits that read back to the same float, but the extremes
    /// carry more: modern .NET's plain ToString would give 3.4028235E+38 and 1E-45 for
    /// float.MaxValue and float.Epsilon. Infinities use the schema's INF spelling instead of .NET's
    /// Infinity.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-0f, "-0")]
    [InlineData(0.09f, "0.09")]
    [InlineData(1.5f, "1.5")]
    [InlineData(-123456.7f, "-123456.7")]
    [InlineData(0.099999994f, "0.099999994")]
    [InlineData(float.MaxValue, "3.40282347E+38")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(1e-10f, "1E-10")]
    [InlineData(float.Epsilon, "1.401298E-45")]
    [InlineData(float.PositiveInfinity, "INF")]
    [InlineData(float.NegativeInfinity, "-INF")]
    [InlineData(float.NaN, "NaN")]
    public void FloatIsWrittenInItsShortestExactForm(float value, string expected)
    {
        var text = Helper.Serialize(new SaveState { currentXP = value });

        // Matching the complete line, with its indentation and newlines, stops an expected "0"
        // from being satisfied by a longer number such as 0.09.
        Assert.Contains($"\n  <currentXP>{expected}</currentXP>\n", text);
        var read = Helper.Deserialize<SaveState>(text).currentXP;
        // Bits keep 0 and -0 apart, which float equality does not.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    /// <summary>
    /// These are spellings the writer does not produce, such as a lower-case exponent or a missing
    /// leading zero; 1000 is accepted as 1e3.
    /// </summary>
    [Theory]
    [InlineData(" 2.5 ", 2.5f)]
    [InlineData("1e3", 1000f)]
    [InlineData("-1.5E-2", -0.015f)]
    [InlineData(".5", 0.5f)]
    [InlineData("-INF", float.NegativeInfinity)]
    public void FloatReadsSchemaForms(string text, float expected)
    {
        var state = Helper.Deserialize<SaveState>(Document($"  <currentXP>{text}</currentXP>"));

        Assert.Equal(expected, state.currentXP);
    }

    /// <summary>
    /// The rows fail for different reasons: wrong root name, right name in a foreign namespace,
    /// unclosed root, plain text, empty text, and a DOCTYPE whose entity would otherwise expand to
    /// 1. Assert.Throws demands the exact type, so an XmlException from the parser has to be
    /// converted before it reaches the caller.
    /// </summary>
    [Theory]
    [InlineData("<Other><golds>1</golds></Other>")]
    [InlineData("<SaveState xmlns=\"urn:other\"><golds>1</golds></SaveState>")]
    [InlineData("<SaveState><golds>1</golds>")]
    [InlineData("golds=1")]
    [InlineData("")]
    [InlineData("<!DOCTYPE SaveState [<!ENTITY g \"1\">]><SaveState><golds>&g;</golds></SaveState>")]
    public void UnreadableDocumentThrowsFormatException(string text)
    {
        Assert.Throws<FormatException>(() => Helper.Deserialize<SaveState>(text));
    }

    /// <summary>
    /// The numeric rows sit outside the type or the grammar: 99999999999 exceeds int,
    /// 18446744073709551616 is one more than ulong holds, and "+-1" and "+ 1" guard the plus-sign
    /// handling against stripping too freely. The comma row keeps parsing independent of culture.
    /// </summary>
    [Theory]
    [InlineData("golds", "many")]
    [InlineData("golds", "99999999999")]
    [InlineData("lastChestOpenned", "-1")]
    [InlineData("lastChestOpenned", "+-1")]
    [InlineData("lastChestOpenned", "+ 1")]
    [InlineData("lastChestOpenned", "+")]
    [InlineData("lastChestOpenned", "18446744073709551616")]
    [InlineData("IsMusicOn", "yes")]
    [InlineData("currentXP", "1,5")]
    public void BadValueThrowsFormatExceptionNamingTheElement(string element, string text)
    {
        var error = Assert.Throws<FormatException>(
            () => Helper.Deserialize<SaveState>(Document($"  <{element}>{text}</{element}>")));

        // The element name in the message tells a reader of the log which field spoiled the
        // document.
        Assert.Contains($"<{element}>", error.Message);
    }

    /// <summary>
    /// Covers string, long, uint and double fields. Being private and nested, it also requires
    /// Helper to work on a type that is not public, which XmlSerializer would refuse.
    /// </summary>
    private sealed class Note
    {
        public string Title = "";
        public long Stamp;
        public uint Flags;
        public double Weight;
    }

    /// <summary>
    /// The title contains markup characters, so it survives only if they are escaped on writing and
    /// restored on reading. The root element takes the simple type name, without the enclosing
    /// class.
    /// </summary>
    [Fact]
    public void OtherFieldKindsRoundTripUnderTheirTypeName()
    {
        var note = new Note { Title = "a <b> & \"c\"", Stamp = long.MinValue, Flags = uint.MaxValue, Weight = 0.1 };

        var text = Helper.Serialize(note);
        var read = Helper.Deserialize<Note>(text);

        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-16\"?>\n<Note xmlns:xsd=", text);
        Assert.Contains("\n  <Weight>0.1</Weight>\n", text);
        Assert.Equal((note.Title, note.Stamp, note.Flags, note.Weight), (read.Title, read.Stamp, read.Flags, read.Weight));
    }
}
