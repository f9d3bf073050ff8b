/*
 * Feeds single script lines to the command parser and checks the command that comes back, or null
 * for a line that is left out. The table in Lines serves three tests: one checks each row's type,
 * one takes refused rows and expects no log, and one uses the lines as a base for random changes.
 * Further tests cover the faults that are logged and the resources, characters and version that a
 * parsed command declares. They all rely on the constructor having installed the story's parser.
 */
using CsCheck;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using Tolvane.View.NovelKit;
using Tolvane.View.Story;
using Sound = Tolvane.View.Story.AdvCommandSound;
using ObjectLoad = Tolvane.View.Story.AdvCommandObjectLoad;
using ObjectMaterial = Tolvane.View.Story.AdvCommandObjectMaterial;
using ObjectShake = Tolvane.View.Story.AdvCommandObjectShake;
using ObjectSize = Tolvane.View.Story.AdvCommandObjectSize;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Story.Player;

/// <summary>Which command the story's parser makes of a line, at each command's word limits, and that no line makes it throw.</summary>
public sealed class StoryCommandParserTests : NovelEngineTest
{
    /// <summary>
    /// CustomParser is static, so other test classes can see or change it. xUnit makes a new
    /// instance for each test, which sets it again before each one.
    /// </summary>
    public StoryCommandParserTests() => AdvCommandParser.CustomParser = new Tolvane.View.Story.AdvTolvaneCommandParser();


    /// <summary>
    /// Fixed so that the mutation test tries the same 2000 changes in each run and a failure can be
    /// reproduced.
    /// </summary>
    private const string Seed = "7kTq3mZp0aRw";

    /// <summary>
    /// Pairs a line with the type it must become, or null when it is left out. Commands are tried
    /// around their word limits: loadmask takes exactly one name, so both no name and a second word
    /// give null. An optional sub-1 word moves the words after it by one, so size sub-1 screen
    /// reads like size screen. After three character and motion pairs a text may still end in +,
    /// but any other extra word refuses it.
    /// </summary>
    public static TheoryData<string, Type?> Lines() => new()
    {
        { "ch 1 load 100001", typeof(ObjectLoad) },
        { "ch 1 load 100001 2", typeof(ObjectLoad) },
        { "ch 1 load", null },
        { "ch 1 load a 2 3", null },
        { "ch 1 load sub-1 a", typeof(ObjectLoad) },
        { "ch 1 load sub-1 a 2", typeof(ObjectLoad) },
        { "ch all load sub-1 a", null },
        { "sp 1 loadmask m", typeof(AdvCommandObjectLoadMask) },
        { "sp 1 loadmask", null },
        { "sp 1 loadmask m x", null },
        { "sp 1 maskfade true 0.5", typeof(AdvCommandObjectMaskFade) },
        { "sp 1 maskfade FALSE 1", typeof(AdvCommandObjectMaskFade) },
        { "sp 1 maskfade yes 1", null },
        { "sp 1 maskfade true soon", null },
        { "sp 1 maskfade true", null },
        { "ch 1 motion vm", typeof(AdvCommandObjectMotion) },
        { "ch all motion vm True", typeof(AdvCommandObjectMotion) },
        { "ch 1 motion", null },
        { "ch 1 motion vm true x", null },
        { "sp 1 material m", typeof(ObjectMaterial) },
        { "sp 1 material Param _Range 0.5 1", typeof(ObjectMaterial) },
        { "sp 1 material Param _Range half", null },
        { "sp 1 material Param _Range 0.5 soon", null },
        { "sp 1 material Param _Range 0.5 1 2", null },
        { "sp 1 material sub-1 m", typeof(ObjectMaterial) },
        { "sp 1 material", null },
        { "sp 1 shake x 2 4", typeof(ObjectShake) },
        { "sp 1 shake x 2 4 Sine", typeof(ObjectShake) },
        { "sp 1 shake x 2", null },
        { "sp 1 shake sub-1 x 2 4", typeof(ObjectShake) },
        { "sp 1 size 10 20", typeof(ObjectSize) },
        { "sp 1 size screen", typeof(ObjectSize) },
        { "sp 1 size sub-1 screen", typeof(ObjectSize) },
        { "sp 1 size sub-1 10 /5", typeof(ObjectSize) },
        { "sp 1 size screen 1", null },
        { "sp 1 size 10", null },
        { "sp 1 size wide 10", null },
        { "sp 1 pos 10 20", typeof(Sulvex.NovelKit.AdvCommandObjectPosition) },
        { "se 1 size screen", typeof(ObjectSize) },
        { "se 2 size screen", null },
        { "sound a play bgm_x", typeof(Sound) },
        { "sound a play", null },
        { "sound", null },
        { "sound a aisac Any 0.5 1 2", null },
        { "sound switch Tension 1", typeof(Sound) },
        { "sound switch Tension", null },
        { "sound a block one", null },
        { "sound a stop", null },
        { "title t #ffffff 2", typeof(AdvCommandTitle) },
        { "title t #ffffff 2 0.5", typeof(AdvCommandTitle) },
        { "title t #ffffff red 2", typeof(AdvCommandTitle) },
        { "title t #ffffff #000000 2 0.5", typeof(AdvCommandTitle) },
        { "title t #ffffff", null },
        { "title t #ffffff #000000 2 0.5 9", null },
        { "title t nocolour 2", null },
        { "title t #ffffff soon", null },
        { "title t #ffffff 2 soon", null },
        { "window show", typeof(Tolvane.View.Story.AdvCommandWindow) },
        { "window shake", typeof(Tolvane.View.Story.AdvCommandWindow) },
        { "window shake 0.5", typeof(Tolvane.View.Story.AdvCommandWindow) },
        { "window shake soon", null },
        { "window blink", null },
        { "window", null },
        { "window show a b", null },
        { "loadwait", typeof(AdvCommandLoadWait) },
        { "loadwait 1", null },
        { "textspeed StoryMainTextSpeed", typeof(Tolvane.View.Story.AdvCommandTextSpeed) },
        { "textspeed storymaintextspeed auto", typeof(Tolvane.View.Story.AdvCommandTextSpeed) },
        { "textspeed StoryMainTextSpeed auto x", null },
        { "textspeed 0.05", null },
        { "fade out front 1", typeof(Tolvane.View.Story.AdvCommandFade) },
        { "fade in mask 0.5 #ffffff +", typeof(Tolvane.View.Story.AdvCommandFade) },
        { "fade in back soon", typeof(Tolvane.View.Story.AdvCommandFade) },
        { "fade loadmask m", typeof(Tolvane.View.Story.AdvCommandFade) },
        { "fade loadmaterial m", typeof(Tolvane.View.Story.AdvCommandFade) },
        { "fade in side 1", null },
        { "fade away front 1", null },
        { "fade in front", null },
        { "fade in front -1", null },
        { "fade in front 1 nocolour", null },
        { "scriptversion 1", typeof(AdvTolvaneCommandScriptVersion) },
        { "scriptversion", null },
        { "scriptversion 1 2", null },
        { "alice hello", typeof(Tolvane.View.Story.AdvCommandText) },
        { "- hello +", typeof(Tolvane.View.Story.AdvCommandText) },
        { "alice hello vox_1", typeof(Tolvane.View.Story.AdvCommandText) },
        { "alice hello 1 vm_a 2 vm_b 3 vm_c", typeof(Tolvane.View.Story.AdvCommandText) },
        { "alice hello 1 vm_a 2 vm_b 3 vm_c +", typeof(Tolvane.View.Story.AdvCommandText) },
        { "alice hello 1 vm_a 2 vm_b 3 vm_c x", null },
        { "alice hello 1 vm_a 2", typeof(Tolvane.View.Story.AdvCommandText) },
        { "wait 1", typeof(AdvCommandWait) },
    };

    /// <summary>
    /// The exact type is compared, so a kit command does not pass for the story command of the same
    /// name; the pos line, on the other hand, must give the kit's own type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void EachLineBecomesTheGameCommandOfItsNameOrIsLeftOut(string line, Type? expected) => Assert.Equal(expected, StoryStage.Parse(line)?.GetType());

    /// <summary>
    /// Messages are compared whole, including their spaces and line breaks. The usage part grows
    /// with the line: one character and motion pair gives the short form and two pairs the longer
    /// one. The second row's first pair is valid, yet the bad id in its second pair logs the same
    /// opening text.
    /// </summary>
    [Theory]
    [InlineData("alice hello one vm_a", "AdvCommandText:Textコマンドの第１引数にcharacter IDが設定されていません \n label text [ch_id] [motion_id]")]
    [InlineData("alice hello 1 vm_a two vm_b", "AdvCommandText:Textコマンドの第１引数にcharacter IDが設定されていません \n label text [ch_id] [motion_id] [ch_id] [motion_id]")]
    [InlineData("ch 1 motion vm_a soon", "AdvCommandObjectMotion：デフォルトモーションフラグが読み込めませんでした。 \n ch n motion [motion name] [is witing motion default:false]")]
    [InlineData("sound a fly", "AdvCommandBgm:BGMのコマンドが無効です a")]
    public void TheNamedFaultsAreLoggedAndTheLineIsLeftOut(string line, string logged)
    {
        // The capture has to start before the parse, or the message would be missed.
        var reports = StartCrashReports();

        Assert.Null(StoryStage.Parse(line));
        Assert.Equal([logged], CrashMessages(reports));
    }

    [Fact]
    public void OtherRefusedLinesLogNothing()
    {
        var reports = StartCrashReports();

        // Takes the null rows of the table except the text line, because a refused text can log a
        // fault of its own, as the theory above shows.
        foreach (var (line, expected) in Lines().Select(row => ((string)row[0], (Type?)row[1])).Where(row => row.Item2 is null && !row.Item1.StartsWith("alice", StringComparison.Ordinal)))
        {
            Assert.Null(StoryStage.Parse(line));
        }

        Assert.Empty(CrashMessages(reports));
    }

    /// <summary>
    /// Several motions are joined by commas, each with its category word in front, and the
    /// character ids are joined the same way. A lone third word such as vox_1 is a voice and
    /// declares neither, and a trailing + adds nothing.
    /// </summary>
    [Theory]
    [InlineData("alice hello 1 vm_a", "Motion vm_a", "1")]
    [InlineData("alice hello 1 vm_a 2 vm_b +", "Motion vm_a,Motion vm_b", "1,2")]
    [InlineData("alice hello vox_1", "", "")]
    public void ATextLineDeclaresItsVoiceMotionsAndCharacters(string line, string resource, string characters)
    {
        var text = Assert.IsType<Tolvane.View.Story.AdvCommandText>(StoryStage.Parse(line));

        Assert.Equal((resource, characters), (text.GraphicResource, text.CharacterId));
    }

    /// <summary>
    /// The text has the same form as a resource line of the script header: a category, a space and
    /// a name. The names empty and default, a Param change and a plain fade need no asset, so they
    /// declare an empty string rather than null.
    /// </summary>
    [Theory]
    [InlineData("ch 1 load 100001", "Character 100001")]
    [InlineData("bg 1 load room", "Bg room")]
    [InlineData("cg 1 load empty", "")]
    [InlineData("sp 1 loadmask wipe", "Mask wipe")]
    [InlineData("sp 1 material glow", "Material glow")]
    [InlineData("sp 1 material default", "")]
    [InlineData("sp 1 material Param _Range 1", "")]
    [InlineData("ch 1 motion vm_a", "Motion vm_a")]
    [InlineData("fade loadmask wipe", "Mask wipe")]
    [InlineData("fade loadmaterial glow", "Material glow")]
    [InlineData("fade in front 1", "")]
    public void ALineDeclaresTheResourceTheHeaderNames(string line, string resource) =>
        Assert.Equal(resource, Assert.IsAssignableFrom<IAdvCommandGraphicResource>(StoryStage.Parse(line)).GraphicResource);

    [Fact]
    public void AScriptVersionLineKeepsItsVersionAndDoesNothing()
    {
        var version = Assert.IsType<AdvTolvaneCommandScriptVersion>(StoryStage.Parse("scriptversion 2.1"));

        // The version stays the text it was written as and is not turned into a number.
        Assert.Equal("2.1", version.VersionParam);
        Assert.True(version.Execute(CreateEngine()));
    }

    [Fact]
    public void AMutatedLineBecomesACommandOrIsLeftOutAndNeverThrows()
    {
        // Refused lines are kept as a base too, since one changed word can turn them into valid
        // commands.
        string[] lines = [.. Lines().Select(row => (string)row[0])];
        // One number picks both the kind of change and the word: there are 28 words, so choice
        // runs from 0 to 83, with 28 values for each of the three kinds.
        Gen.Select(Gen.Int[0, lines.Length - 1], Gen.Int[0, 8], Gen.Int[0, (3 * Words.Length) - 1]).Sample((line, at, choice) => ParseMutated(lines[line], at, choice), seed: Seed, iter: 2000, threads: 1);
    }

    /// <summary>
    /// Command names and options are mixed with awkward values: 1e40 is beyond the range of a
    /// float, NaN is no usable amount, and ||a b|| holds a space inside its bars.
    /// </summary>
    private static readonly string[] Words = ["+", "-", "sub-1", "all", "screen", "Param", "auto", "true", "0", "-1", "1e40", "#fff", "||a b||", "play", "stop", "mask", "loadmask", "motion", "load", "size", "ch", "se", "sound", "fade", "title", "window", "NaN", "x"];

    // Inserts, removes or replaces one word of the line, then parses it.
    private static void ParseMutated(string line, int at, int choice)
    {
        // With 28 words, choice 58 gives change 2 and word 2, which replaces a word with sub-1.
        // Choice 30 gives change 1, a removal, for which the word is not used.
        var (change, word) = Math.DivRem(choice, Words.Length);
        var split = line.Split(' ').ToList();
        // at can be 8 while a line has a single word, so it is cut to the word count. That is one
        // past the last word, where an insert still works as an append.
        var index = Math.Min(at, split.Count);
        switch (change)
        {
            case 0:
                split.Insert(index, Words[word]);
                break;
            // With the index past the last word there is nothing to remove, so the case falls to
            // the default and replaces the last word. Removing the only word of a line leaves an
            // empty string, which must parse without a throw as well.
            case 1 when index < split.Count:
                split.RemoveAt(index);
                break;
            default:
                // Split returns at least one element, so Count - 1 is a valid index even for the
                // shortest line.
                split[Math.Min(index, split.Count - 1)] = Words[word];
                break;
        }

        var mutated = string.Join(' ', split);
        // A new constant manager for each line keeps one mutated line from affecting how the next
        // is read.
        var command = AdvCommandParser.CreateCommand(mutated, new AdvConstantValueManager());
        // An exception from the parser would already have failed the sample, so this only adds
        // that a command, if one is made, holds at least one word.
        Assert.True(command is null || command.Param.Length > 0, $"'{mutated}' made a command without words");
    }
}
