/*
 * Opens two info-trigger popups against the local server and checks what their loaded effects
 * show. The constructor opens the texts, logs in and installs the pictures and effects, which has
 * to happen before a popup loads. Each test then opens its popup, waits with the server running
 * until the frame is idle, and reads the item held by that frame.
 */
using ContentBuilder.BuiltIn.Notice;
using ContentBuilder.Master;
using Game.Tests.Net;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups.Dialog;

/// <summary>The love level-up and voice-set popups of the showcase player over the sample master, the idols and effects installed.</summary>
public sealed class LovePopupTests : SampleMasterServerTest
{
    private const int IdolId = 3;

    // The first voice line of the set of the showcase's first card.
    private const int VoiceSetConditionId = (SampleFacts.StarterFacts.FirstCardMasterId * 10) + 1;

    public LovePopupTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        LogInAsShowcase();
        Live.Play.InstalledPictures.Install(
            ContentBuilder.Idols.DemoIdols.Write,
            ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds,
            source => ContentBuilder.Packs.BuiltInPackAssets.Write(source, [NoticeEffectsFamily.MainEffectPath, .. NoticeEffectsFamily.LovePaths]));
        Tolvane.View.Common.Loading.HideAll();
    }

    [Fact]
    public void TheStarsCarryTheLevelsBeforeAndAfterInTheIdolsColour()
    {
        // The id packs idol and level into one number: idol 3 plus 10 times the level coefficient
        // means idol 3 reaching level 10, so the stars must read 9 and 10.
        var record = new LoveLevelUpInfo(IdolId + (10 * MConstant.CurrentLoveLevelCoefficient));
        InfoTriggerPopups.ShowInfoTrigger(record, null, null, null);

        var frame = AwaitWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true, ItemBase: LoveLevelUpDialogItem } top ? top : null, "the love popup");

        var effect = frame.ItemBase!.UIEffect!;
        string Number(string path) => effect.FindChild(path)!.GetComponent<Label>()!.Text;
        Assert.Equal(("9", "10"), (Number(LoveLevelUpDialogItem.BeforeNumberHierarchy), Number(LoveLevelUpDialogItem.AfterNumberHierarchy)));
        // The record's colour is rebuilt component by component as an engine colour, so that it
        // can be compared with the tint of both star images.
        var expected = new Engine.Color(record.IdolColor.R, record.IdolColor.G, record.IdolColor.B, record.IdolColor.A);
        Assert.All(
            new[] { LoveLevelUpDialogItem.BeforeStarHierarchy, LoveLevelUpDialogItem.AfterStarHierarchy },
            path => Assert.Equal(expected, effect.FindChild(path)!.GetComponent<Image>()!.Color));
        Assert.Equal(record.Message, ((LoveLevelUpDialogItem)frame.ItemBase).Message);
    }

    /// <summary>A voice set's popup pops its message after her line; replayed without it, the frame stays folded and the tap area still comes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVoiceSetPopsItsMessageAfterTheLineUnlessReplayedWithout(bool showMessage)
    {
        HomeVoiceMotionSetUnlockDialogItem.Open(new HomeVoiceMotionSetUnLockInfo(VoiceSetConditionId), null, null, showMessage);

        // ButtonPattern1Active is part of the condition because the tap area is what ends this
        // popup; an idle frame without it could not be tapped yet.
        var frame = AwaitWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true, ButtonPattern1Active: true, ItemBase: HomeVoiceMotionSetUnlockDialogItem } top ? top : null, "the voice set's tap area");

        var item = (HomeVoiceMotionSetUnlockDialogItem)frame.ItemBase!;
        Assert.NotNull(item.IdolModel);
        // Folding is a vertical scale: 1 is the unfolded message and 0 the folded one, compared to
        // three decimals.
        Assert.Equal(showMessage ? 1f : 0f, item.MessageFrame!.LocalScale.Y, 3);
        Host.TapScreen(frame);
        Host.StepWhileClosing(frame);
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }
}
