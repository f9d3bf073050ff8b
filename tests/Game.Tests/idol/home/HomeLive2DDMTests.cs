/*
 * Checks the lookups the home makes for the favourite idol: her card, name, colour, voice line and
 * moving-back motion, and the idol a gift goes to. The constructor opens the idol tables and logs
 * in with idol 3 as favourite, so the expected values are read from her rows rather than written
 * out. One test reopens the tables with rows missing to reach the fallbacks.
 */
using ContentBuilder.Master;
using Game.Tests.Foundation;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Idol.Home;

/// <summary>The home idol's data over the sample's idol tables, each idol wearing her own card (100000 + id).</summary>
public sealed class HomeLive2DDMTests : ClientStateTest
{
    private readonly IdolRecordTables _tables;

    public HomeLive2DDMTests()
    {
        _tables = new IdolRecordTables(Db);
        _tables.Open();
        // Idols 1 to 11 wear cards 100001 to 100011, which makes the favourite's card 100003.
        IdolRecordTables.LogInWearing(3, [.. Enumerable.Range(1, 11).Select(idol => (idol, 100000 + idol))]);
    }

    [Fact]
    public void TheFavouritesCardNameColourAndLinesComeFromHerRows()
    {
        // The list counts from zero, so index 2 holds idol 3.
        var resource = SoundDM.GetIdolNameList()[2];

        Assert.Equal(100003, HomeLive2DDM.GetFavoriteIdolCardId());
        Assert.Equal(IdolMaster.Get(3)!.Name, HomeLive2DDM.GetIdolName());
        Assert.Equal(new RGBA(IdolSample.ThemeColor(3)), HomeLive2DDM.GetIdolColor());
        Assert.Equal(VoiceMotionMessageMaster.Get($"vm_{resource}_touch")!.Message, HomeLive2DDM.GetVoiceMessage($"vox_{resource}_1030001"));
        Assert.Null(HomeLive2DDM.GetVoiceMessage("vox_nobody_1"));
    }

    [Fact]
    public void TheMovingBackMotionIsTheApproachRowsBackClipOnTheBodyLayer()
    {
        var motion = HomeLive2DDM.GetMovingBackMotion(3)!;

        Assert.Equal((1, 0f, 0f, MotionType.Body, false, false), (motion.Order, motion.Time, motion.FadeTime, motion.Type, motion.IsLoop, motion.IsFitPrevious));
        Assert.Equal(ApproachMotionMaster.Get(3)!.BackMotionPath, motion.Path);
    }

    [Fact]
    public void MissingRowsAreLoggedAndGiveNoMotionAWhiteColourAndNoName()
    {
        var folder = CrashReports.StartCrashReports();
        // Idol 3's row gets the id 99 and keeps its other columns, so a lookup by 3 finds nothing
        // although the table is not empty.
        _tables.Open(IdolRecordTables.Emptied("m_approach_motion"), IdolRecordTables.Changed("m_idol", row => (int)row[0]! == 3 ? [99, .. row[1..]] : row));

        Assert.Null(HomeLive2DDM.GetMovingBackMotion(3));
        Assert.Equal(new RGBA(0xFFFFFFFF), HomeLive2DDM.GetIdolColor());
        Assert.Equal(string.Empty, HomeLive2DDM.GetIdolName());
        // The motion, the colour and the name each log their own missing row.
        Assert.Equal(3, CrashReports.CrashMessages(folder).Count);
    }

    [Fact]
    public void TheGiftIdolIsTheFavouriteUntilAGiftIsBeingGiven()
    {
        Assert.Equal(3, GiveGiftDM.GetGiftIdolId());

        Wendrel.State.Inst!.GiveGiftState = new Wendrel.GiveGiftState(5);
        Assert.Equal(5, GiveGiftDM.GetGiftIdolId());
    }
}
