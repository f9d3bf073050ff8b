/*
 * Exercises the preference store on a real file: which values survive a save, how damaged or
 * interrupted files are handled, and when a host saves by itself. Each test gets its own temporary
 * folder, which Dispose deletes. Most tests change one store, call Save and then open a second
 * store on the same path, because only the second one proves what reached the disk. Tests that
 * expect log messages start a HeadlessHost before opening the store, so that the load's warning or
 * error lands in its LogMessages.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Engine.Tests.Support;
using Tests.Shared;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("engine-preferences-").FullName;

    public PreferenceStoreTests()
    {
        FilePath = Path.Combine(_folder, PreferenceStore.FileName);
    }

    private string FilePath { get; }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void SavedValuesSurviveARestartOfTheStore()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("volume", 7);
        store.SetFloat("speed", 1.25f);
        store.SetString("name", "Ünïcode \"quoted\"");
        // An absent string also reads as empty by default, so HasKey is what tells a stored empty
        // string from a missing one.
        store.SetString("empty", string.Empty);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var reopened = new PreferenceStore(FilePath);

        Assert.Equal(7, reopened.GetInt("volume"));
        Assert.Equal(1.25f, reopened.GetFloat("speed"));
        Assert.Equal("Ünïcode \"quoted\"", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        Assert.False(reopened.HasKey("gone"));
    }

    [Fact]
    public void ValuesAreNotWrittenUntilSaved()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("volume", 7);

        // Neither opening the store nor setting a value creates the file; only Save does.
        Assert.False(File.Exists(FilePath));
        Assert.False(new PreferenceStore(FilePath).HasKey("volume"));
    }

    [Fact]
    public void DeleteAllIsSavedToo()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("a", 1);
        store.Save();
        // Saving an empty store must still overwrite the file, or the value of the first save
        // would come back.
        store.DeleteAll();
        store.Save();

        Assert.False(new PreferenceStore(FilePath).HasKey("a"));
    }

    /// <summary>
    /// Each row stores one kind and expects the other two getters to give their defaults. The last
    /// row stores the text "2", which GetInt reads as 0 rather than converting it to 2.
    /// </summary>
    [Theory]
    [InlineData("int", 5, 0f, "")]
    [InlineData("float", 0, 2.5f, "")]
    [InlineData("string", 0, 0f, "2")]
    public void AValueReadsOnlyAsTheKindItWasStoredAs(string storedAs, int expectedInt, float expectedFloat, string expectedText)
    {
        var store = new PreferenceStore(FilePath);
        switch (storedAs)
        {
            case "int":
                store.SetInt("key", 5);
                break;
            case "float":
                store.SetFloat("key", 2.5f);
                break;
            default:
                store.SetString("key", "2");
                break;
        }

        store.Save();
        // The live store and a reopened one are both checked, so the kind has to be kept in memory
        // and in the file alike.
        foreach (var candidate in new[] { store, new PreferenceStore(FilePath) })
        {
            Assert.Equal(expectedInt, candidate.GetInt("key"));
            Assert.Equal(expectedFloat, candidate.GetFloat("key"));
            Assert.Equal(expectedText, candidate.GetString("key"));
        }
    }

    [Fact]
    public void MissingKeysReadAsTheGivenDefault()
    {
        var store = new PreferenceStore(FilePath);

        Assert.Equal(3, store.GetInt("missing", 3));
        Assert.Equal(0.5f, store.GetFloat("missing", 0.5f));
        Assert.Equal("none", store.GetString("missing", "none"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANumberTheFileCannotHoldIsRefusedAndLaterSavesStillWork(float value)
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("kept", 1);

        // JSON has no notation for NaN or the infinities, so the value is refused when set.
        // Nothing bad is left in the store to make the following Save fail.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("bad", value));
        store.Save();

        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("kept"));
        Assert.False(store.HasKey("bad"));
    }

    [Theory]
    [InlineData("1e39")]
    [InlineData("-3.5e38")]
    public void AStoredFloatBeyondTheFloatRangeIsDroppedAndSavesStillWork(string stored)
    {
        // Both numbers are valid JSON but lie outside the float range of about ±3.4e38. The text
        // is inserted as written because the warning is expected to quote it unchanged.
        File.WriteAllText(FilePath, "{\"version\": 1, \"values\": {\"big\": {\"type\": \"float\", \"value\": " + stored
            + "}, \"kept\": {\"type\": \"float\", \"value\": 0.5}}}");
        using var host = new HeadlessHost();

        var store = new PreferenceStore(FilePath);

        // One number out of range costs only its own entry: "kept" still loads, and the file is
        // not set aside as corrupt.
        Assert.False(store.HasKey("big"));
        Assert.Equal(0.5f, store.GetFloat("kept"));
        var warning = Assert.Single(host.LogMessages);
        Assert.Equal((LogType.Warning, $"Preference 'big' of '{FilePath}' holds {stored}, which is not a finite float; it was dropped."), (warning.Type, warning.Text));
        store.SetInt("key", 7);
        store.Save();
        Assert.Equal(7, new PreferenceStore(FilePath).GetInt("key"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void AMainFileCutShortIsRestoredFromTheBackupOfTheSaveBefore(int keptBytes)
    {
        var first = new PreferenceStore(FilePath);
        first.SetString("account", "id-1");
        first.Save();
        first.SetInt("coins", 5);
        first.Save();
        // The second save turned the first into the backup, so cutting the main file to 0 or 20
        // bytes leaves a backup that holds "account" but not yet "coins".
        File.WriteAllBytes(FilePath, File.ReadAllBytes(FilePath)[..keptBytes]);
        using var host = new HeadlessHost();

        var restored = new PreferenceStore(FilePath);

        Assert.Equal("id-1", restored.GetString("account"));
        Assert.False(restored.HasKey("coins"));
        var error = Assert.Single(host.LogMessages);
        Assert.Equal(LogType.Error, error.Type);
        // Only the end of the message is compared, as the text before it depends on how the
        // reading failed.
        Assert.EndsWith($"it was moved to '{FilePath}.corrupt' and the preferences were restored from '{FilePath}.bak'.", error.Text);

        // The restored values are written back, so the main file is whole again without any change.
        restored.Save();
        Assert.Equal("id-1", new PreferenceStore(FilePath).GetString("account"));
    }

    [Fact]
    public void EachSaveKeepsTheFileBeforeItAsTheBackup()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("level", 1);
        store.Save();
        // The first save has no earlier file to keep, so a backup appears only from the second
        // save on.
        Assert.False(File.Exists(FilePath + ".bak"));
        var firstSave = File.ReadAllBytes(FilePath);

        store.SetInt("level", 2);
        store.Save();

        Assert.Equal(firstSave, File.ReadAllBytes(FilePath + ".bak"));
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("level"));
    }

    [Fact]
    public void DamagedFilesLoadWithoutAnErrorAndLaterSavesWork()
    {
        var sample = new PreferenceStore(FilePath);
        sample.SetInt("coins", 250);
        sample.SetFloat("volume", 0.75f);
        sample.SetString("account", "Aiko ✓");
        sample.Save();
        var bytes = File.ReadAllBytes(FilePath);
        using var host = new HeadlessHost();

        // A damaged copy may load as some values, as none or from a backup, so no content is
        // asserted. What counts is that loading, setting and saving do not throw, with 1 << 20
        // (1,048,576) bytes given as the allocation limit.
        Mutations.Check(bytes, damaged =>
        {
            File.WriteAllBytes(FilePath, damaged);
            var store = new PreferenceStore(FilePath);
            store.SetInt("probe", damaged.Length);
            store.Save();
            // Save may have made a backup from this round's file. Left in place, it could supply
            // the values for the next damaged copy and hide how that copy loads on its own.
            File.Delete(FilePath + ".bak");
        }, maxAllocatedBytes: 1 << 20, iterations: 500);
    }

    /// <summary>
    /// The names match what the fake compares FailAt with. Write throws after putting down half of
    /// the bytes, while Replace throws before anything is swapped.
    /// </summary>
    [Theory]
    [InlineData(nameof(FakePreferenceFiles.Write))]
    [InlineData(nameof(FakePreferenceFiles.Replace))]
    public void AnInterruptedSaveKeepsThePreviousContentsAndRemovesItsNewFile(string failingStep)
    {
        var files = new FakePreferenceFiles();
        var store = new PreferenceStore(FilePath, files);
        store.SetInt("level", 1);
        store.Save();
        // Taken while level is 1, so the later comparison shows that the failed save left the main
        // file untouched byte for byte.
        var before = File.ReadAllBytes(FilePath);

        store.SetInt("level", 2);
        files.FailAt = failingStep;
        Assert.Throws<IOException>(store.Save);

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.False(File.Exists(FilePath + ".new"), "the part-written file still holds its space");
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("level"));
        // The failed save does not roll back memory: the store still reads 2 while the file holds
        // 1.
        Assert.Equal(2, store.GetInt("level"));

        // The change is still unsaved, so the next save writes it.
        files.FailAt = null;
        store.Save();
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("level"));
    }

    /// <summary>
    /// The rows move from text that is not JSON, through a wrong root, version or missing values,
    /// to single bad entries. In the last row "ok" is sound and only "a" lacks its value, yet "ok"
    /// must not load either: a malformed entry rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"version\": 2, \"values\": {}}")]
    [InlineData("{\"version\": \"1\", \"values\": {}}")]
    [InlineData("{\"version\": 1}")]
    [InlineData("{\"version\": 1, \"values\": {\"a\": 5}}")]
    [InlineData("{\"version\": 1, \"values\": {\"a\": {}}}")]
    [InlineData("{\"version\": 1, \"values\": {\"a\": {\"type\": \"int\", \"value\": 1.5}}}")]
    [InlineData("{\"version\": 1, \"values\": {\"a\": {\"type\": \"int\", \"value\": \"1\"}}}")]
    [InlineData("{\"version\": 1, \"values\": {\"a\": {\"type\": \"string\", \"value\": null}}}")]
    [InlineData("{\"version\": 1, \"values\": {\"a\": {\"type\": \"colour\", \"value\": 1}}}")]
    [InlineData("{\"version\": 1, \"values\": {\"ok\": {\"type\": \"int\", \"value\": 1}, \"a\": {\"type\": \"int\"}}}")]
    public void ACorruptFileGivesAnEmptyStoreAnErrorAndIsKeptAside(string contents)
    {
        File.WriteAllText(FilePath, contents);
        var original = File.ReadAllBytes(FilePath);
        using var host = new HeadlessHost();

        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("ok"));
        var error = Assert.Single(host.LogMessages);
        Assert.Equal(LogType.Error, error.Type);
        Assert.StartsWith($"The preferences file '{FilePath}' could not be read (", error.Text);
        // No save came before, so there is no backup to restore from and the store starts empty.
        Assert.EndsWith($"it was moved to '{FilePath}.corrupt' and the preferences start empty.", error.Text);
        Assert.Equal(original, File.ReadAllBytes(FilePath + ".corrupt"));
        // The bad file is moved rather than copied, which leaves the path free for the next save.
        Assert.False(File.Exists(FilePath));

        store.SetInt("a", 3);
        store.Save();
        Assert.Equal(3, new PreferenceStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void PreferencesSurviveARestartOfTheHost()
    {
        var options = new HeadlessHostOptions { PersistentDataPath = _folder };
        // Save is not called here; leaving the using block disposes the host, and that has to
        // write the preferences.
        using (new HeadlessHost(options))
        {
            Preferences.SetInt("coins", 250);
            Preferences.SetString("player", "Aiko");
        }

        using (var host = new HeadlessHost(options))
        {
            Assert.Equal(250, Preferences.GetInt("coins"));
            Assert.Equal("Aiko", Preferences.GetString("player"));
            Assert.Equal(FilePath, host.Loop.Preferences.Path);
        }
    }

    [Fact]
    public void PausingSavesThePreferences()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        Preferences.SetFloat("volume", 0.75f);

        host.SetPaused(true);

        // Read while the host is still running, so the value can only have been written by the
        // pause and not by the host's end.
        Assert.Equal(0.75f, new PreferenceStore(FilePath).GetFloat("volume"));
    }
}
