/*
 * Checks how the game reads its metadata file, using bytes made by the content builder's writer. A
 * test builds a file with MetaDataWriter.Build, stores it through Write in the data folder the
 * base class made ready, then opens it by bare name with MetaDataClass or checks it by full path
 * with ValidateMetaDataFile. Cutting or altering the built bytes gives the failing cases.
 */
using ContentBuilder.Master;
using Wendrel;

namespace Game.Tests.State;

public sealed class MetaDataTests : MasterDbTest
{
    /// <summary>
    /// In the four-byte rows the first byte counts in full, high bit included, and the second
    /// counts 128 times: 0x81, 0x02 gives 129 + 2 × 128 = 385.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 5 }, 5)]
    [InlineData(new byte[] { 127 }, 127)]
    [InlineData(new byte[] { 0x81, 0x02, 0x00, 0x00 }, 385)]
    [InlineData(new byte[] { 0x80, 0x00, 0x00, 0x00 }, 128)]
    public void IntegersReadInTheirVariableForm(byte[] bytes, int expected)
    {
        Assert.Equal(expected, MasterData.MetaDataClass.ReadInt(new MemoryStream(bytes)));

        using var written = new MemoryStream();
        MetaDataWriter.WriteInt(written, expected);
        Assert.Equal(expected, MasterData.MetaDataClass.ReadInt(new MemoryStream(written.ToArray())));
    }

    [Fact]
    public void AFileReadsBackWithItsEntriesAndMapping()
    {
        var digest = new byte[20];
        // A non-zero byte sets this digest apart from a fresh array, so the comparison below
        // proves the bytes were read.
        digest[0] = 9;
        Write("meta", MetaDataWriter.Build("0123456789abcdef", "ja",
        [
            new MetaDataEntry("masterdata.db", "v1", digest, 300),
            new MetaDataEntry("dictionary_ja_common.db", "v2", digest, 1),
            new MetaDataEntry("dictionary_en_shop.db", "v3", digest, 1),
            new MetaDataEntry("asset_a_ja.db", "v4", digest, 70000),
        ]));

        var meta = new MasterData.MetaDataClass("meta", true);

        Assert.Equal("0123456789abcdef", meta.MasterVersion);
        Assert.Equal("ja", meta.LanguageCode);
        Assert.Equal("asset_a_ja.db_v4.db", meta.AssetFileName);
        Assert.Equal("masterdata.db_v1.db", meta.GetRealFileName("masterdata.db"));
        Assert.Equal([300, 1, 1, 70000], meta.FileSizeList);
        Assert.Equal(digest, meta.DigestList[3]);
        // The mapping keeps the dictionary of the file's own language, under its last name part,
        // and leaves out the English one and masterdata.db. Asset names carry the version; the
        // dictionary's does not.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["common"] = "dictionary_ja_common.db",
                [MasterData.AssetDbName] = "asset_a_ja.db_v4.db",
                [MasterData.LatestAssetDbName] = "asset_a_ja.db_v4.db",
            },
            meta.LoadMapping());
    }

    /// <summary>
    /// The cuts follow the layout: a 20-byte digest, then 1 + 16 bytes of version and 1 + 2 of
    /// language end at 40. So 23 falls inside the version, 40 just before the next byte, and 60
    /// inside the entry's digest.
    /// </summary>
    [Theory]
    [InlineData(23, "ReadString error")]
    [InlineData(40, "ReadByte error")]
    [InlineData(60, "ReadDigest error")]
    public void ATruncatedFileFailsWithItsReadError(int length, string message)
    {
        var full = MetaDataWriter.Build("0123456789abcdef", "ja", [new MetaDataEntry("masterdata.db", "v1", new byte[20], 1)]);
        Write("meta", full[..length]);

        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => new MasterData.MetaDataClass("meta", true)).Message);
    }

    /// <summary>
    /// The version text becomes part of the real file name, so it can lead out of the folder just
    /// as the name can.
    /// </summary>
    [Theory]
    [InlineData("../outside.db", "v")]
    [InlineData("masterdata.db", "/../../x")]
    public void NamesThatLeaveTheDataFolderAreRefused(string name, string versionText)
    {
        Write("meta", MetaDataWriter.Build("0123456789abcdef", "ja", [new MetaDataEntry(name, versionText, new byte[20], 1)]));

        Assert.Throws<InvalidDataException>(() => new MasterData.MetaDataClass("meta", true));
    }

    [Fact]
    public void TheLeadingDigestCoversTheRestOfTheFile()
    {
        var bytes = MetaDataWriter.Build("0123456789abcdef", "ja", []);
        Write("good", bytes);
        // Flips one bit of the content and leaves the leading digest as it was; "good" is already
        // on disk and keeps the old bytes.
        bytes[^1] ^= 1;
        Write("bad", bytes);
        Write("short", bytes[..19]);

        Assert.True(MasterData.ValidateMetaDataFile(Path.Combine(Db.Folder, "good")));
        Assert.False(MasterData.ValidateMetaDataFile(Path.Combine(Db.Folder, "bad")));
        Assert.False(MasterData.ValidateMetaDataFile(Path.Combine(Db.Folder, "short")));
        Assert.False(MasterData.ValidateMetaDataFile(Path.Combine(Db.Folder, "missing")));
    }

    private void Write(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(Db.Folder, name), bytes);
}
