namespace ContentBuilder.Tests;

/// <summary>
/// Tests that run the program, whose progress bar writes to the process's error stream, and the tests that swap that
/// stream to read it: one at a time, so no bar writes to a stream another test has closed.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ProgramRunsCollection
{
    public const string Name = "Program runs";
}
