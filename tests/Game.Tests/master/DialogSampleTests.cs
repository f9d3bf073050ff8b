/*
 * Compares the dialog sample, its sound cues and its texts, with what the client's DM classes look
 * up. Each test first opens the table or dictionary it needs in the test database, then asks the
 * client code for sheet names or texts and checks the answers against the sample.
 */
using ContentBuilder.Master;
using ContentBuilder.Sound;
using Game.Tests.State;
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Master;

/// <summary>The dialogs' downloaded texts and standard sounds as the content builder writes them, read through the client's own rules.</summary>
public sealed class DialogSampleTests : MasterDbTest
{
    [Fact]
    public void EachStandardDialogSoundIsAnEffectOfTheBuiltInSheetTheClientLoadsForIt()
    {
        Db.OpenMasterTables(LiveSample.Tables().Single(table => table.Name == "m_asset_sound_sheet"));
        var sheets = BuiltInSounds.Sheets().ToDictionary(sheet => sheet.Name, sheet => sheet.Cues);

        // Pinning the exact list keeps the check below from passing over an empty or shortened
        // one.
        Assert.Equal(["se_0623", "se_0624", "se_0602", "se_0604"], DialogSample.Cues);
        Assert.All(DialogSample.Cues, cue =>
        {
            var sheet = SoundDM.GetSheetName(SoundCueInfo.WendrelCreate(cue));
            Assert.True(sheets.TryGetValue(sheet, out var held), $"No sheet {sheet} for {cue}.");
            // The sheet must hold exactly one cue of this name; a missing or doubled cue fails in
            // Assert.Single before the category is compared.
            Assert.Equal("SE_NORMAL", Assert.Single(held, built => built.Name == cue).Category);
        });
    }

    [Fact]
    public void EveryCommonTextTheDialogsReadIsWritten()
    {
        TestMasterDatabase.OpenDictionary(Db.Folder, DialogSample.CommonTag, DialogSample.CommonTexts());

        Assert.All(
            new[] { DialogDM.DisconnectedTitle(), DialogDM.DisconnectedMessage(), DialogDM.GetNeedUpdateAssetErrorTitle(), DialogDM.GetNeedUpdateAssetErrorMessage(), DialogDM.GetDayStraddleTitle(), DialogDM.GetDayStraddleMessage() },
            text => Assert.False(string.IsNullOrEmpty(text)));
    }

    [Fact]
    public void EverySubscriptionTextTheHealReadsIsWrittenUnderTheKeysTheServerAnswers()
    {
        TestMasterDatabase.OpenDictionary(Db.Folder, SubscriptionFacts.DictionaryTag, DialogSample.SubscriptionTexts());

        // The text is looked up by the key from SubscriptionFacts, so a sample text written under
        // another key fails here.
        Assert.Equal(DialogSample.NotSubscribedText, LocaleDM.GetText(SubscriptionFacts.NotSubscribedKey));
        Assert.Equal(DialogSample.AlreadyReceivedText, LocaleDM.GetText(SubscriptionFacts.AlreadyReceivedKey));
        Assert.False(string.IsNullOrEmpty(UserInfoDM.GetLPAddFromSubscriptionDialogTitleText()));
        Assert.False(string.IsNullOrEmpty(UserInfoDM.GetLPAddFromSubscriptionDialogMessageText()));
    }
}
