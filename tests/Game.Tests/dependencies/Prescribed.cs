namespace Game.Tests.Dependencies;

/// <summary>A pair of folders the folder rules allow against the ranks because the game's design asks for it.</summary>
internal sealed record Prescribed(string From, string To, string Reason)
{
    public bool Covers(string from, string to) => from == From && to == To;
}
