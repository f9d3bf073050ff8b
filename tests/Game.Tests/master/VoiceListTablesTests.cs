/*
 * Checks the voice-list buttons and the permissions they may ask for, on the sample idol content.
 * Open loads the tables; button lists are then read through ListTail with a time, an idol and a
 * category, and single rows through Get. The permission test compares raw field values, where null
 * means that the row does not ask for that condition.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The voice-list and permission tables with the tails their callers pass.</summary>
public sealed class VoiceListTablesTests : SampleTableTest<IdolContent>
{
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_voice_list_button"] = new(key => VoiceListButtonMaster.Get((int)key[0]!), VoiceListButtonMaster.Select),
        ["m_voice_list_permission"] = new(key => VoiceListPermissionMaster.Get((int)key[0]!), VoiceListPermissionMaster.Select),
    };

    /// <summary>
    /// Tail writes the time in place of {0}, while the idol and the category are bound to the
    /// question marks in that order.
    /// </summary>
    private const string ListTail = "WHERE idol_id = ? and idol_voice_list_category = ? and released_at <= {0}  ORDER BY display_priority";

    /// <summary>
    /// The two Limited cases sit on either side of one release time: a second before it the list is
    /// empty, and at the exact second the entry appears, because the tail uses &lt;=.
    /// </summary>
    public static TheoryData<IdolVoiceListCategory, long, int[]> TabsAtATime => new()
    {
        { IdolVoiceListCategory.LoveLevelStage, LiveSample.WindowStart, [1, 2] },
        { IdolVoiceListCategory.Friendship, LiveSample.WindowStart, [3] },
        { IdolVoiceListCategory.Combination, LiveSample.WindowStart, [4] },
        { IdolVoiceListCategory.Limited, IdolSample.LaterRelease - 1, [] },
        { IdolVoiceListCategory.Limited, IdolSample.LaterRelease, [IdolSample.LaterVoiceListButtonId] },
    };

    [Theory]
    [MemberData(nameof(TabsAtATime))]
    public void ATabListsTheEntriesReleasedByTheTimeInDisplayOrder(IdolVoiceListCategory category, long time, int[] ids)
    {
        Open();

        Assert.Equal(ids, VoiceListButtonMaster.Select(Tail(ListTail, time), 1, category).Select(button => button.Id));
    }

    [Fact]
    public void TheLaterEntryReleasesPastA32BitSecondCountAndTheTwoIdolEntryHasNoVoiceMotion()
    {
        Open();

        var later = VoiceListButtonMaster.Get(IdolSample.LaterVoiceListButtonId)!;
        var pair = VoiceListButtonMaster.Get(4)!;

        // int.MaxValue is 2,147,483,647, so the release time must be read as a 64-bit value to
        // survive.
        Assert.True(later.ReleasedAt > int.MaxValue);
        // Button 4 has a combination group and no voice motion; button 1, checked next, has no
        // group.
        Assert.Equal((null, "vcg_belrin_tavik", "ふたりの会話", "タヴィクと一緒に"), (pair.VoiceMotionId, pair.VoiceMotionCombinationGroupId, pair.LabelText, pair.ButtonText));
        Assert.Null(VoiceListButtonMaster.Get(1)!.VoiceMotionCombinationGroupId);
    }

    [Fact]
    public void PermissionsAskForNothingAStageOrAFriendshipWithBothLoveLevelsOneOrNone()
    {
        Open();

        // Ids start at 1 and the list at 0, so rows[1] is permission 2. Id 1 has no row and stays
        // in the list as null.
        var rows = Enumerable.Range(1, 5).Select(id => VoiceListPermissionMaster.Get(id)).ToList();

        Assert.Null(rows[0]);
        // Skip(1) drops the leading field and leaves five to compare. Permission 2 fills the first
        // of these and leaves the other four null.
        Assert.Equal([2, null, null, null, null], TableReader.Fields(rows[1]!).Skip(1));
        Assert.Equal([null, 2, 3, 10, 10], TableReader.Fields(rows[2]!).Skip(1));
        Assert.Equal([null, 2, 1, null, null], TableReader.Fields(rows[3]!).Skip(1));
        Assert.Equal([null, 3, 2, 10, null], TableReader.Fields(rows[4]!).Skip(1));
    }
}
