/*
 * Checks how the three consent switches, advertising, personalized advertising and crash reports,
 * are derived from integers kept in TnLocalStorage. Tests write a stored value, or leave it unset,
 * and read the result back through SDKAvailableSettingDM. The later tests follow the advertising
 * choice further, into the consent record built per advertising type and into the attribution
 * client's tracking state.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Game.Tests.State;

namespace Game.Tests.Title;

/// <summary>The consent switches: the stored choice when there is one, else the default outside the consent region.</summary>
public sealed class ConsentSwitchTests : ClientStateTest
{
    [Fact]
    public void NothingStoredYetConsentsToEverything()
    {
        Assert.Equal((true, true, true), (SDKAvailableSettingDM.ConsentedAd, SDKAvailableSettingDM.ConsentedPersonalizedAd, SDKAvailableSettingDM.ConsentedCrashReport));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void AStoredChoiceConsentsExactlyWhenNonzero(int stored, bool consented)
    {
        // Three properties get the same number, so one row covers all three switches. The -1 row
        // shows that the rule is "not zero" rather than "greater than zero".
        TnLocalStorage.HasConsentedAdPurposeOfUse = stored;
        TnLocalStorage.HasConsentedPersonalizedAdServing = stored;
        TnLocalStorage.HasConsentedCrashReport = stored;

        Assert.Equal((consented, consented, consented), (SDKAvailableSettingDM.ConsentedAd, SDKAvailableSettingDM.ConsentedPersonalizedAd, SDKAvailableSettingDM.ConsentedCrashReport));
    }

    [Fact]
    public void EachSwitchReadsOnlyItsOwnStoredChoice()
    {
        // Only the middle switch is refused; the other two stay unset and must keep their default
        // of true.
        TnLocalStorage.HasConsentedPersonalizedAdServing = 0;

        Assert.Equal((true, false, true), (SDKAvailableSettingDM.ConsentedAd, SDKAvailableSettingDM.ConsentedPersonalizedAd, SDKAvailableSettingDM.ConsentedCrashReport));
    }

    [Fact]
    public void BothAdvertisingTypesShareTheChoiceButKeepTheirType()
    {
        TnLocalStorage.HasConsentedAdPurposeOfUse = 0;

        var ios = SDKAvailableSettingDM.GetConsentInfo(GdprConsentType.AdIdIos);
        var android = SDKAvailableSettingDM.GetConsentInfo(GdprConsentType.AdIdAndroid);

        Assert.Equal((GdprConsentType.AdIdIos, false, "", ""), (ios.GdprType, ios.HasConsented, ios.AdIdentifier, ios.AppsFlyerId));
        Assert.Equal((GdprConsentType.AdIdAndroid, false), (android.GdprType, android.HasConsented));
        Assert.Equal(GdprConsentType.AdIdAndroid, SDKAvailableSettingDM.GetConsentAd().GdprType);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void TheAdvertisingConsentSwitchesTheAttributionClientAndThePushAnalytics(bool consented, bool trackingBefore, bool tracking)
    {
        // Tracking starts out opposite to the expected result: on before a refusal, left alone
        // before a consent. An update that did nothing would therefore fail both rows.
        if (trackingBefore)
        {
            AppsFlyer.StartTracking();
        }

        SDKAvailableSettingDM.UpdateConsentAdSDK(consented);

        Assert.True(SDKAvailableSettingDM.IsConsentATTStatus());
        Assert.Equal((tracking, true), (AppsFlyer.IsTracking, Tolvane.DM.WendrelDM.PushNotificationDM.IsAnalyticsEnabled));
    }

    [Fact]
    public void AnUnknownTypeIsRefusedByName()
    {
        // The cast gives an enum value without a name, which formats as its number, hence the 9 in
        // the message.
        var error = Assert.Throws<NotImplementedException>(() => SDKAvailableSettingDM.GetConsentInfo((GdprConsentType)9));

        Assert.Equal("Unknown Consent Type: 9", error.Message);
    }
}
