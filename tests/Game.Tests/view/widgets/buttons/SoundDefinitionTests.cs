/*
 * Checks the link between the SoundEvent enum and sounds named by text. Reflection compares the
 * fields of SoundDefinition with the enum's names, order and numbers, and a table of paths goes
 * through SoundEntry to see which event name it reads. SoundPathSamples supplies the near misses,
 * each differing from the readable field in one respect.
 */
using System.Reflection;
using Sulvex.Components;
using Tolvane.DM.Dbapi;

namespace Game.Tests.View.Widgets.Buttons;

/// <summary>The sound catalogue mirrors the sound events field for field, and sound entries resolve only its kind of field.</summary>
public sealed class SoundDefinitionTests
{
    [Fact]
    public void EverySoundEventHasAFieldOfItsNameHoldingItsNumberInMemberOrder()
    {
        var fields = typeof(SoundDefinition).GetFields(BindingFlags.Public | BindingFlags.Static);

        Assert.Equal(152, Enum.GetValues<SoundEvent>().Length);
        Assert.Equal(Enum.GetNames<SoundEvent>(), fields.Select(field => field.Name));
        foreach (var member in Enum.GetValues<SoundEvent>())
        {
            var field = typeof(SoundDefinition).GetField(member.ToString())!;
            // A field holds its number as decimal text, such as "1102" for
            // CommonIdolCardCannotSelect, and parsing that text must lead back to the same member.
            Assert.Equal(((int)member).ToString(System.Globalization.CultureInfo.InvariantCulture), field.GetValue(null));
            Assert.Equal(member, Enum.Parse<SoundEvent>((string)field.GetValue(null)!));
        }
    }

    /// <summary>
    /// The last segment names the field and those before it the type with its namespace. A path
    /// that does not resolve gives an empty event name, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Tolvane/DM/Dbapi/SoundDefinition/CommonIdolCardCannotSelect", "1102")]
    [InlineData("Game/Tests/View/Widgets/Buttons/SoundPathSamples/Listed", "1001")]
    [InlineData("Game/Tests/View/Widgets/Buttons/SoundPathSamples/Number", "")]
    [InlineData("Game/Tests/View/Widgets/Buttons/SoundPathSamples/Instance", "")]
    [InlineData("Game/Tests/View/Widgets/Buttons/SoundPathSamples/Hidden", "")]
    [InlineData("Tolvane/DM/Dbapi/SoundDefinition/NoSuchEvent", "")]
    [InlineData("Tolvane/DM/Dbapi/NoSuchCatalogue/CommonDecision", "")]
    [InlineData("CommonDecision", "")]
    [InlineData("", "")]
    public void ASoundEntryPathResolvesOnlyAPublicStaticTextField(string path, string eventName) =>
        Assert.Equal(eventName, new ButtonSoundBase.SoundEntry(InputEventType.OnClick, path).EventName);
}
