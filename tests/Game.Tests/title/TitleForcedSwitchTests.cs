/*
 * Runs ChangeCollaboNoteAndSE for a logged-in user on the sample master and checks the stored note
 * design, tap sound and time stamp. The constructor sets the clock, opens the master tables and
 * logs in; each test then sets the tutorial state or the stamp, which decide whether the switch
 * applies.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Title.TitleTables;

namespace Game.Tests.Title;

/// <summary>The note design and tap sound a window forces once per window after a login.</summary>
public sealed class TitleForcedSwitchTests : ClientStateTest
{
    /// <summary>
    /// Three days, 259,200 seconds, past the window's start, so a stamp written now falls inside
    /// the window while 1000 falls before it.
    /// </summary>
    private const long Now = LiveSample.WindowStart + (3 * 86400);

    public TitleForcedSwitchTests()
    {
        Clock.SetServerTime(Now, 0, isGuarded: true);
        TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());
        LogIn(new UserModel { UserStatus = new UserStatus() });
    }

    [Fact]
    public void TheLatestWindowIsAppliedOnceThenThePlayersChoiceStays()
    {
        ClearMainPlayTutorialOnDevice();

        TitleDM.ChangeCollaboNoteAndSE();

        Assert.Equal(((int)NoteDesignType.Type2, (int)TapSeType.Type3), (TnLocalStorage.LiveSettingNoteDesignType, TnLocalStorage.LiveSettingTapSeType));
        Assert.Equal(Now.ToString(System.Globalization.CultureInfo.InvariantCulture), TnLocalStorage.ApplyForceSwitchNoteSeStyleLastAt);
        // Plays the part of a later choice by the player, which the stamp must protect from the
        // second call.
        TnLocalStorage.LiveSettingNoteDesignType = (int)NoteDesignType.Type1;
        PassSeconds(60);

        TitleDM.ChangeCollaboNoteAndSE();

        Assert.Equal((int)NoteDesignType.Type1, TnLocalStorage.LiveSettingNoteDesignType);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a number")]
    [InlineData("1000")]
    public void AStampOutsideTheWindowOrUnreadableLetsTheSwitchApply(string? stamp)
    {
        ClearMainPlayTutorialOnDevice();
        TnLocalStorage.ApplyForceSwitchNoteSeStyleLastAt = stamp;

        TitleDM.ChangeCollaboNoteAndSE();

        Assert.Equal((int)TapSeType.Type3, TnLocalStorage.LiveSettingTapSeType);
    }

    [Fact]
    public void BeforeTheMainPlayTutorialIsClearedNothingIsForced()
    {
        // The stamp must stay null as well, or the switch would count as used.
        TitleDM.ChangeCollaboNoteAndSE();

        Assert.Equal((null, null, null), (TnLocalStorage.LiveSettingNoteDesignType, TnLocalStorage.LiveSettingTapSeType, TnLocalStorage.ApplyForceSwitchNoteSeStyleLastAt));
    }
}
