namespace LocalServer.Content;

/// <summary>One square of a panel mission's step: its position, kind, target count and reward.</summary>
internal sealed record PanelSquareRule(int Id, int Position, int Kind, int Condition, RewardItem Reward);
