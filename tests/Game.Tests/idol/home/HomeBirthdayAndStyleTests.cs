/*
 * Checks idol birthdays and home styles directly on a client state, without a server. The
 * constructor opens changed master tables first and then logs in with idol 7 as favourite. Tests
 * then move the clock, edit the logged-in state or reopen the tables, and ask HomeDM or
 * HomeStyleDM again, which answer from the present values. The style tests also read the choice
 * kept in local storage.
 */
using ContentBuilder.Master;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Idol.Home;

/// <summary>
/// Idol birthdays and home styles over the sample tables, each idol wearing her own card (100000 + id). The login
/// time, 22:13 UTC on 14 November, is 07:13 on 15 November of the app day (UTC + 9 hours).
/// </summary>
public sealed class HomeBirthdayAndStyleTests : ClientStateTest
{
    /// <summary>
    /// A moment at which CurrentStyleId and OverlappingStyleId are both in session; the latter wins
    /// because it starts later.
    /// </summary>
    private const long StyleTime = 1_750_000_000;

    private readonly IdolRecordTables _tables;
    private readonly StateObject _state;

    public HomeBirthdayAndStyleTests()
    {
        _tables = new IdolRecordTables(Db);
        // Columns 10, 26 and 27 take the display priority, birth month and birth day. The
        // remaining idols keep their priority but are moved to 1 January, so no birthday of the
        // sample can slip into the expected lists.
        _tables.Open([.. SoundTables, IdolRecordTables.Changed("m_idol", row =>
        {
            // Idols 2, 5 and 7 are born on the app day with priorities 1, 2 and 3; idol 3 on the UTC day only.
            var id = (int)row[0]!;
            (row[10], row[26], row[27]) = id switch
            {
                2 => ((object?)1, (object?)11, (object?)15),
                5 => (2, 11, 15),
                7 => (3, 11, 15),
                3 => (4, 11, 14),
                _ => (row[10], 1, 1),
            };
            return row;
        })]);
        // Idol 7 has the last priority of the three birthday idols, so when she comes first it can
        // only be as the favourite.
        _state = LogInFavoring(7);
    }

    [Fact]
    public void TheAppDaysBirthdayIdolsComeInDisplayOrderWithTheFavouriteFirst()
    {
        // The favourite 7 is lifted to the front; 2 and 5 follow by priorities 1 and 2.
        Assert.Equal([7, 2, 5], HomeDM.GetBirthdayIdol());
        Assert.True(HomeDM.CheckBirthdayIdol(5));
        Assert.False(HomeDM.CheckBirthdayIdol(3));

        // Idol 1 has no birthday, so she is not added to the list and nobody is lifted: the plain
        // priority order 2, 5, 7 remains.
        _state.UserModel.UserStatus!.FavoriteIdolId = 1;
        Assert.Equal([2, 5, 7], HomeDM.GetBirthdayIdol());
    }

    [Fact]
    public void TheGreetingIsTheHighestPriorityTheStageReachesAndNoConditionGivesNone()
    {
        // A motion id that exists in the master, so the winning condition can be resolved to a
        // motion.
        var waiting = IdolMaster.Get(2)!.WaitingVoiceMotionId;
        // Idol 2 has reached stage 2. Priority 20 is out because it asks for stage 3, and of the
        // others 9 beats 7 and 5. The null entry must not break the choice.
        _state.HomeState.VoiceConditionIdolBirthday = new()
        {
            [2] =
            [
                Condition(stage: 1, priority: 5, "unknown_low"),
                Condition(stage: 2, priority: 9, waiting),
                Condition(stage: 3, priority: 20, "unknown_above_stage"),
                Condition(stage: null, priority: 7, "unknown_any_stage"),
                null,
            ],
        };

        var info = HomeDM.GetIdolBirthdayDialogInfo(2, isMessagePop: false);

        Assert.Equal(waiting, info.BirthdayIdolVoiceMotion!.Id);
        Assert.Null(info.Message);
        Assert.Equal(("Effects/Notice/Prefabs/05111004", "Textures/Birthday/birthday_bg_02"), (info.MainEffectAssetPath, info.BackgroundTheme.ImageBackgroundPath));
        // Idol 5 has no entry in the dictionary, which gives a record without a voice motion and
        // not an error.
        Assert.Null(HomeDM.GetIdolBirthdayDialogInfo(5, isMessagePop: false).BirthdayIdolVoiceMotion);
    }

    [Fact]
    public void TheMessagePopNeedsTheIdolsBonus()
    {
        // The bonus belongs to idol 2 alone. Asking for idol 5's message pop therefore throws,
        // while the same record without the message pop needs no bonus, as the greeting test
        // shows.
        _state.HomeState.IdolBirthdayBonus = [new IdolBirthdayBonus { IdolId = 2, Item = new Item { ItemType = ItemType.GachaPoint, ItemId = 2, Amount = 5 } }];

        Assert.True(HomeDM.GetIdolBirthdayDialogInfo(2, isMessagePop: true).IsMessagePop);
        Assert.Throws<InvalidOperationException>(() => HomeDM.GetIdolBirthdayDialogInfo(5, isMessagePop: true));
    }

    [Fact]
    public void TheRecordLeavesTheRewardPictureToThePopupThatOpensIt()
    {
        _state.HomeState.IdolBirthdayBonus = [new IdolBirthdayBonus { IdolId = 2, Item = new Item { ItemType = ItemType.GachaPoint, ItemId = 2, Amount = 1 } }];

        // Even with a bonus in the state, building the record leaves RewardUI null, so code
        // reading it has to expect that.
        Assert.Null(HomeDM.GetIdolBirthdayDialogInfo(2, isMessagePop: true).RewardUI);
    }

    [Fact]
    public void TheLaterStartingOfTwoStylesIsCurrentAndTheEndMomentStillCounts()
    {
        Assert.Equal(IdolSample.PastStyleId, HomeStyleDM.GetInSessionHomeStyleId());
        Clock.SetServerTime(StyleTime, 0, isGuarded: true);
        Assert.Equal(IdolSample.OverlappingStyleId, HomeStyleDM.GetInSessionHomeStyleId());

        // Column 3 is the end of a style. Only the overlapping one is cut to StyleTime + 10, which
        // leaves the other still running behind it.
        _tables.Open(IdolRecordTables.Changed("m_home_style", row =>
        {
            if ((int)row[0]! == IdolSample.OverlappingStyleId)
            {
                row[3] = StyleTime + 10;
            }

            return row;
        }));
        // Without a cleared tutorial the answer is the invalid id, although both styles are in
        // session at this moment.
        _state.UserModel.UserStatus!.TutorialEndAt = 0;
        Assert.Equal(HomeStyleDM.InvalidHomeStyleId, HomeStyleDM.GetInSessionHomeStyleId());
        _state.UserModel.UserStatus.TutorialEndAt = 1;
        // The end moment itself belongs to the style: at + 10 it is still current, and at + 11 the
        // choice falls back to the one that started earlier.
        Clock.SetServerTime(StyleTime + 10, 0, isGuarded: true);
        Assert.Equal(IdolSample.OverlappingStyleId, HomeStyleDM.GetInSessionHomeStyleId());
        Clock.SetServerTime(StyleTime + 11, 0, isGuarded: true);
        Assert.Equal(IdolSample.CurrentStyleId, HomeStyleDM.GetInSessionHomeStyleId());
    }

    [Fact]
    public void AStyleShowsItsCardAndBackgroundOrTheFavouritesOwnCard()
    {
        Clock.SetServerTime(StyleTime, 0, isGuarded: true);
        LogInFavoring(1);
        // The first style carries a picture and an effect. The second has a system background
        // instead, and its missing effect is an empty string.
        var picture = HomeStyleDM.GetHomeStyle(IdolSample.CurrentStyleId)!;
        var shader = HomeStyleDM.GetHomeStyle(IdolSample.OverlappingStyleId)!;

        Assert.Equal((100001, "background/home_style_0001", "effect/bg_snow"), (picture.CardId, picture.BackgroundTheme.ImageBackgroundPath, picture.BackgroundEffectPath));
        Assert.Equal((100003, "Textures/Background/UI/ui_bg_0001_03", string.Empty), (shader.CardId, shader.BackgroundTheme.SystemImageBackgroundPath, shader.BackgroundEffectPath));
        Assert.Null(HomeStyleDM.GetHomeStyle(HomeStyleDM.NormalHomeStyleId));
        Assert.Null(HomeStyleDM.GetHomeStyle(99));

        // The style has no card for idol 4, so GetCardIdFromHomeStyle gives null and the style
        // shows her own card, 100000 + 4. The background remains the style's.
        LogInFavoring(4);
        var without = HomeStyleDM.GetHomeStyle(IdolSample.CurrentStyleId)!;
        Assert.Equal((100004, "background/home_style_0001"), (without.CardId, without.BackgroundTheme.ImageBackgroundPath));
        Assert.Null(HomeStyleDM.GetCardIdFromHomeStyle(IdolSample.CurrentStyleId));
        // The normal style has id 0 and the favourite's own card. It comes from this method, since
        // GetHomeStyle returns null for its id.
        Assert.Equal((0, 100004), (HomeStyleDM.GetNormalHomeStyle().HomeStyleId, HomeStyleDM.GetNormalHomeStyle().CardId));
    }

    [Fact]
    public void TheApplyChoiceBelongsToOneStyleAndANewStyleStartsApplied()
    {
        Assert.True(HomeStyleDM.IsApplyHomeStyle(HomeStyleDM.NormalHomeStyleId));
        Assert.False(HomeStyleDM.IsApplyHomeStyle(HomeStyleDM.InvalidHomeStyleId));

        // Asking about a style that is not the last one stored records it as the last and as
        // applied, so this question also writes to local storage.
        Assert.True(HomeStyleDM.IsApplyHomeStyle(2));
        HomeStyleDM.UpdateApplyState(2, false);
        Assert.False(HomeStyleDM.IsApplyHomeStyle(2));
        // An update for the normal style must not replace the remembered style, which stays 2.
        HomeStyleDM.UpdateApplyState(HomeStyleDM.NormalHomeStyleId, true);
        Assert.Equal(2, TnLocalStorage.LastHomeStyleId);

        // The refusal stored for style 2 does not carry over: style 1 is new, so it becomes the
        // last style and starts applied.
        Assert.True(HomeStyleDM.IsApplyHomeStyle(1));
        Assert.Equal((1, 1), (TnLocalStorage.LastHomeStyleId, TnLocalStorage.IsHomeStyleApply));
    }

    /// <summary>The sample's sound mapping, which the birthday record's sound reads.</summary>
    private static IEnumerable<MasterTable> SoundTables => MasterContent.Sample().Tables.Where(table => table.Name.StartsWith("m_sound_event", StringComparison.Ordinal));

    /// <summary>
    /// Both idol ids are 2, so the conditions differ in stage, priority and motion alone.
    /// </summary>
    private static VoiceConditionIdolBirthday Condition(int? stage, int priority, string voiceMotionId) =>
        new() { FromIdolId = 2, ToIdolId = 2, LoveLevelStage = stage, Priority = priority, VoiceMotionId = voiceMotionId };

    /// <summary>
    /// Gives idols 1 to 11 their own card and love level 10, the level on which the greeting test's
    /// stages rest. A tutorial end of 1 counts as cleared.
    /// </summary>
    private static StateObject LogInFavoring(int favorite)
    {
        var model = CompleteUserModel.With(new UserStatus { TutorialEndAt = 1, FavoriteIdolId = favorite });
        foreach (var idol in Enumerable.Range(1, 11))
        {
            model.UserIdolByIdolId![idol] = new UserIdol { IdolId = idol, SelectedCardId = 100000 + idol, LoveLevel = 10 };
        }

        return LogIn(model);
    }
}
