using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// One player's board of a panel mission: the steps begun, the squares of each, the lines their clear squares
/// form, and what receiving pays: cleared squares, newly reached line rewards and the step reward of nine clear squares.
/// </summary>
internal sealed class PanelBoard(MasterRules master, PlayerState player, IStoreTransaction store, PanelMissionRule panel, long now)
{
    private const string ProgressTable = "user_panel_mission_by_id";
    private const int SelectableReward = 10;
    private const int GroupCard = 11;
    private const int SquareCount = 9;

    private readonly MissionPayer _payer = new(player, store, now);
    private readonly SelectableChoices _choices = new(master, player);

    /// <summary>The player's row of the panel mission, or null before the first fetch.</summary>
    public JsonObject? Progress => player.Find(ProgressTable, panel.Id);

    /// <summary>Stores step 1 and its squares at the first fetch; later fetches change nothing.</summary>
    public void Begin()
    {
        if (Progress is not null)
            return;
        player.Put(new StoredRow(ProgressTable, panel.Id, new JsonObject { ["panel_mission_id"] = panel.Id, ["current_step"] = 1, ["is_all_clear"] = false }));
        StartStep(1);
    }

    /// <summary>The player's step records of this panel mission, lines counted by the line definitions.</summary>
    public JsonArray StepList() => [.. Steps().Select(step => (JsonNode)StepRecord(step))];

    /// <summary>The selectable step rewards of complete boards the player has not chosen yet.</summary>
    public JsonArray UnchosenSelectableRewards() =>
        [.. Steps().Where(step => AllClear(step) && master.PanelStepReward(panel.Id, step) is { Reward.ItemType: SelectableReward } reward
                && reward.Reward.ItemId is { } id && player.Find("user_selectable_reward_by_id", id) is null)
            .Select(step => (JsonNode)master.PanelStepReward(panel.Id, step)!.Value.Reward.ItemId!.Value)];

    /// <summary>The rewards waiting: cleared unpaid squares and reached unpaid lines of every step begun.</summary>
    public int WaitingRewards() =>
        Steps().Sum(step => master.PanelSquares(panel.Id, step).Count(square => IsClear(square) && !IsPaid(square))
            + master.PanelLineRewards(panel.Id, step).Count(line => line.LineCount <= LineCount(step) && !IsLinePaid(step, line.LineCount)));

    /// <summary>Pays every waiting reward of the current step and completes it when its nine squares are clear and its step reward is an item or a card.</summary>
    public (JsonArray Squares, JsonArray Lines, JsonArray Steps) Receive()
    {
        JsonArray squares = [], lines = [], steps = [];
        if (Progress is not { } progress || progress["is_all_clear"]!.GetValue<bool>())
            return (squares, lines, steps);
        var step = progress["current_step"]!.GetValue<int>();
        foreach (var square in master.PanelSquares(panel.Id, step).Where(square => IsClear(square) && !IsPaid(square)))
        {
            var row = PanelSquares.Row(player, square);
            row["is_reward"] = true;
            player.Put(new StoredRow(PanelSquares.Table, square.Id, row));
            _payer.Pay(square.Reward, PresentBox.ByMasterId(PresentFacts.RoutePanelSquareMissionReward, square.Id));
            squares.Add(Item(square.Reward));
        }

        var cleared = LineCount(step);
        foreach (var (lineCount, reward) in master.PanelLineRewards(panel.Id, step).Where(line => line.LineCount <= cleared))
        {
            if (_payer.PayOnce(MissionPayer.PanelLine, step, (panel.Id * 1000L) + lineCount, reward))
                lines.Add(Item(reward));
        }

        if (AllClear(step) && master.PanelStepReward(panel.Id, step) is { } stepReward)
        {
            steps.Add(stepReward.Id);
            if (stepReward.Reward.ItemType is not (SelectableReward or GroupCard))
            {
                CompleteStep(progress, step, stepReward.Id, stepReward.Reward);
            }
            else if (stepReward.Reward is { ItemType: SelectableReward, ItemId: { } selectable } && _choices.Settled(selectable) is { } settled)
            {
                _choices.Record(selectable, settled.Id, null);
                CompleteStep(progress, step, stepReward.Id, settled.Reward);
            }
        }

        return (squares, lines, steps);
    }

    /// <summary>Whether the current step pays the selectable reward and waits for its choice: nine clear squares, not completed.</summary>
    public bool AwaitsChoice(int selectableRewardId) =>
        Progress is { } progress && !progress["is_all_clear"]!.GetValue<bool>() && progress["current_step"]!.GetValue<int>() is var step
        && AllClear(step) && master.PanelStepReward(panel.Id, step) is { Reward: { ItemType: SelectableReward, ItemId: { } id } } && id == selectableRewardId
        && player.Find(ServerTables.PanelStep, StepKey(step)) is null;

    /// <summary>Completes the current step, paying the item the player chose for its reward.</summary>
    public void CompleteWithChoice(RewardItem chosen)
    {
        var progress = Progress!;
        var step = progress["current_step"]!.GetValue<int>();
        CompleteStep(progress, step, master.PanelStepReward(panel.Id, step)!.Value.Id, chosen);
    }

    private void CompleteStep(JsonObject progress, int step, int stepRewardId, RewardItem reward)
    {
        _payer.PayOnce(MissionPayer.PanelStep, 0, stepRewardId, reward);
        player.Put(new StoredRow(ServerTables.PanelStep, StepKey(step), new JsonObject { ["is_all_clear_reward"] = true }));
        if (step >= panel.TotalStep)
        {
            progress["is_all_clear"] = true;
        }
        else
        {
            progress["current_step"] = step + 1;
            StartStep(step + 1);
        }

        player.Put(new StoredRow(ProgressTable, panel.Id, progress));
    }

    private void StartStep(int step)
    {
        foreach (var square in master.PanelSquares(panel.Id, step))
            PanelSquares.Start(player, square);
    }

    private JsonObject StepRecord(int step)
    {
        return new JsonObject
        {
            ["panel_mission_id"] = panel.Id,
            ["step"] = step,
            ["line_count"] = LineCount(step),
            ["is_all_clear_reward"] = player.Find(ServerTables.PanelStep, StepKey(step)) is not null,
        };
    }

    private long StepKey(int step) => (panel.Id * 1000L) + step;

    /// <summary>The steps begun: the first up to the current one.</summary>
    private IEnumerable<int> Steps() => Enumerable.Range(1, Progress?["current_step"]?.GetValue<int>() ?? 0);

    private int LineCount(int step)
    {
        var clear = master.PanelSquares(panel.Id, step).Where(IsClear).Select(square => square.Position).ToHashSet();
        return master.PanelLines().Count(line => line.All(clear.Contains));
    }

    private bool AllClear(int step) => master.PanelSquares(panel.Id, step) is { Count: SquareCount } squares && squares.All(IsClear);

    private bool IsClear(PanelSquareRule square) => PanelSquares.Row(player, square)["is_clear"]!.GetValue<bool>();

    private bool IsPaid(PanelSquareRule square) => PanelSquares.Row(player, square)["is_reward"]!.GetValue<bool>();

    private bool IsLinePaid(int step, int lineCount) => _payer.IsPaid(MissionPayer.PanelLine, step, (panel.Id * 1000L) + lineCount);

    private static JsonObject Item(RewardItem reward) => new() { ["item_type"] = reward.ItemType, ["item_id"] = reward.ItemId, ["grade"] = null, ["amount"] = reward.Amount };
}
