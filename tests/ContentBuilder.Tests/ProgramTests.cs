namespace ContentBuilder.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void WithoutAnOutputFolderItPrintsTheUsage() => Assert.Equal(2, Program.Main([]));
}
