/*
 * Checks the two guards that keep file names and relative paths inside their folder: each returns
 * its input unchanged when it passes and throws ArgumentException when it does not.
 */
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

public sealed class SafePathTests
{
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc")]
    public void ANameThatCouldLeaveItsFolderIsRejected(string? name)
    {
        var error = Assert.Throws<ArgumentException>(() => SafePath.CheckName(name, "pack name"));

        // Null formats as nothing, so null and the empty string give the same text. Only the start
        // is compared, as the exception may append a parameter name.
        Assert.StartsWith($"pack name must be a plain file name: \"{name}\"", error.Message);
    }

    /// <summary>
    /// Backslashes count as separators on any platform.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("a\\..\\x")]
    [InlineData("/abs/x")]
    [InlineData("\\x")]
    public void APathThatCouldClimbOutIsRejected(string path) =>
        Assert.Throws<ArgumentException>(() => SafePath.CheckRelativePath(path, "file path"));

    [Theory]
    [InlineData("a1b2")]
    [InlineData("file..name")]
    public void PlainNamesPass(string name) => Assert.Equal(name, SafePath.CheckName(name, "pack name"));

    /// <summary>
    /// Two dots are refused only as a whole segment, so "..data" passes.
    /// </summary>
    [Theory]
    [InlineData("pkga/a1b2")]
    [InlineData("master/..data")]
    public void RelativePathsBelowTheRootPass(string path) => Assert.Equal(path, SafePath.CheckRelativePath(path, "file path"));
}
