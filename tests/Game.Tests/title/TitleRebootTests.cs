/*
 * Checks when NeedReboot and NeedRebootTitleSound ask for the title again. The constructor sets
 * the device time and the title tables; the tests then vary the tutorial state, the time and what
 * was shown or played.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Game.Tests.State;
using static Game.Tests.Title.TitleTables;

namespace Game.Tests.Title;

/// <summary>When the title is shown again because the style or sound it showed is no longer the valid one.</summary>
public sealed class TitleRebootTests : ClientStateTest
{
    private const long Now = 1_800_000_000;

    public TitleRebootTests()
    {
        SetDeviceTime(Now);
        // At Now only style 1 is valid: style 2 ended a second ago and style 3 starts in a second.
        // Group 3 has no sound.
        OpenTitleTables(Db, [Style(1, Now - 100, Now + 100, soundGroup: 1), Style(2, Now - 100, Now - 1, soundGroup: 2), Style(3, Now + 1, Now + 100, soundGroup: 3)],
            Sound(1, TitleSoundType.Bgm, "bgm_a"), Sound(2, TitleSoundType.Bgm, "bgm_b"));
    }

    /// <summary>
    /// Style 1 is the valid one, so having viewed it changes nothing, while none, 2 or 3 differs
    /// from it.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, true)]
    [InlineData(false, null, false)]
    [InlineData(false, 2, false)]
    public void AStyleNoLongerValidSendsBackToTheTitleOnceTheMainTutorialIsCleared(bool cleared, int? viewed, bool reboot)
    {
        if (cleared)
        {
            ClearMainPlayTutorialOnDevice();
        }

        Assert.Equal(reboot, TitleDM.NeedReboot(viewed is { } id ? StyleOf(id) : null));
    }

    [Fact]
    public void WhileNoStyleIsValidNothingSendsBack()
    {
        ClearMainPlayTutorialOnDevice();
        // One second past the end that styles 1 and 3 share, so no style is valid.
        SetDeviceTime(Now + 101);

        Assert.False(TitleDM.NeedReboot(null));
        Assert.False(TitleDM.NeedReboot(StyleOf(2)));
    }

    [Fact]
    public void ATitleThatShowedNoStyleIsSentBackOnceAStyleBecomesValid()
    {
        ClearMainPlayTutorialOnDevice();
        // One second before styles 1 and 2 start.
        SetDeviceTime(Now - 101);
        Assert.False(TitleDM.NeedReboot(null));

        SetDeviceTime(Now);

        Assert.True(TitleDM.NeedReboot(null));
    }

    /// <summary>
    /// With group 3 there is no sound to change to, so the answer is false whatever was played.
    /// </summary>
    [Theory]
    [InlineData(true, 1, null, true)]
    [InlineData(true, 1, 1, false)]
    [InlineData(true, 1, 2, true)]
    [InlineData(true, 3, null, false)]
    [InlineData(true, 3, 2, false)]
    [InlineData(false, 1, null, false)]
    [InlineData(false, 1, 2, false)]
    public void ASoundGroupOtherThanTheStylesSendsBackOnceTheMainTutorialIsCleared(bool cleared, int group, int? played, bool reboot)
    {
        if (cleared)
        {
            ClearMainPlayTutorialOnDevice();
        }

        Assert.Equal(reboot, TitleDM.NeedRebootTitleSound(group, played is { } id ? TitleDM.GetTitleSound(id) : null));
    }

    /// <summary>
    /// Reads the row by id whatever its dates, so an expired or future style can be passed as the
    /// viewed one.
    /// </summary>
    private static TitleDM.TitleStyle StyleOf(int id) => new(TitleStyleMaster.Get(id)!);
}
