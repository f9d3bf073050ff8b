/*
 * Checks how Derive combines the sample master with the current state into a UserLive: its unlock
 * and new marks, the copied master values, the campaign limits and the boost of an open rally.
 * Each case calls Begin first, then puts in the state its category reads, and derives last. A
 * derived live does not follow later changes, so a test that alters the state derives again.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live;

/// <summary>The derivation of a user live over the categories, from the sample master and the state.</summary>
public sealed class UserLiveTests : LiveListTest
{
    /// <summary>
    /// Passed to Derive only for the lives that are unlocked with an item.
    /// </summary>
    private static readonly UserLiveUnlockItemInfo Offer = new(ItemType.LiveUnlock, LiveListFacts.UnlockItemId, 5);

    /// <summary>
    /// Each row holds a function, so its Begin and Derive run inside the test and not while the
    /// rows are listed, where each Begin would come before any check. The pairs sit on the edges:
    /// live 1003 is locked at episode 2 of part 3 and open at episode 3, and a countdown live opens
    /// when its start equals the present time. A record with no plays unlocks an item live but
    /// leaves it new.
    /// </summary>
    public static TheoryData<string, Func<UserLive>, bool, bool> Unlocks => new()
    {
        { "the initial live without story", () => { Begin(); return Derive(1001, LiveCategory.Permanent); }, true, true },
        { "a story live before its part's last episode", () => { Begin(parts: [(3, 2)]); return Derive(1003, LiveCategory.Permanent); }, false, false },
        { "a story live at its part's last episode", () => { Begin(parts: [(3, 3)]); return Derive(1003, LiveCategory.Permanent); }, true, true },
        { "an item live after the story of its song is read", () => { Begin(parts: [(1, 2)]); return Derive(LiveListFacts.ItemLives[0].LiveId, LiveCategory.Permanent, Offer); }, false, false },
        { "an item live with a record of no plays", () => { Begin(records: [Record(LiveListFacts.ItemLives[0].LiveId, LiveDifficulty.Pro, plays: 0, clears: 0)]); return Derive(LiveListFacts.ItemLives[0].LiveId, LiveCategory.Permanent, Offer); }, true, true },
        { "a played live", () => { Begin(records: [Record(1001, LiveDifficulty.Easy)]); return Derive(1001, LiveCategory.Permanent); }, true, false },
        { "a countdown live not yet started", () => { Countdown(Now + 60); return Derive(1002, LiveCategory.EventCountdown); }, false, false },
        { "a countdown live started", () => { Countdown(Now); return Derive(1002, LiveCategory.EventCountdown); }, true, true },
        { "a score battle live", () => { Begin(); return Derive(1002, LiveCategory.EventScoreBattle); }, true, true },
        { "a map live", () => { Begin(); return Derive(1002, LiveCategory.EventMap); }, true, true },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void ALiveIsUnlockedAndNewAsItsCategoryAndRecordsSay(string name, Func<UserLive> derive, bool unlocked, bool isNew)
    {
        var live = derive();

        // Both marks are compared at once, and the case name is the failure message, since a plain
        // true or false would not tell which row broke.
        Assert.True((unlocked, isNew) == (live.IsUnlock, live.IsNew), name);
    }

    [Fact]
    public void TheDerivationCopiesTheRowsAndMapsEveryDifficulty()
    {
        Begin();

        var live = Derive(1003, LiveCategory.Permanent);

        Assert.Equal((1003, 3, LiveAttribute.Attribute1, CardAbilityType.Ability1), (live.LiveId, live.LiveInfoId, live.Attribute, live.Ability));
        Assert.Equal("Textures/Jacket/jacket_extra", live.JacketImageAssetPath);
        // Every difficulty of the enum needs an entry, so a song lacking one in the sample would
        // fail here.
        Assert.Equal(Enum.GetValues<LiveDifficulty>(), live.Difficulties.Keys.Order());
        Assert.Equal(LiveSample.DifficultyId(1003, LiveDifficulty.Hard), live.DifficultyIds[LiveDifficulty.Hard]);
        // A permanent live has neither an end nor a play limit, and both are null rather than
        // zero, since zero plays would mean used up.
        Assert.Equal((string.Empty, null, null), (live.LiveBonus, live.EndAt, live.RemainingPlayCount));
    }

    /// <summary>
    /// A live missing from the campaign list is still derived and unlocked, but with an end 1000
    /// seconds in the past and no plays, so it reads as over. Its bonus is null, whereas a listed
    /// live without a bonus has an empty text.
    /// </summary>
    [Fact]
    public void ACampaignLiveReadsItsEntryOrEndedWithout()
    {
        var state = Begin();
        state.LiveCampaignList = [new LiveCampaign { LiveId = 1301, EndAt = Now + 600, RemainingPlayCount = 2 }];

        var listed = Derive(1301, LiveCategory.Campaign);
        var absent = Derive(1302, LiveCategory.Campaign);

        Assert.Equal((string.Empty, Now + 600, 2), (listed.LiveBonus, listed.EndAt, listed.RemainingPlayCount));
        Assert.Equal(((string?)null, Now - 1000, 0), (absent.LiveBonus, absent.EndAt, absent.RemainingPlayCount));
        Assert.True(absent.IsUnlock);
    }

    /// <summary>
    /// The rally's ability replaces the song's own in a permanent and in a score battle live alike.
    /// Only the song of the rally's idol gets an icon, and icon 0 is a real value, distinct from
    /// the null of the other song.
    /// </summary>
    [Fact]
    public void AnOpenRallyBoostsLivesOfEveryCategoryAndIdolOneGetsIconZero()
    {
        var state = Begin();
        state.LiveEventRally = new LiveEventRally { Id = 401, EventIdolId = 1, CloseAt = Now + 60, CardAbilityType = CardAbilityType.Ability3 };

        var boosted = Derive(1002, LiveCategory.Permanent);
        var other = Derive(1003, LiveCategory.EventScoreBattle);

        Assert.Equal((CardAbilityType.Ability3, 0), (boosted.Ability, boosted.PointUpIconId));
        Assert.Equal((CardAbilityType.Ability3, (int?)null), (other.Ability, other.PointUpIconId));
        // A close time equal to the present already counts as closed, so lives derived from here
        // on get their own ability back and no icon.
        state.LiveEventRally.CloseAt = Now;
        Assert.Equal((CardAbilityType.Ability1, (int?)null), (Derive(1002, LiveCategory.Permanent).Ability, Derive(1002, LiveCategory.Permanent).PointUpIconId));
    }

    /// <summary>
    /// The cast gives a value outside the enum's categories, which must throw instead of yielding a
    /// half-filled live.
    /// </summary>
    [Fact]
    public void AnUnknownCategoryIsNotDerived()
    {
        Begin();

        Assert.Throws<NotImplementedException>(() => Derive(1001, (LiveCategory)99));
    }

    /// <summary>
    /// The marks come from the arguments alone. The difficulties and the unlock offer are the same
    /// objects in both lives, so a change made through one would show in the other.
    /// </summary>
    [Fact]
    public void TheCopyReplacesOnlyTheMarks()
    {
        Begin();
        var origin = Derive(LiveListFacts.ItemLives[0].LiveId, LiveCategory.Permanent, Offer);

        var copy = new UserLive(origin, isNew: true, isUnlock: true);

        Assert.Equal((true, true), (copy.IsNew, copy.IsUnlock));
        Assert.Same(origin.Difficulties, copy.Difficulties);
        Assert.Same(origin.UnlockItemInfo, copy.UnlockItemInfo);
    }

    /// <summary>
    /// Lists live 1002 alone, so callers have to derive that one, and do so after this call because
    /// it begins a new state.
    /// </summary>
    private static void Countdown(long startAt)
    {
        var state = Begin();
        state.LiveEventCountdown = new LiveEventCountdown { LiveList = [new LiveEventCountdownLive { LiveId = 1002, StartAt = startAt }] };
    }
}
