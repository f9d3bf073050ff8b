/*
 * Checks how single script lines are turned into text commands, without an engine or a running
 * scenario. Lines go straight to AdvCommandParser with a fresh constant manager, so no case
 * depends on another. A malformed line comes back as a command of type ErrorCommand instead of
 * throwing, and the tests tell good from bad by that type.
 */
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Commands;

public sealed class AdvTextCommandTests
{
    /// <summary>Lines of the text commands and whether each is left out as faulty.</summary>
    public static TheoryData<string, bool> Words => new()
    {
        { "- ||a b c||", false },
        { "alice hello +", false },
        { "alice hello vox_1 +", false },
        { "alice hello vox_1 x", true },
        { "singletext maybe", true },
        { "textspeed fast", true },
        { "textspeed 0", true },
        { "textspeed 0.1 normal", false },
        { "textmode additive", true },
        { "textmode 2", false },
        { "textmode AdditiveNewLine", false },
        { "textmode 7", true },
        { "window open", true },
        { "changewindow x", true },
        { "changewindow 0", true },
        { "message all", true },
    };

    /// <summary>
    /// Numbers are checked by range as well as by form: "textspeed 0" is refused although 0.1
    /// passes, and "textmode 7" is refused although 2 passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Words))]
    public void EachWordFormIsCheckedAsTheLineIsParsed(string line, bool isFaulty)
    {
        var command = AdvCommandParser.CreateCommand(line, new AdvConstantValueManager())!;

        Assert.Equal(isFaulty, command.Type == CommandType.ErrorCommand);
    }

    [Theory]
    [InlineData("- ||a b c||", "", "a b c", "", false)]
    [InlineData("alice hello +", "alice", "hello", "", true)]
    [InlineData("alice hello vox_1", "alice", "hello", "vox_1", false)]
    [InlineData("alice hello vox_1 +", "alice", "hello", "vox_1", true)]
    public void ALineGivesItsSpeakerTextVoiceAndContinuation(string line, string label, string text, string voice, bool continual)
    {
        // A final + is read as the continuation mark and not as a voice, so "alice hello +" has an
        // empty voice while "alice hello vox_1 +" has both. A speaker of - gives an empty label,
        // and the || pair keeps the spaces of "a b c" in one text.
        var command = Assert.IsType<AdvCommandText>(AdvCommandParser.CreateCommand(line, new AdvConstantValueManager()));

        Assert.Equal(CommandType.Text, command.Type);
        Assert.Equal((label, text, voice, continual), (command.Label, command.Text, command.SoundResource, command.IsContinual));
    }

    [Fact]
    public void TextSpeedReadsAutoOnlyAsAThirdWordAndAnyOtherThirdWordIsNormal()
    {
        var auto = Assert.IsType<AdvCommandTextSpeed>(AdvCommandParser.CreateCommand("textspeed 0.1 auto", new AdvConstantValueManager()));
        // The type check matters here too: an unknown third word must still give a working speed
        // command, not a faulty line.
        var other = Assert.IsType<AdvCommandTextSpeed>(AdvCommandParser.CreateCommand("textspeed 0.1 quick", new AdvConstantValueManager()));

        Assert.Equal(AdvPlayModeManager.PlayMode.Auto, auto.TargetMode);
        Assert.Equal(AdvPlayModeManager.PlayMode.Normal, other.TargetMode);
    }
}
