/*
 * Builds real packs into temporary folders and reads them back as the client would: SQLiteDB for
 * the database, AssetLoader.ReadDecrypt for assets and CueSheetReader for sounds. A test usually
 * writes its sources with Write, calls PackBuilder.Build or Program.Main, then follows the
 * database rows to the pack files. Assets are cut out of a pack by head, size and two keys, while
 * sound packs are opened whole, as plain files. Source and output folders belong to one test
 * instance and are deleted with it.
 */
using ContentBuilder.Packs;
using ContentBuilder.Sound;
using ContentBuilder.Tests.Sound;
using Engine.Audio;
using Mirrane.Sqlite;
using Tolvane.Loader;

namespace ContentBuilder.Tests.Packs;

/// <summary>
/// One test here runs Program.Main, which reports to the process-wide error stream, so the class
/// must not run beside tests that swap that stream.
/// </summary>
[Collection(ProgramRunsCollection.Name)]
public sealed class PackBuilderTests : IDisposable
{
    private readonly string _source = Directory.CreateTempSubdirectory("pack-source-").FullName;
    private readonly string _output = Directory.CreateTempSubdirectory("pack-output-").FullName;

    public void Dispose()
    {
        Directory.Delete(_source, true);
        Directory.Delete(_output, true);
    }

    [Fact]
    public void EveryAssetRoundTripsByteForByteThroughTheRecordsOfTheDatabase()
    {
        // A fixed seed makes a failure repeat with the same bytes.
        var random = new Random(7);
        // Keys are the expected asset paths, which are the relative file names without extension.
        // The sizes cover an empty asset, a tiny one, and one 3 bytes over PackSizeTarget with
        // another beside it, which forces the build to use more than one pack.
        var sources = new Dictionary<string, byte[]>
        {
            ["Textures/UI/ui_home_022"] = Bytes(random, 5000),
            ["Textures/UI/empty"] = [],
            ["System/Common/Materials/BlockStarAnimImage"] = Bytes(random, 17),
            ["Big/blob"] = Bytes(random, PackBuilder.PackSizeTarget + 3),
            ["Big/after"] = Bytes(random, 40_000),
        };
        Write("Textures/UI/ui_home_022.png", sources["Textures/UI/ui_home_022"]);
        Write("Textures/UI/empty.webp", sources["Textures/UI/empty"]);
        Write("System/Common/Materials/BlockStarAnimImage.mat", sources["System/Common/Materials/BlockStarAnimImage"]);
        Write("Big/blob.bin", sources["Big/blob"]);
        Write("Big/after.bin", sources["Big/after"]);

        var result = PackBuilder.Build(_source, _output);

        var records = ReadRecords(result.AssetDatabasePath);
        // The ordinal sort has to match ORDER BY asset_path, which in SQLite compares bytes by
        // default; a culture-aware sort could order these names differently.
        Assert.Equal(sources.Keys.Order(StringComparer.Ordinal), records.Select(record => record.AssetPath));
        Assert.True(result.PackSizes.Count >= 2);
        foreach (var record in records)
        {
            // A pack lies in a folder named after its first character: a pack starting with "3f"
            // is found in "pkg3".
            var packPath = Path.Combine(_output, "pkg" + record.PackName[0], record.PackName);
            Assert.Equal(sources[record.AssetPath], AssetLoader.ReadDecrypt(packPath, record.Head, record.Size, record.Key1, record.Key2));
            Assert.Matches("^[0-9a-f]{16}$", record.PackName);
        }
    }

    [Fact]
    public void TheDatabaseListsThePackagesPacksAndTheVersionFileRecordsThem()
    {
        Write("a.bin", [1, 2, 3]);

        var result = PackBuilder.Build(_source, _output);

        var db = new SQLiteDB();
        db.OpenReadOnly(result.AssetDatabasePath);
        try
        {
            var package = db.QueryRow("SELECT version, pack_num FROM m_asset_package WHERE package_key = ?", "main")!;
            var version = (string)package["version"]!;
            Assert.Equal(1L, package["pack_num"]);
            var mapping = db.QueryRow("SELECT pack_name, file_size FROM m_asset_package_mapping WHERE package_key = ?", "main")!;
            // Three source bytes give a pack of three bytes, so a pack has no header or padding.
            // Integers come out of the rows as long, hence 3L and 1L.
            Assert.Equal(3L, mapping["file_size"]);
            // The version in the file must be the one in the database, after the package key and a
            // tab.
            Assert.Equal($"1\nmain\t{version}\n", File.ReadAllText(Path.Combine(_output, result.VersionFileName)));
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", result.VersionFileName);
        }
        finally
        {
            // Closed even when an assertion fails, because on Windows an open database file would
            // keep Dispose from deleting the folder.
            db.Close();
        }
    }

    [Fact]
    public void TwoFilesWithOneAssetPathAreRefused()
    {
        // The extension is not part of the asset path, so both files claim "a".
        Write("a.png", [1]);
        Write("a.webp", [2]);

        var error = Assert.Throws<InvalidOperationException>(() => PackBuilder.Build(_source, _output));

        Assert.Equal("Two source files give the asset path \"a\"; rename one of them.", error.Message);
    }

    [Fact]
    public void CueSheetsBecomePlainPacksOfTheMainPackageListedInTheSoundTable()
    {
        // One sheet without a wave bank and one with it. The loop end of 3840 frames is 80 ms at
        // 48 kHz, the length of the tone.
        var sheets = new[]
        {
            new SoundSheet("se_0001", [SynthesizedCue.Tone("se_0001", 1, "SE_NORMAL", 50)], HasWaveBank: false),
            new SoundSheet("bgm_home", [SynthesizedCue.Tone("bgm_home", 2, "BGM", 80, loopStart: 0, loopEnd: 3840)], HasWaveBank: true),
        };

        // A null source folder builds the sound packs alone, so the result lists no assets.
        var result = PackBuilder.Build(null, _output, sheets);

        Assert.Empty(result.Assets);
        var rows = Query(result.AssetDatabasePath, "SELECT sheet_name, acb_pack_name, awb_pack_name FROM m_asset_sound ORDER BY sheet_name");
        // The query sorts by sheet name, so this also requires result.Sounds to be in that order,
        // on which the indexes 0 and 1 below rely.
        Assert.Equal(result.Sounds.Select(sound => new object?[] { sound.SheetName, sound.AcbPackName, sound.AwbPackName }), rows);
        Assert.Equal(["bgm_home", "se_0001"], result.Sounds.Select(sound => sound.SheetName));
        var effect = result.Sounds[1];
        Assert.Null(effect.AwbPackName);
        var mapping = Query(result.AssetDatabasePath, "SELECT pack_name, file_size FROM m_asset_package_mapping WHERE package_key = 'main' ORDER BY pack_name");
        Assert.Equal(result.PackSizes.OrderBy(pack => pack.Key, StringComparer.Ordinal).Select(pack => new object?[] { pack.Key, pack.Value }), mapping);
        // Three packs: a sheet for both names, plus the bank of bgm_home.
        Assert.Equal(3, mapping.Count);

        // The audio layer opens the pack files as they lie, by the paths the client derives from the pack names.
        var music = result.Sounds[0];
        var musicSheet = CueSheetReader.Read(PackPath(music.AcbPackName), PackPath(music.AwbPackName!));
        Assert.True(musicSheet.TryGetCue("bgm_home", out var loop));
        Assert.Equal((0L, 3840L), (loop.LoopStart, loop.LoopEnd));
        Assert.True(CueSheetReader.Read(PackPath(effect.AcbPackName), null).TryGetCue("se_0001", out _));
        // The recorded size must equal the length of the file on disk.
        Assert.All(result.PackSizes, pack => Assert.Equal(pack.Value, new FileInfo(PackPath(pack.Key)).Length));
    }

    [Fact]
    public void TwoSheetsOfOneNameAreRefused()
    {
        // The same sheet passed twice is enough, since the refusal goes by name.
        var sheet = new SoundSheet("se_0001", [SynthesizedCue.Tone("se_0001", 1, "SE_NORMAL", 10)], HasWaveBank: false);

        var error = Assert.Throws<InvalidOperationException>(() => PackBuilder.Build(null, _output, [sheet, sheet]));

        Assert.Equal("Two cue sheets are named \"se_0001\"; a sheet name finds one sheet.", error.Message);
    }

    [Fact]
    public void TheProgramBuildsPacksFromASourceFolderAndTheSampleSheetsAsSoundPacks()
    {
        Write("a.bin", [1, 2, 3]);

        // Main takes the output folder first and the source second, the reverse of
        // PackBuilder.Build.
        Assert.Equal(0, Program.Main([_output, _source]));

        var database = Path.Combine(_output, PackBuilder.AssetDatabaseName);
        Assert.Contains("a", ReadRecords(database).Select(record => record.AssetPath));
        // IS NOT NULL comes back as 1 or 0, telling which sheets have a bank: both music sheets
        // do, the effect does not.
        var sounds = Query(database, "SELECT sheet_name, awb_pack_name IS NOT NULL FROM m_asset_sound").ToDictionary(row => (string)row[0]!, row => (long)row[1]!);
        Assert.Equal(SampleSheets.All.Select(sheet => sheet.Name).Order(StringComparer.Ordinal), sounds.Keys.Order(StringComparer.Ordinal));
        Assert.Equal((1L, 1L, 0L), (sounds["music_0001"], sounds["bgm_home"], sounds["se_0001"]));
    }

    private string PackPath(string packName) => Path.Combine(_output, "pkg" + packName[0], packName);

    private static List<object?[]> Query(string databasePath, string query)
    {
        var db = new SQLiteDB();
        db.OpenReadOnly(databasePath);
        try
        {
            // Rows are copied into arrays before the finally block closes the database; a lazy
            // sequence would be read too late. The column names serve just to count the columns.
            return [.. db.QueryRows(query).Select(row => row.GetColumnNames().Select((_, i) => row[i]).ToArray())];
        }
        finally
        {
            db.Close();
        }
    }

    private static byte[] Bytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static List<AssetRecord> ReadRecords(string databasePath)
    {
        var db = new SQLiteDB();
        db.OpenReadOnly(databasePath);
        try
        {
            // Integer columns arrive as boxed long, so they are unboxed to long first and then
            // narrowed; unboxing straight to int or uint would throw. ToList reads all rows while
            // the database is still open.
            return db.QueryRows("SELECT asset_path, pack_name, head, size, key1, key2 FROM m_asset ORDER BY asset_path")
                .Select(row => new AssetRecord(
                    (string)row["asset_path"]!,
                    (string)row["pack_name"]!,
                    (int)(long)row["head"]!,
                    (int)(long)row["size"]!,
                    (uint)(long)row["key1"]!,
                    (uint)(long)row["key2"]!))
                .ToList();
        }
        finally
        {
            db.Close();
        }
    }

    private void Write(string relative, byte[] bytes)
    {
        // The relative path may hold folders, which are created first because WriteAllBytes does
        // not create them.
        var path = Path.Combine(_source, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
