/*
 * Runs Program.Main with too few or too many folders, capturing the error stream, and expects the
 * usage line, exit code 2 and no output folder.
 */
namespace ContentBuilder.Tests;

[Collection(ProgramRunsCollection.Name)]
public sealed class ProgramTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void WithoutOneOrTwoFoldersItPrintsTheUsageAndBuildsNothing(int count)
    {
        var output = Path.Combine(Path.GetTempPath(), "content-usage-" + Guid.NewGuid().ToString("N"));
        // Zero gives an empty array; three gives the output path and the same path with "-1" and
        // "-2" added.
        var arguments = Enumerable.Range(0, count).Select(i => i == 0 ? output : output + "-" + i).ToArray();
        var original = Console.Error;
        using var error = new StringWriter();
        Console.SetError(error);
        int exitCode;
        try
        {
            exitCode = Program.Main(arguments);
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is put back even if Main throws.
            Console.SetError(original);
        }

        Assert.Equal(2, exitCode);
        Assert.Contains("usage: ContentBuilder OUTPUT_DIR [ASSET_SOURCE_DIR]", error.ToString().Split(Environment.NewLine), StringComparer.Ordinal);
        Assert.False(Directory.Exists(output));
    }
}
