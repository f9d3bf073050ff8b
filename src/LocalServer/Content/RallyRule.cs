namespace LocalServer.Content;

/// <summary>What the live list tells of a rally event: its times, its idol and the card ability it favours.</summary>
internal sealed record RallyRule(int Id, int EventIdolId, long StartAt, long OpenAt, long CloseAt, long LimitAt, long EndAt, int? CardAbilityType);
