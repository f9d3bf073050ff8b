/*
 * Feeds script lines to AdvCommandParser and checks the scenes that come back: an ordered map from
 * label to command list. Most tests put rec lines around the line under test and read their words
 * back through Words, so a dropped line shows as a gap while its neighbours survive. Constant and
 * macro files are added to Files before Parse is called, since the script refers to them by name.
 */
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Script;

public sealed class AdvCommandParserTests : NovelEngineTest
{
    [Fact]
    public void PackedTextKeepsItsWordsJoinedBySingleSpaces()
    {
        var scenes = Parse("#start", "ch a b", "speaker ||hello  there|| voice");

        var (name, commands) = Assert.Single(scenes);
        Assert.Equal("start", name);
        Assert.Equal(2, commands.Count);
        var text = Assert.IsType<AdvCommandText>(commands[1]);
        Assert.Equal(["speaker", "hello there", "voice"], text.Param);
    }

    [Theory]
    [InlineData("// a comment")]
    [InlineData("/x not a comment")]
    [InlineData("/")]
    [InlineData("#")]
    [InlineData("lonely")]
    [InlineData("wait 0")]
    [InlineData("wait soon")]
    [InlineData("sound x later")]
    [InlineData("click maybe")]
    [InlineData("if 1 ~ 2")]
    [InlineData("&other file")]
    [InlineData("@C a")]
    [InlineData("rec @Unknown")]
    [InlineData("enddelay")]
    [InlineData("else")]
    [InlineData("endif")]
    [InlineData("%nomacro")]
    public void FaultyLineIsLeftOut(string line)
    {
        var scenes = Parse("#s", "rec before", line, "rec after");

        Assert.Equal(["before", "after"], Words(scenes["s"]));
    }

    [Fact]
    public void CommandBeforeTheFirstLabelIsLeftOut()
    {
        var scenes = Parse("rec early", "#s", "rec late");

        Assert.Equal(["late"], Words(scenes["s"]));
    }

    [Fact]
    public void SecondLabelOfANameIsRefusedAndItsCommandsJoinTheFirstScene()
    {
        // The refused label does not switch scenes either, so c goes to t, the scene open at that
        // point, and not back to s.
        var scenes = Parse("#s", "rec a", "#t", "rec b", "#s", "rec c");

        Assert.Equal(["s", "t"], scenes.Keys);
        Assert.Equal(["b", "c"], Words(scenes["t"]));
    }

    [Fact]
    public void DelayWithoutEndRefusesLaterLabelsTextsWaitsChoicesJumpsAndFades()
    {
        // With the delay still open, "#t" starts no scene and only the two rec lines are taken, as
        // Custom commands, so s ends up with three commands.
        var scenes = Parse("#s", "delay 1", "rec held", "#t", "speaker text", "wait 1", "select a s", "goto s", "fade in front 1", "rec last");

        Assert.Equal(["s"], scenes.Keys);
        Assert.Equal([CommandType.Delay, CommandType.Custom, CommandType.Custom], scenes["s"].Select(c => c.Type));
    }

    [Fact]
    public void SecondElseOfABlockIsLeftOut()
    {
        var scenes = Parse("#s", "if 1 == 1", "else", "else", "endif");

        Assert.Equal([CommandType.If, CommandType.Else, CommandType.EndIf], scenes["s"].Select(c => c.Type));
    }

    [Fact]
    public void ChoiceMarksTheLatestEarlierChoiceOfItsSceneContinual()
    {
        var scenes = Parse("#s", "select ||one choice|| a", "select two b", "rec x", "select three c", "#t", "select four d");

        // A choice marks the one before it in the same scene even when another command stands
        // between, as rec x does here. The last choice of s stays unmarked because "#t" starts
        // afresh.
        var choices = scenes["s"].OfType<AdvCommandSelect>().ToArray();
        Assert.Equal([true, true, false], choices.Select(c => c.IsContinualSelect));
        Assert.Equal("one choice", choices[0].Param[1]);
        Assert.False(Assert.IsType<AdvCommandSelect>(Assert.Single(scenes["t"])).IsContinualSelect);
    }

    [Fact]
    public void CarriageReturnStaysInTheLastWord()
    {
        var scenes = Parse("#s", "rec a\r");

        Assert.Equal(["a\r"], Words(scenes["s"]));
    }

    [Fact]
    public void ResourceHeaderAndItsPathsAreSkipped()
    {
        // The header's counts add up to 2 + 0 + 0 + 1 = 3, so the three lines after it are passed
        // over as paths.
        var scenes = Parse("resource=2 sound=0 script=0 definition=1", "bg/a", "bg/b", "defs", "#start", "rec a");

        Assert.Equal(["start"], scenes.Keys);
    }

    [Fact]
    public void ConstantStandsForItsWordsAndMacroExpandsWithItsArguments()
    {
        Files.Add("consts", Lines("@One c", "@Two a b", "@Bad @One"));
        Files.Add("macros", Lines("skipped", "%pair $x=1 $y=2", "rec $x", "rec $y", "%glue $x=", "rec $xy", "%empty"));
        var scenes = Parse("&const consts", "&macro macros", "#s", "rec @One", "rec @Two", "%pair 3", "%glue 5", "%pair 1 2 3", "%empty", "rec @Bad");

        Assert.Equal(["c", "3", "2", "5y"], Words(scenes["s"]));
        Assert.Equal(1, Files.Loads["consts"]);
    }

    [Fact]
    public void MacroThatExpandsBeyondTheLineLimitGivesAnErrorInsteadOfGrowing()
    {
        var names = Enumerable.Range(0, 12).Select(i => "$a" + (char)('a' + i)).ToArray();
        var header = "%grow " + string.Join(' ', names.Select(n => n + "="));
        Files.Add("macros", Lines(header, "rec " + names[0]));
        // Each argument is the next parameter's name 16 times and the last is 16 x's, so replacing
        // the 12 parameters in turn would give 16^12 characters, about 2.8e14.
        var call = "%grow " + string.Join(' ', names.Skip(1).Append("x").Select(n => string.Concat(Enumerable.Repeat(n, 16))));

        var scenes = Parse("&macro macros", "#s", call, "rec after");

        Assert.Equal(["after"], Words(scenes["s"]));
    }

    [Fact]
    public void UnknownConstantInALineOfAConstantFileDefinesNothing()
    {
        var values = AdvConstantValueParser.CreateConstantValues(["@C a b c", "@D @C", "@", "@E"], "x");

        Assert.Equal(["C"], values.Keys);
        Assert.Equal(["a", "b", "c"], values["C"]);
    }

    private OrderedDictionary<string, List<AdvCommandBase>> Parse(params string[] lines) =>
        AdvCommandParser.CreateCommands(CreateEngine(), lines, "test");

    /// <summary>
    /// Reads one word per command, the second parameter if there is one, so further words go
    /// unchecked.
    /// </summary>
    private static string[] Words(List<AdvCommandBase> commands) => [.. commands.Select(c => c.Param.Length > 1 ? c.Param[1] : c.Param[0])];
}
