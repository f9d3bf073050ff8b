namespace LocalServer.Rules;

/// <summary>What a finished battle live decides: the player's place among the opponents, the score, the life left, a full combo and the deck bonus.</summary>
internal sealed record ScoreBattleOutcome(int Place, int Score, int Hp, bool IsFullCombo, bool MeetsDeckBonus)
{
    /// <summary>The outcome of the transaction's result against the opponents drawn at its start, with the chart's note count.</summary>
    public static ScoreBattleOutcome Of(ScoreBattleMatch match, int transactionId, LiveResultField result, int noteCount)
    {
        var (place, meetsDeckBonus) = match.Place(transactionId, result.Score);
        return new(place, result.Score, result.Hp, result.Combo >= noteCount, meetsDeckBonus);
    }
}
