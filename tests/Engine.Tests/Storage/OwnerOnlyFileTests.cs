/*
 * Checks on Unix that an owner-only write replaces the old text and does not inherit the mode of a
 * leftover ".new" file. The test works in a temporary directory that Dispose deletes.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class OwnerOnlyFileTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("owner-only-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFileLeftReadableByOthersComesBackOwnerOnlyWithTheNewText()
    {
        Skip.If(OperatingSystem.IsWindows());
        var path = Path.Combine(_directory, "secrets.json");
        File.WriteAllText(path, "old");
        File.WriteAllText(path + ".new", "half a write");
        // Group and others may read this leftover, so reusing it with its mode would leave the new
        // text readable by them.
        File.SetUnixFileMode(path + ".new", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        OwnerOnlyFile.WriteAllText(path, "{\"key\":\"é\"}");

        Assert.Equal("{\"key\":\"é\"}"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.False(File.Exists(path + ".new"));
    }
}
