namespace LocalServer.Content;

/// <summary>What the lessons, special lessons, crowns and the medal exchange need of a card kind.</summary>
internal sealed record CardRule(int Id, int Rarity, int LiveAttribute, long ReleasedAt, bool CanExpend, int? FollowerSkillId, int? SubSkillId, int IdolId);
