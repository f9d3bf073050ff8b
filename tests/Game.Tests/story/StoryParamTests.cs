/*
 * Builds each kind of story parameter from the sample master and checks the scenario it resolves
 * to, then the rules StoryDM applies to replaying voices, auto-play and the unlock dialogs. The
 * constructor opens the story dictionary and logs in a plain player before each case, as the
 * parameters and texts are read from that shared state.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;

namespace Game.Tests.Story;

/// <summary>The story parameters' scenarios, and the story scene's flags and dialog texts, over the sample master.</summary>
public sealed class StoryParamTests : SampleMasterServerTest
{
    /// <summary>
    /// The folder shared by the scenario paths, so the cases below give only what follows it.
    /// </summary>
    private const string Prefix = "Default/ScenarioScripts/Scripts/";

    public StoryParamTests()
    {
        OpenDictionary(StorySample.DictionaryTag);
        LogInAs(new PlayerSeed());
    }

    /// <summary>
    /// Flags are tried in the order full voice, selectable, backstage, and the first true one picks
    /// the table: full voice with selectable gives the voice file, selectable with backstage the
    /// alt file. With none set, the event's ordinary episode is used.
    /// </summary>
    [Theory]
    [InlineData(EventSample.MarathonId, 1, false, false, false, "event/event_101_01")]
    [InlineData(EventSample.MarathonId, 1, true, true, false, "event/marathon_101_01_voice")]
    [InlineData(EventSample.MarathonId, 2, false, true, true, "event/marathon_101_02_alt")]
    [InlineData(EventSample.CountdownId, 1, false, false, true, "event/backstage_201_01")]
    [InlineData(EventSample.MissionStoryId, 2, false, false, false, "event/mission_301_02")]
    public void AnEventEpisodesScenarioComesFromTheTableOfItsFirstFlag(int eventId, int episode, bool fullVoice, bool selectable, bool backstage, string file)
    {
        var param = new StoryEventParam(eventId, episode, fullVoice, selectable, backstage);

        Assert.Equal(Prefix + file, param.ScenarioPath);
        Assert.Equal((eventId, episode, fullVoice, selectable, backstage), (param.ChapterId, param.EpisodeNo, param.IsFullVoice, param.CanUserSelectable, param.IsBackstageStory));
    }

    [Fact]
    public void AnEpisodeMissingFromItsTableBuildsNoParameter()
    {
        // The lookup happens in the constructor, so a missing episode fails there and not when the
        // scene loads. Card 100001, for one, has three side episodes, so 4 is past its end.
        Assert.Throws<InvalidDataException>(() => new StoryEventParam(EventSample.CountdownId, 2, true, false, false));
        Assert.Throws<InvalidDataException>(() => new StorySideParam(100001, 4));
        Assert.Throws<InvalidDataException>(() => new StoryMainParam(1, 1, 4));
    }

    [Fact]
    public void ThePrologueNamesThePackageItsScenarioLoadsFrom()
    {
        var prologue = new StoryPrologueParam();

        Assert.Equal(Prefix + "scenario_main/prologue/main_prologue", prologue.ScenarioPath);
        Assert.Equal("story:scenario_main/prologue/main_prologue", prologue.DownloadKey);
        // Ties the two together: the download key is the scenario path with the script folder
        // replaced by "story:".
        Assert.Equal(prologue.DownloadKey, prologue.ScenarioPath.Replace(Prefix, "story:", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlySideAndEventEpisodesReplayVoices()
    {
        Assert.False(StoryDM.IsEnableRepeatVoice(new StoryPrologueParam()));
        Assert.False(StoryDM.IsEnableRepeatVoice(new StoryMainParam(1, 1, 1)));
        Assert.True(StoryDM.IsEnableRepeatVoice(new StorySideParam(100001, 1)));
        Assert.True(StoryDM.IsEnableRepeatVoice(new StoryEventParam(EventSample.MarathonId, 1, false, false, false)));
    }

    /// <summary>
    /// Null, a setting never stored, counts as off, and 7 counts as on, so the check must not
    /// compare with 1.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void AutoPlayIsTheStoredNumberNotZero(int? stored, bool enabled)
    {
        Wendrel.TnLocalStorage.GameSettingEnableStoryAutoPlay = stored;

        Assert.Equal(enabled, StoryDM.IsEnableStoryAutoPlay());
    }

    /// <summary>
    /// The half-width and the full-width spelling are each wrapped separately, and the text between
    /// them is left alone.
    /// </summary>
    [Fact]
    public void TheGroupsNameIsMarkedInBothWidths() =>
        Assert.Equal("<span>Corwyn</span>と<span>Ｃｏｒｗｙｎ</span>", StoryDM.TextTagReplace("CorwynとＣｏｒｗｙｎ"));

    /// <summary>
    /// Without a selectable version the message names none, whatever canSelect says; with one,
    /// canSelect chooses between the selectable and the normal label. A backstage episode gets its
    /// label before the number instead.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, "「春」第2話を解放して読みますか？")]
    [InlineData(true, true, false, "「春」第2話（選択版）を解放して読みますか？")]
    [InlineData(true, false, false, "「春」第2話（通常版）を解放して読みますか？")]
    [InlineData(false, false, true, "「春」舞台裏 第2話を解放して読みますか？")]
    public void TheEventUnlockDialogNamesTheVersionOnlyWhenTheEpisodeHasOne(bool hasSelectable, bool canSelect, bool backstage, string message)
    {
        var info = StoryDM.GetEventStoryConfirmReplayDialogInfo("春", 2, 100, 40, false, hasSelectable, canSelect, backstage);

        Assert.Equal(message, info.Message);
        // The two counts appear in the order they are passed, and the alert is empty because the
        // condition flag is false.
        Assert.Equal(("100/40", "第2話", string.Empty), (info.TicketConsumptionNum, info.EpisodeNumNameText, info.AlertText));
    }

    [Fact]
    public void TheMainUnlockDialogWarnsOnlyWhenAConditionStands()
    {
        var warned = StoryDM.GetMainStoryConfirmReplayDialogInfo("春", 3, 30, 50, true);

        // The dialog still shows 30/50, the first count below the second; it formats the numbers
        // and does not judge them.
        Assert.Equal(("「春」第3話を解放して読みますか？", "30/50", "次の章を解放するにはライブのクリアが必要です"), (warned.Message, warned.TicketConsumptionNum, warned.AlertText));
        // Only the last argument differs from the call above, so the flag alone decides the
        // warning.
        Assert.Empty(StoryDM.GetMainStoryConfirmReplayDialogInfo("春", 3, 30, 50, false).AlertText);
        Assert.False(StoryDM.IsMainStoryFin);
    }
}
