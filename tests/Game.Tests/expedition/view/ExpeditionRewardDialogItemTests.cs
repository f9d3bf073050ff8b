/*
 * Opens the reward dialog of expedition 1 through its static Open call, takes it from the top of
 * the dialog driver and compares its cells with the item's own reward list. The constructor
 * prepares what the dialog draws on: the dictionaries, a default font, an event system, a login
 * and the packed pictures. The test ends by pressing Yes and checking that no visible cell stays
 * active.
 */
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.View.Graphic;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Expedition;

namespace Game.Tests.Expedition.View;

/// <summary>The possible rewards of an expedition in the built-in dialog, on the sample master: expedition 1 has a normal and a premier row.</summary>
public sealed class ExpeditionRewardDialogItemTests : SampleMasterServerTest
{
    public ExpeditionRewardDialogItemTests()
    {
        OpenDictionary("expedition");
        OpenDictionary("item");
        OpenDictionary(DialogSample.CommonTag);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        LogInAs([]);
        ExpeditionSceneContent.Install();
    }

    [Fact]
    public void EveryPossibleRewardFillsACellWithItsRarityLabelAndClosingClearsThem()
    {
        ExpeditionRewardDialogItem.Open(1);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Host.StepFrames(2);
        var item = Assert.IsType<ExpeditionRewardDialogItem>(dialog.ItemBase);

        Assert.Equal(Tolvane.DM.ExpeditionDM.GetExpeditionRewardDialogTitle(), dialog.Title());
        // The list can show cells past the last reward, so keys from the reward count upwards are
        // dropped. Sorting by key puts the cells in reward order, which the comparisons by
        // position below rely on.
        var cells = item.ListView!.GetVisibleCells().Where(pair => pair.Key < item.Rewards.Count).OrderBy(pair => pair.Key).Select(pair => pair.Value.GetComponent<RewardItemThumbnail>()!).ToList();
        Assert.Equal([string.Empty, "プレミア"], cells.Select(cell => cell.DropRate!.Text));
        Assert.Equal(item.Rewards.Select(reward => reward.Reward.Name), cells.Select(cell => cell.Thumbnail!.Item!.Name));
        Assert.True(ColorUtility.TryParseHtmlString(ExpeditionRewardDialogItem.DropRateOutlineColor, out var outline));
        Assert.All(cells, cell => Assert.Equal(outline, cell.DropRate!.GetComponent<FullOutline>()!.EffectColor));

        Host.Press(dialog, CommonDialog.ButtonType.Yes);

        Assert.DoesNotContain(item.ListView.GetVisibleCells().Values, cell => cell.ActiveSelf);
    }
}
