namespace LocalServer.Rules;

/// <summary>
/// What a finished map live tells its missions: score, score rank, combo and HP as received, the chart's note
/// count, and the idols of the formation the server recorded at the start.
/// </summary>
internal sealed record MapLiveOutcome(int Score, int Rank, int Combo, int Hp, int NoteCount, IReadOnlyList<(int IdolId, int IdolGroup)> DeckIdols);
