/*
 * Checks which voices an idol's voice list offers, which of them are unlocked, what a locked one
 * hints at, and which tab the screen opens on. LogInPlayer or LogInAs sets the love and friendship
 * levels that the permission checks compare with, so it precedes the other steps. Permission tests
 * pass hand-made rows straight to CheckPermission; list tests go through Fetch, often after
 * replacing the button and permission tables together. The screen test builds its objects with
 * Screen, fills the remembered idol and conversation, and then lets Setup consume them.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using LocalServer.Testing;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Idol;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;
using IListItem = Tolvane.DM.IdolVoiceListDM.IListItem;

namespace Game.Tests.Idol.Menu;

/// <summary>
/// The first idol's voice list against the local server, for a player whose first idol is at love level 10 (stage 2),
/// the second at love level 5, and the first's friendship toward the second at level 3.
/// </summary>
public sealed class VoiceListTests : SampleMasterServerTest
{
    private const int IdolId = 1;

    /// <summary>
    /// The columns are stage, partner idol, friendship level, own love level, partner's love level
    /// and the expected result. The player stands at stage 2, friendship 3, love 10 and 5, and
    /// reaching a limit is enough: 10 and 5 unlock, while 11 or 6 is one too many. In the third row
    /// friendship 3 would satisfy the 1 asked for, yet stage 3 keeps it locked.
    /// </summary>
    public static TheoryData<int?, int?, int?, int?, int?, bool> Permissions => new()
    {
        { 2, null, null, null, null, true },
        { 3, null, null, null, null, false },
        // A stage row is judged by the stage alone, whatever else it names.
        { 3, 2, 1, null, null, false },
        { null, 2, 3, null, null, true },
        { null, 2, 4, null, null, false },
        { null, 2, 3, 10, 5, true },
        { null, 2, 3, 10, 6, false },
        { null, 2, 3, 11, 5, false },
        // One love level alone counts for nothing.
        { null, 2, 3, 99, null, true },
    };

    /// <summary>
    /// The player is at stage 2 and only "login" asks for stage 3, so it is the one locked entry.
    /// An empty condition list filters nothing, just like naming both conditions.
    /// </summary>
    public static TheoryData<IdolVoiceAcquiredFilterCond[], string[]> Filters => new()
    {
        { [], ["idle", "touch", "login"] },
        { [IdolVoiceAcquiredFilterCond.Acquired], ["idle", "touch"] },
        { [IdolVoiceAcquiredFilterCond.Unacquired], ["login"] },
        { [IdolVoiceAcquiredFilterCond.Acquired, IdolVoiceAcquiredFilterCond.Unacquired], ["idle", "touch", "login"] },
    };

    private static long ServerNow => Wendrel.Clock.RequireTimestamp();

    [Fact]
    public void AButtonWithoutAPermissionRowIsUnlocked()
    {
        LogInPlayer();

        // Null stands for a button with no permission row and means unlocked, which is how the
        // first two stage voices in Buttons stay open.
        Assert.True(IdolVoiceListDM.CheckPermission(Button(1, IdolVoiceListCategory.LoveLevelStage), null));
    }

    [Theory]
    [MemberData(nameof(Permissions))]
    public void ThePermissionTableUnlocksByStageOrByFriendshipWithBothLoveLevels(int? stage, int? toIdol, int? friendship, int? fromLove, int? toLove, bool unlocked)
    {
        LogInPlayer();

        Assert.Equal(unlocked, IdolVoiceListDM.CheckPermission(Button(1, IdolVoiceListCategory.Friendship), new VoiceListPermissionMaster.Row(1, stage, toIdol, friendship, fromLove, toLove)));
    }

    /// <summary>
    /// With no stage, a row needs both the partner and the friendship level. Half a pair, or
    /// nothing at all, throws instead of quietly counting as locked or unlocked.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(2, null)]
    [InlineData(null, 3)]
    public void APermissionRowOfNeitherFormIsAMasterDataError(int? toIdol, int? friendship)
    {
        LogInPlayer();

        var error = Assert.Throws<InvalidDataException>(() => IdolVoiceListDM.CheckPermission(Button(1, IdolVoiceListCategory.Friendship), new VoiceListPermissionMaster.Row(1, null, toIdol, friendship, null, null)));
        Assert.Equal("invalid permission setting.", error.Message);
    }

    [Fact]
    public void AButtonReleasedLaterIsListedOnceTheServerTimeReachesIt()
    {
        LogInPlayer();
        // The release time is five seconds ahead of the server clock, so the first fetch leaves
        // the birthday voice out; advancing 6000 milliseconds passes it. The same tables serve
        // both fetches, so only the clock can make the difference.
        OpenSampleMasterWith(Buttons(ServerNow + 5), Grants());

        Assert.Equal(["idle"], Lines(Fetch(IdolVoiceListCategory.Limited)));
        Host.Advance(6000);
        Assert.Equal(["idle", "birthday"], Lines(Fetch(IdolVoiceListCategory.Limited)));
    }

    [Theory]
    [MemberData(nameof(Filters))]
    public void TheAcquiredFilterKeepsUnlockedOrLockedEntriesAndBothOrNeitherKeepAll(IdolVoiceAcquiredFilterCond[] conditions, string[] lines)
    {
        LogInPlayer();
        OpenSampleMasterWith(Buttons(ServerNow), Grants());
        // The conditions become one filter entry even when there are none, so the first case tests
        // an empty list under the key and not a missing key.
        var query = new FilterSorterQuery(new() { [FilterCondType.IdolVoiceAcquired] = [.. conditions.Select(condition => new IdolVoiceAcquiredFilterCondition(condition))] }, null, SortOrder.Asc);

        Assert.Equal(lines, Lines(Fetch(IdolVoiceListCategory.LoveLevelStage, query)));
    }

    [Fact]
    public void AnEmptyCategoryListsNothingAndAConversationNamesItsPartnerAndHint()
    {
        LogInPlayer();
        OpenDictionary(IdolVoiceListDM.TextTag);
        OpenDictionary(IdolSample.DictionaryTag);

        // This test keeps the sample's own button table, where the limited category has no voice
        // for this idol; the result is an empty list, not null.
        Assert.Empty(Fetch(IdolVoiceListCategory.Limited));
        var pair = Assert.IsType<IdolVoiceListDM.CombinationListItem>(Assert.Single(Fetch(IdolVoiceListCategory.Combination)));
        var info = Assert.IsType<IdolVoiceListDM.CombinationInfo>(pair.VoiceMotionInfo);
        Assert.Equal((IdolId, 2, true), (info.FromIdolId, info.ToIdolId, pair.Enabled));
        Assert.Contains(IdolMaster.Get(2)!.Name!, pair.HintMessage, StringComparison.Ordinal);
    }

    [Fact]
    public void ALockedVoiceHintsAtTheLoveLevelItsStageBeginsAt()
    {
        LogInAs(new Dictionary<string, JsonNode?>(), PlayerSeed.Idol(IdolId, loveLevel: 1));
        OpenDictionary(IdolVoiceListDM.TextTag);

        // Single with a predicate demands exactly one locked entry, so adding another locked stage
        // voice for this idol to the sample breaks the test.
        var locked = Assert.Single(Fetch(IdolVoiceListCategory.LoveLevelStage), item => !item.Enabled);

        // The hint names 10, the love level at which the required stage begins, and not the stage
        // number or the player's present level of 1.
        Assert.Equal(LocaleText("ui_voice_list_love_level_hint_text", IdolMaster.Get(IdolId)!.Name, 10), locked.HintMessage);
    }

    [Theory]
    [InlineData(true, IdolVoiceListCategory.Combination)]
    [InlineData(false, IdolVoiceListCategory.LoveLevelStage)]
    public void TheReturnFromTheTwoIdolHomeRestoresTheIdolAndTheConversationsTabOnlyWithTheExpansionOpen(bool expand, IdolVoiceListCategory category)
    {
        LogInPlayer();
        // The expansion counts as open when the restriction table holds its row, and as closed
        // when the table is empty.
        OpenSampleMasterWith(new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, expand ? [[FunctionalRestriction.IdolVoiceListExpand, 0]] : []));
        var (entryPoint, list) = Screen();
        // The screen starts on idol 1 and these remembered values name idol 2, so the assertion on
        // idol 2 can pass only if Setup reads them. They are static, and Setup must clear them, or
        // a later visit would jump back to the same idol and conversation.
        IdolVoiceListDM.LastSelectedIdol = IdolTopDM.GetIdol(2);
        IdolVoiceListDM.LastPlayCombinationGroupId = "vcg_belrin_tavik";

        list.Setup(null);

        Assert.Equal((2, category), (entryPoint.CurrentIdol!.IdolId, list.CurrentCategory));
        // Exactly one of the two tab groups is visible: the new one with the expansion, the old
        // one without it.
        Assert.Equal((expand, !expand), (list.TabGroup!.SceneObject.ActiveSelf, list.OldTabGroup!.SceneObject.ActiveSelf));
        Assert.Null(IdolVoiceListDM.LastSelectedIdol);
        Assert.Empty(IdolVoiceListDM.LastPlayCombinationGroupId);
    }

    private static string? LocaleText(string key, params object?[] args) => LocaleDM.GetText(IdolVoiceListDM.TextTag, key, args);

    /// <summary>
    /// Makes a row in memory only. CheckPermission gets the button and its permission as arguments,
    /// so neither has to be in the master tables.
    /// </summary>
    private static VoiceListButtonMaster.Row Button(int id, IdolVoiceListCategory category) => new(id, "vm_belrin_idle", null, IdolId, category, "label", "line", 1, 0);

    // The line of each single voice, its voice-motion id after the idol's prefix.
    private static string[] Lines(List<IListItem> items) => [.. items.Select(item => ((IdolVoiceListDM.VoiceMotionInfo)item.VoiceMotionInfo).VoiceMotion.Id["vm_belrin_".Length..])];

    // Three stage voices (the third locked at stage 3), one limited voice now and one released at the time given.
    private static MasterTable Buttons(long laterAt) => new("m_voice_list_button", MotionSchema.VoiceListButton,
    [
        [1, "vm_belrin_idle", null, IdolId, IdolVoiceListCategory.Limited, "1", "", 1, 0],
        [5, "vm_belrin_birthday", null, IdolId, IdolVoiceListCategory.Limited, "5", "", 2, laterAt],
        [1 + 100, "vm_belrin_idle", null, IdolId, IdolVoiceListCategory.LoveLevelStage, "1", "", 1, 0],
        [2 + 100, "vm_belrin_touch", null, IdolId, IdolVoiceListCategory.LoveLevelStage, "2", "", 2, 0],
        [6 + 100, "vm_belrin_login", null, IdolId, IdolVoiceListCategory.LoveLevelStage, "6", "", 3, 0],
    ]);

    /// <summary>
    /// The first column is the button's id: 106 ties the stage 3 condition to the "login" button,
    /// numbered 6 + 100 in Buttons. Changing one number without the other would unlock that voice.
    /// </summary>
    private static MasterTable Grants() => new("m_voice_list_permission", MotionSchema.VoiceListPermission, [[106, 3, null, null, null, null]]);

    /// <summary>
    /// Turns the callback into a return value, which works only while FetchVoiceList calls back
    /// before it returns. If that became asynchronous, items would still be null and the exception
    /// would say so, instead of a test comparing an empty list.
    /// </summary>
    private static List<IListItem> Fetch(IdolVoiceListCategory category, FilterSorterQuery? query = null)
    {
        List<IListItem>? items = null;
        IdolVoiceListDM.FetchVoiceList(IdolId, category, query, list => items = list);
        return items ?? throw new InvalidOperationException("The list was not handed over in the same call.");
    }

    /// <summary>
    /// These levels are the limits that the permission cases are written around; changing one
    /// shifts the expected results there and in the filter cases.
    /// </summary>
    private void LogInPlayer() => LogInAs(new Dictionary<string, JsonNode?>(), PlayerSeed.Idol(IdolId, loveLevel: 10), PlayerSeed.Idol(2, loveLevel: 5), FriendshipRows.Pair(IdolId, 2, points: 60, level: 3, before: 3));

    private (IdolEntryPoint EntryPoint, IdolVoiceList List) Screen()
    {
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<IdolEntryPoint>();
        entryPoint.UpdateCurrentIdol(IdolTopDM.GetIdol(IdolId));
        var list = new SceneObject("IdolVoiceList").AddComponent<IdolVoiceList>();
        (list.OldTabGroup, list.OldTabs) = Tabs(list.SceneObject, "OldTabGroup", 2);
        (list.TabGroup, list.Tabs) = Tabs(list.SceneObject, "TabGroup", 4);
        list.BindEntryPoint(entryPoint);
        // One frame is stepped with everything bound, so the new components have been through it
        // before the test calls Setup.
        Host.StepFrame(0);
        return (entryPoint, list);
    }

    private static (TolvaneToggleGroup Group, BasicToggle[] Tabs) Tabs(SceneObject parent, string name, int count)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        var group = node.AddComponent<TolvaneToggleGroup>();
        // ToArray creates the tabs here and once. Left as a lazy query, it would make new scene
        // objects on each pass over it.
        var tabs = Enumerable.Range(0, count).Select(i =>
        {
            var tab = new SceneObject("Tab" + i);
            tab.SetParent(node);
            tab.AddComponent<SimpleButton>();
            return (BasicToggle)tab.AddComponent<ColorToggle>();
        }).ToArray();
        return (group, tabs);
    }
}
