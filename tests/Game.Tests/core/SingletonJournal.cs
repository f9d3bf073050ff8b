namespace Game.Tests.Core;

/// <summary>Records the order in which singletons wake and finish, across classes.</summary>
public static class SingletonJournal
{
    public static List<string> Entries { get; } = [];
}
