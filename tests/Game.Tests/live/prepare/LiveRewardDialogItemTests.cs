/*
 * Opens the clear-reward dialog for a song and difficulty and compares its visible cells with the
 * item's reward list. The constructor opens the text dictionaries, sets a default font and creates
 * an event system before any dialog exists. The test then settles the dialog, reads the cells and
 * presses the closing button.
 */
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;

namespace Game.Tests.Live.Prepare;

/// <summary>The built-in clear-reward dialog over the sample's songs: one cell per reward with its rarity, emptied at the close.</summary>
public sealed class LiveRewardDialogItemTests : LiveListTest
{
    public LiveRewardDialogItemTests()
    {
        OpenDictionary(LiveSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary("item");
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Begin();
        Cards.View.CardSceneContent.Install();
    }

    [Theory]
    [InlineData(1001, LiveDifficulty.Easy)]
    [InlineData(1002, LiveDifficulty.Hard)]
    public void EveryRewardOfTheDifficultyFillsACellWithItsItemAndRarity(int liveId, LiveDifficulty difficulty)
    {
        var dialog = CommonDialog.Open(AssetPath.LiveRewardDialogItemPath, LiveRewardDialogItem.CreateParameter(Derive(liveId, LiveCategory.Permanent), difficulty));
        Host.Settle(dialog);
        Host.StepFrames(2);
        var item = Assert.IsType<LiveRewardDialogItem>(dialog.ItemBase);

        Assert.Equal(("クリア報酬", "閉じる"), (dialog.Title(), item.YesButtonText));
        Assert.NotEmpty(item.Rewards);
        // Cells whose index lies past the last reward are dropped, and the rest are sorted by
        // index, because the comparison below pairs them with the rewards in order.
        var cells = item.ListView!.GetVisibleCells().Where(pair => pair.Key < item.Rewards.Count).OrderBy(pair => pair.Key).Select(pair => pair.Value.GetComponent<RewardItemThumbnail>()!).ToList();
        // Equal counts mean that no reward is scrolled out of view, which the pairwise check
        // relies on.
        Assert.Equal(item.Rewards.Count, cells.Count);
        Assert.Equal(item.Rewards.Select(reward => (reward.Reward.Name, reward.DropRate)), cells.Select(cell => (cell.Thumbnail!.Item!.Name, cell.DropRate!.Text)));

        Host.Press(dialog, CommonDialog.ButtonType.Yes);

        // The list may still hold cells after the close, but none may be active.
        Assert.DoesNotContain(item.ListView.GetVisibleCells().Values, cell => cell.ActiveSelf);
    }
}
