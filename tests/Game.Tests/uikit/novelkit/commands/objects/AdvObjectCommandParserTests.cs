/*
 * Feeds object lines, which begin with ch or se, to AdvObjectCommandParser and checks what comes
 * back. There are three outcomes: null hands the line on to the default parser, an error command
 * refuses it, and a verb's own command class accepts it. A large table covers the grammar, and
 * smaller tests cover the resource names offered for preloading and the order in which the two
 * parsers are asked.
 */
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Commands.Objects;

public sealed class AdvObjectCommandParserTests
{
    /// <summary>
    /// The type is a code for the outcome: null for a line passed on, AdvCommandBase for a refused
    /// one, otherwise the exact class to be built. Words are case sensitive, so "CH" and "Load" are
    /// passed on, not refused. A bare "ch" or "ch 1" already counts as an object line and is
    /// refused. The target all takes pos but not depth, mix, divide or a sub- part. For se, target
    /// 1 takes pos and color, while 2, all, sub- parts and verbs such as load or layer are refused.
    /// </summary>
    public static TheoryData<string, Type?> Lines => new()
    {
        // Not object lines, or unknown verbs: the default parser takes them.
        { "fade out front 1", null },
        { "ch 1 dance", null },
        { "CH 1 load pic/a", null },
        { "ch 1 Load pic/a", null },
        { "ch", typeof(AdvCommandBase) },
        { "ch 1", typeof(AdvCommandBase) },
        { "ch 1 load pic/a", typeof(AdvCommandObjectLoad) },
        { "ch 1 load empty 3", typeof(AdvCommandObjectLoad) },
        { "ch 1 load pic/a x", typeof(AdvCommandBase) },
        { "ch 1 load pic/a 2 3", typeof(AdvCommandBase) },
        { "ch 1 load sub-2 pic/a", typeof(AdvCommandObjectLoad) },
        { "ch 1 load sub-2 pic/a ignored", typeof(AdvCommandObjectLoad) },
        { "ch 1 load dir/sub-x/pic", typeof(AdvCommandBase) },
        { "ch 1 load sub-x pic/a", typeof(AdvCommandBase) },
        { "ch x pos 1", typeof(AdvCommandBase) },
        { "ch all pos sub-1 1", typeof(AdvCommandBase) },
        { "ch all pos 100", typeof(AdvCommandObjectPosition) },
        { "ch 1 pos /10 /-5", typeof(AdvCommandObjectPosition) },
        { "ch 1 pos a", typeof(AdvCommandBase) },
        { "ch 1 pos 1 2 3 4", typeof(AdvCommandBase) },
        { "ch 1 rot 0 0 /90", typeof(AdvCommandObjectRotation) },
        { "ch 1 scale 2", typeof(AdvCommandObjectScale) },
        { "ch 1 size 10 /5", typeof(AdvCommandObjectSize) },
        { "ch 1 size 10", typeof(AdvCommandBase) },
        { "ch 1 size 10 h", typeof(AdvCommandBase) },
        { "ch 1 color #ff000080", typeof(AdvCommandObjectColor) },
        { "ch 1 color nocolour", typeof(AdvCommandBase) },
        { "ch 1 layer Default", typeof(AdvCommandObjectLayer) },
        { "ch 1 layer NoSuchLayer", typeof(AdvCommandBase) },
        { "ch 1 plane 2", typeof(AdvCommandObjectPlane) },
        { "ch 1 plane x", typeof(AdvCommandBase) },
        { "ch 1 plane sub-1 2", typeof(AdvCommandBase) },
        { "ch 1 depth /1", typeof(AdvCommandObjectDepth) },
        { "ch 1 depth x", typeof(AdvCommandBase) },
        { "ch all depth 1", typeof(AdvCommandBase) },
        { "ch 1 show", typeof(AdvCommandObjectShow) },
        { "ch 1 show 0", typeof(AdvCommandObjectShow) },
        { "ch 1 show -1", typeof(AdvCommandBase) },
        { "ch 1 hide x", typeof(AdvCommandBase) },
        { "ch 1 hide 0.5", typeof(AdvCommandObjectHide) },
        { "ch 1 delete", typeof(AdvCommandObjectDelete) },
        { "ch 1 delete sub-1", typeof(AdvCommandObjectDelete) },
        { "ch 1 move - - 2 100", typeof(AdvCommandObjectTweenMove) },
        { "ch 1 move Sine EaseOut 2 1 2 3", typeof(AdvCommandObjectTweenMove) },
        { "ch 1 move 7 2 2 1", typeof(AdvCommandObjectTweenMove) },
        { "ch 1 move Wobbly - 2 100", typeof(AdvCommandBase) },
        { "ch 1 move - Wobbly 2 100", typeof(AdvCommandBase) },
        { "ch 1 move - - 0 100", typeof(AdvCommandBase) },
        { "ch 1 move - - -1 100", typeof(AdvCommandBase) },
        { "ch 1 move - - 2 x", typeof(AdvCommandBase) },
        { "ch 1 rotation - - 1 0 0 /180", typeof(AdvCommandObjectTweenRotation) },
        { "ch 1 scaling - - 1 2 2", typeof(AdvCommandObjectTweenScaling) },
        { "ch 1 coloring - - 1 #00ff00", typeof(AdvCommandObjectTweenColor) },
        { "ch 1 coloring - - 1", typeof(AdvCommandBase) },
        { "ch 1 coloring - - 1 nocolour", typeof(AdvCommandBase) },
        { "ch 1 shake x 2 10", typeof(AdvCommandObjectShake) },
        { "ch 1 shake z 2 10 Sine", typeof(AdvCommandObjectShake) },
        { "ch 1 shake w 2 10", typeof(AdvCommandBase) },
        { "ch 1 shake x 0 10", typeof(AdvCommandBase) },
        { "ch 1 shake x 2 a", typeof(AdvCommandBase) },
        { "ch 1 shake x 2 10 Wobbly", typeof(AdvCommandBase) },
        { "ch 1 stopshake", typeof(AdvCommandObjectStopShake) },
        { "ch 1 material default", typeof(AdvCommandObjectMaterial) },
        { "ch 1 message smile", typeof(AdvCommandObjectMessage) },
        { "ch 1 mix 2", typeof(AdvCommandObjectMix) },
        { "ch 1 mix x", typeof(AdvCommandBase) },
        { "ch 1 mix 2 extra", typeof(AdvCommandBase) },
        { "ch all mix 2", typeof(AdvCommandBase) },
        { "ch 1 mix sub-1 2", typeof(AdvCommandBase) },
        { "ch 1 divide", typeof(AdvCommandObjectDivide) },
        { "ch all divide", typeof(AdvCommandBase) },
        { "ch 1 divide sub-1", typeof(AdvCommandBase) },
        { "se 1 pos 10", typeof(AdvCommandObjectPosition) },
        { "se 1 color #fff", typeof(AdvCommandObjectColor) },
        { "se 2 pos 10", typeof(AdvCommandBase) },
        { "se all pos 10", typeof(AdvCommandBase) },
        { "se 1 pos sub-1 10", typeof(AdvCommandBase) },
        { "se 1 load pic/a", typeof(AdvCommandBase) },
        { "se 1 layer Default", typeof(AdvCommandBase) },
        { "se 1 plane 1", typeof(AdvCommandBase) },
        { "se 1 depth 1", typeof(AdvCommandBase) },
        { "se 1 delete", typeof(AdvCommandBase) },
        { "se 1 message x", typeof(AdvCommandBase) },
        { "se x pos 10", typeof(AdvCommandBase) },
    };

    /// <summary>
    /// Argument rules the rows pin down: pos takes one to three numbers, so four are refused, while
    /// size needs two. A leading / is accepted before a number, as in "/10" or "/-5". A show time
    /// may be 0 but not -1, whereas a move or shake time must be above 0. The two easing words of a
    /// tween may be names, a - or a number, as in "7 2"; an unknown name such as Wobbly is refused.
    /// In load, a sub- without a number is refused even inside a path, as in "dir/sub-x/pic".
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void ObjectLinesBuildTheirVerbsCommandOrAreRefusedOrLeftToTheDefaultParser(string line, Type? expected)
    {
        // The parser gets the raw line wrapped in a plain command and answers with another command
        // or null, so the default parser is not involved here.
        var command = AdvObjectCommandParser.Parse(new AdvCommandBase(line));

        if (expected is null)
        {
            Assert.Null(command);
        }
        else if (expected == typeof(AdvCommandBase))
        {
            // A refusal is recognised by its Type and not its class, since IsAssignableFrom also
            // lets derived classes through.
            Assert.Equal(CommandType.ErrorCommand, Assert.IsAssignableFrom<AdvCommandBase>(command).Type);
        }
        else
        {
            // IsType demands the exact class, so a related command built for the wrong verb fails
            // here.
            Assert.IsType(expected, command);
            Assert.Equal(CommandType.ObjectCommand, command!.Type);
        }
    }

    /// <summary>
    /// The words empty and default stand for no graphic and must give an empty name; otherwise they
    /// would be taken for resources to preload.
    /// </summary>
    [Theory]
    [InlineData("ch 1 load pic/a", "pic/a")]
    [InlineData("ch 1 load empty", "")]
    [InlineData("ch 1 material mat/glow", "mat/glow")]
    [InlineData("ch 1 material default", "")]
    public void LoadAndMaterialNameTheirGraphicForPreloading(string line, string resource) =>
        Assert.Equal(resource, Assert.IsAssignableFrom<IAdvCommandGraphicResource>(AdvObjectCommandParser.Parse(new AdvCommandBase(line))).GraphicResource);

    /// <summary>
    /// Both lines hold the word message, and the first word decides: "ch" is claimed by the object
    /// parser, while "message target hello" is left to the default one.
    /// </summary>
    [Fact]
    public void TheDefaultParseOffersObjectLinesFirst()
    {
        var constants = new AdvConstantValueManager();

        Assert.IsType<AdvCommandObjectMessage>(AdvCommandParser.CreateCommand("ch 1 message hello", constants));
        Assert.IsType<AdvCommandMessage>(AdvCommandParser.CreateCommand("message target hello", constants));
    }
}
