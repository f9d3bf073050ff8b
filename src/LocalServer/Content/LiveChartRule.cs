namespace LocalServer.Content;

/// <summary>
/// What the live start needs of a live at a difficulty: its id, the live points of one play, whether a play may
/// spend a multiple of them or play itself, the score of rank S and the chart in its wire form.
/// </summary>
internal sealed record LiveChartRule(int Id, int LivePoint, bool CanBoost, bool CanAutoPlay, int RankSScore, string Notes);
