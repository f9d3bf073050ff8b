namespace Wendrel.Structure;

public sealed class LiveResult(int score, Tolvane.DM.Dbapi.LiveScoreRank rank, int combo, int hp, Dictionary<Tolvane.DM.Dbapi.LiveScoreUpType, int>? tapResult) : ISerializable
{
    public int Score { get; set; } = score;

    public Tolvane.DM.Dbapi.LiveScoreRank Rank { get; set; } = rank;

    public int Combo { get; set; } = combo;

    public int Hp { get; set; } = hp;

    public Dictionary<Tolvane.DM.Dbapi.LiveScoreUpType, int>? TapResult { get; set; } = tapResult;
}
