namespace Tolvane.DM.WendrelDM;

/// <summary>A leader lent to a deck for one live: its card and the level of its leader skill.</summary>
public readonly record struct LentLeader(int CardId, int LeaderSkillLevel);
