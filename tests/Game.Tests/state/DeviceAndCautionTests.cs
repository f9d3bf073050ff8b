/*
 * Pins four small rules of the client core: how an estimated sound latency becomes the device tap
 * timing, which status a server caution gives at the place it occurred, which culture the client
 * runs under, and which values the live settings start with. Theory tables carry the cases, and
 * the table of default settings serves two tests, one checking each value and one checking that no
 * setting lacks a row. The latency and the current culture are ambient state, so each test sets
 * what it reads, and the culture is put back afterwards.
 */
using System.Globalization;
using Game.Tests.Core;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.State;

/// <summary>The device tap timing, the reaction to a server caution, the client's culture and the default live settings.</summary>
public sealed class DeviceAndCautionTests : CoreHostTest
{
    /// <summary>
    /// The value column is typed object because the rows mix numbers, flags and an enum. A setting
    /// added to the interface needs a row here, or the completeness test at the end of the class
    /// fails.
    /// </summary>
    public static TheoryData<string, object> DefaultLiveSettings => new()
    {
        { nameof(LiveSettingsDM.ILiveSettings.MusicVolume), 6 },
        { nameof(LiveSettingsDM.ILiveSettings.SeVolume), 6 },
        { nameof(LiveSettingsDM.ILiveSettings.TapSeVolume), 6 },
        { nameof(LiveSettingsDM.ILiveSettings.VoxVolume), 6 },
        { nameof(LiveSettingsDM.ILiveSettings.TapSeType), 0 },
        { nameof(LiveSettingsDM.ILiveSettings.EffectQuality), LiveEffectQualityType.Middle },
        { nameof(LiveSettingsDM.ILiveSettings.ShowCutin), true },
        { nameof(LiveSettingsDM.ILiveSettings.ShowEffect), true },
        { nameof(LiveSettingsDM.ILiveSettings.ScreenRotationLock), false },
        { nameof(LiveSettingsDM.ILiveSettings.ShowMovie), true },
        // The switch defaults on, but a device that cannot vibrate, as the desktop, keeps it off.
        { nameof(LiveSettingsDM.ILiveSettings.AutoModeFinishedVibrate), false },
        { nameof(LiveSettingsDM.ILiveSettings.FocusAttributeSupporter), true },
        { nameof(LiveSettingsDM.ILiveSettings.ShowCyalume), true },
        { nameof(LiveSettingsDM.ILiveSettings.ShowTapButton), true },
        { nameof(LiveSettingsDM.ILiveSettings.NoteDesignType), 0 },
        { nameof(LiveSettingsDM.ILiveSettings.NoteTiming), 0 },
        { nameof(LiveSettingsDM.ILiveSettings.EasyNoteAcceleration), 2 },
        { nameof(LiveSettingsDM.ILiveSettings.NormalNoteAcceleration), 4 },
        { nameof(LiveSettingsDM.ILiveSettings.HardNoteAcceleration), 6 },
        { nameof(LiveSettingsDM.ILiveSettings.ProNoteAcceleration), 7 },
        { nameof(LiveSettingsDM.ILiveSettings.MasterNoteAcceleration), 8 },
        { nameof(LiveSettingsDM.ILiveSettings.DecimalEasyNoteAcceleration), 0 },
        { nameof(LiveSettingsDM.ILiveSettings.DecimalNormalNoteAcceleration), 0 },
        { nameof(LiveSettingsDM.ILiveSettings.DecimalHardNoteAcceleration), 0 },
        { nameof(LiveSettingsDM.ILiveSettings.DecimalProNoteAcceleration), 0 },
        { nameof(LiveSettingsDM.ILiveSettings.DecimalMasterNoteAcceleration), 0 },
    };

    /// <summary>
    /// The timing is the latency divided by 10, cut toward zero and held within -50 to 50. So 19
    /// gives 1 and -19 gives -1, while -7 gives 0 where rounding down would give -1. 499 gives 49,
    /// which rules out rounding to the nearest step, and 1000 would be 100 but stops at 50.
    /// </summary>
    [Theory]
    [InlineData(-7, 0)]
    [InlineData(1000, 50)]
    [InlineData(-1000, -50)]
    [InlineData(0, 0)]
    [InlineData(19, 1)]
    [InlineData(-19, -1)]
    [InlineData(509, 50)]
    [InlineData(499, 49)]
    [InlineData(-509, -50)]
    public void TheTapTimingIsTheLatencyInStepsTruncatedAndClamped(int latency, int timing)
    {
        // The latency goes in through one sound class and the timing is read from another, so the
        // test also covers the link between the two.
        Tolvane.Sound.Instance.EstimatedLatency = latency;
        Assert.Equal(timing, Wendrel.Sound.DeviceTapTiming);
    }

    /// <summary>
    /// Warning, ban and the two account deletion cautions give the same status at all four places.
    /// A billing warning depends on the place: Billing gives the shop status and Home the home
    /// status. A billing restriction has a status only at Billing.
    /// </summary>
    [Theory]
    [InlineData(CautionType.Warning, CautionOccurredType.Authenticate, CautionOccurredStatus.WarningDefault)]
    [InlineData(CautionType.Warning, CautionOccurredType.Loggin, CautionOccurredStatus.WarningDefault)]
    [InlineData(CautionType.Warning, CautionOccurredType.Billing, CautionOccurredStatus.WarningDefault)]
    [InlineData(CautionType.Warning, CautionOccurredType.Home, CautionOccurredStatus.WarningDefault)]
    [InlineData(CautionType.Ban, CautionOccurredType.Authenticate, CautionOccurredStatus.BanDefault)]
    [InlineData(CautionType.Ban, CautionOccurredType.Loggin, CautionOccurredStatus.BanDefault)]
    [InlineData(CautionType.Ban, CautionOccurredType.Billing, CautionOccurredStatus.BanDefault)]
    [InlineData(CautionType.Ban, CautionOccurredType.Home, CautionOccurredStatus.BanDefault)]
    [InlineData(CautionType.BillingWarning, CautionOccurredType.Billing, CautionOccurredStatus.BillingWarningShop)]
    [InlineData(CautionType.BillingWarning, CautionOccurredType.Home, CautionOccurredStatus.BillingWarningHome)]
    [InlineData(CautionType.BillingRestriction, CautionOccurredType.Billing, CautionOccurredStatus.BillingRestrictionShop)]
    [InlineData(CautionType.AccountDeleteApply, CautionOccurredType.Authenticate, CautionOccurredStatus.AccountDeleteApply)]
    [InlineData(CautionType.AccountDeleteApply, CautionOccurredType.Loggin, CautionOccurredStatus.AccountDeleteApply)]
    [InlineData(CautionType.AccountDeleteApply, CautionOccurredType.Billing, CautionOccurredStatus.AccountDeleteApply)]
    [InlineData(CautionType.AccountDeleteApply, CautionOccurredType.Home, CautionOccurredStatus.AccountDeleteApply)]
    [InlineData(CautionType.AccountDeleteFinish, CautionOccurredType.Authenticate, CautionOccurredStatus.AccountDeleteFinish)]
    [InlineData(CautionType.AccountDeleteFinish, CautionOccurredType.Loggin, CautionOccurredStatus.AccountDeleteFinish)]
    [InlineData(CautionType.AccountDeleteFinish, CautionOccurredType.Billing, CautionOccurredStatus.AccountDeleteFinish)]
    [InlineData(CautionType.AccountDeleteFinish, CautionOccurredType.Home, CautionOccurredStatus.AccountDeleteFinish)]
    public void ACautionWhereItOccurredGivesItsStatus(CautionType caution, CautionOccurredType occurred, CautionOccurredStatus status) =>
        Assert.Equal(status, CautionDM.ConvertOccurredStatus(caution, occurred));

    /// <summary>
    /// These are the pairs the table above leaves out: the billing cautions at places where they
    /// have no status, and the raw number 9 as a caution. The conversion throws instead of falling
    /// back to a default status, so a new caution or place needs its own case.
    /// </summary>
    [Theory]
    [InlineData(CautionType.BillingWarning, CautionOccurredType.Authenticate)]
    [InlineData(CautionType.BillingWarning, CautionOccurredType.Loggin)]
    [InlineData(CautionType.BillingRestriction, CautionOccurredType.Authenticate)]
    [InlineData(CautionType.BillingRestriction, CautionOccurredType.Loggin)]
    [InlineData(CautionType.BillingRestriction, CautionOccurredType.Home)]
    [InlineData((CautionType)9, CautionOccurredType.Home)]
    public void ACautionWithoutAReactionThereIsAnError(CautionType caution, CautionOccurredType occurred) =>
        Assert.Throws<NotImplementedException>(() => CautionDM.ConvertOccurredStatus(caution, occurred));

    [Fact]
    public void TheCultureIsTheOneTheBuiltInTextNames()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Starting from the invariant culture makes the test meaningful on a Japanese machine,
            // where the assertions would otherwise hold even if SetCulture did nothing.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

            WorldDM.SetCulture();

            Assert.Equal(EmbeddedTextDM.GetEmbeddedText("WorldDM.CultureName"), CultureInfo.CurrentCulture.Name);
            Assert.Equal("ja-JP", CultureInfo.CurrentCulture.Name);
            // Checks the formatting as well as the name: the invariant culture would write this
            // date as 06/15/2025.
            Assert.Equal("2025/06/15", new DateOnly(2025, 6, 15).ToString("d", CultureInfo.CurrentCulture));
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // format under the Japanese culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [MemberData(nameof(DefaultLiveSettings))]
    public void TheDefaultLiveSettingsHoldTheDefaultOfEachValue(string setting, object expected)
    {
        // The property is found by name through the interface, so the test does not depend on the
        // class behind it. The names come from nameof, so a renamed setting breaks the build
        // rather than this lookup.
        var defaults = LiveSettingsDM.GetDefaultLiveSettings();
        Assert.Equal(expected, typeof(LiveSettingsDM.ILiveSettings).GetProperty(setting)!.GetValue(defaults));
    }

    [Fact]
    public void EveryLiveSettingHasItsDefaultInTheTableAndTheDeviceTimingIsNotOne()
    {
        // A latency of 300 gives a device timing of 30. Being different from 0, it would show up
        // in the default NoteTiming if the defaults took it over.
        Tolvane.Sound.Instance.EstimatedLatency = 300;

        // Both name lists are sorted, so the order of rows and of declarations does not matter; a
        // missing, extra or repeated name still fails.
        Assert.Equal(typeof(LiveSettingsDM.ILiveSettings).GetProperties().Select(property => property.Name).Order(), DefaultLiveSettings.Select(row => (string)row[0]!).Order());
        Assert.Equal((30, 0), (Wendrel.Sound.DeviceTapTiming, LiveSettingsDM.GetDefaultLiveSettings().NoteTiming));
    }
}
