namespace LocalServer.Rules;

/// <summary>What a finished battle live decides: the player's place among the opponents, the score, the life left, a full combo and the deck bonus.</summary>
internal sealed record ScoreBattleOutcome(int Place, int Score, int Hp, bool IsFullCombo, bool MeetsDeckBonus);
