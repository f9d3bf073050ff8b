namespace Game.Tests;

/// <summary>Tests that write and read the clipboard, which is the system's (the process's own without a window), so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClipboardCollection
{
    public const string Name = "Clipboard";
}
