namespace LocalServer.Content;

/// <summary>What a battle's start needs of a score battle: its id and the Unix seconds between which battles are fought.</summary>
internal sealed record ScoreBattleRule(int Id, long OpenAt, long CloseAt)
{
    public bool IsOpenAt(long now) => OpenAt <= now && now < CloseAt;
}
