namespace Game.Tests.Dependencies;

/// <summary>
/// An edge the folder rules allow because the game's design asks for it: from one folder into another, only from the
/// files given (any file of the folder when none are).
/// </summary>
internal sealed record Prescribed(string From, string To, string Reason, params string[] Files)
{
    public bool Covers(string from, string to, Reference reference) =>
        from == From && to == To && (Files.Length == 0 || Files.Contains(reference.File));
}
