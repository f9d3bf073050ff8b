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

/// <summary>The love level-up popup of the showcase player over the sample master, its effects installed.</summary>
public sealed class LovePopupTests : SampleMasterServerTest
{
    private const int IdolId = 3;

    public LovePopupTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        LogInAsShowcase();
        Live.Play.InstalledPictures.Install(
            ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds,
            source => ContentBuilder.Packs.BuiltInPackAssets.Write(source, [NoticeEffectsFamily.MainEffectPath, .. NoticeEffectsFamily.LovePaths]));
        Tolvane.View.Common.Loading.HideAll();
    }

    [Fact]
    public void TheStarsCarryTheLevelsBeforeAndAfterInTheIdolsColour()
    {
        var record = new LoveLevelUpInfo(IdolId + (10 * MConstant.CurrentLoveLevelCoefficient));
        InfoTriggerPopups.ShowInfoTrigger(record, null, null, null);

        var frame = AwaitWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true, ItemBase: LoveLevelUpDialogItem } top ? top : null, "the love popup");

        var effect = frame.ItemBase!.UIEffect!;
        string Number(string path) => effect.FindChild(path)!.GetComponent<Label>()!.Text;
        Assert.Equal(("9", "10"), (Number(LoveLevelUpDialogItem.BeforeNumberHierarchy), Number(LoveLevelUpDialogItem.AfterNumberHierarchy)));
        var expected = new Engine.Color(record.IdolColor.R, record.IdolColor.G, record.IdolColor.B, record.IdolColor.A);
        Assert.All(
            new[] { LoveLevelUpDialogItem.BeforeStarHierarchy, LoveLevelUpDialogItem.AfterStarHierarchy },
            path => Assert.Equal(expected, effect.FindChild(path)!.GetComponent<Image>()!.Color));
        Assert.Equal(record.Message, ((LoveLevelUpDialogItem)frame.ItemBase).Message);
    }
}
