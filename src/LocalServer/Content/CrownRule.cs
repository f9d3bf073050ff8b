namespace LocalServer.Content;

/// <summary>A crown type's step and the grade a card needs to challenge it.</summary>
internal sealed record CrownRule(int CrownType, int Step, int ChallengeableCardGrade);
