/*
 * Checks text lookup and tag expansion against small dictionary databases that each test writes
 * through Db.OpenDictionary. Dic.Parse replaces tn tags with definitions from the "tntag"
 * dictionary, Dic.Get reads a "tag.id" key, and LocaleDM adds formatting, localized labels and a
 * cache held in the state. Opening a dictionary under a tag already in use replaces its contents,
 * which the cache test relies on to tell a kept text from a fresh one.
 */
using Mirrane.Sqlite;
using Tolvane.DM;
using Wendrel;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.State.Database;

public sealed class DicTests : MasterDbTest
{
    /// <summary>
    /// The tag br written as an empty element is looked up as tntag_br_empty, and the same id with
    /// _android added wins when it exists.
    /// </summary>
    [Theory]
    [InlineData(false, "上\n下")]
    [InlineData(true, "上<br>下")]
    public void AnEmptyElementTagTakesThePlatformDefinitionFirst(bool withPlatform, string expected)
    {
        var definitions = new List<(string, string?)> { ("tntag_br_empty", "\n") };
        if (withPlatform)
        {
            definitions.Add(("tntag_br_empty_android", "<br>"));
        }

        Db.OpenDictionary("tntag", [.. definitions]);

        Assert.Equal(expected, Dic.Parse("上<tn:br/>下"));
    }

    [Fact]
    public void BothFormsOfAnEmptyElementTagAreExpanded()
    {
        Db.OpenDictionary("tntag", ("tntag_br_empty", "|"));

        Assert.Equal("a|b|c", Dic.Parse("a<tn:br/>b<tn:br />c"));
    }

    [Fact]
    public void StartAndCloseTagsNeedBothDefinitions()
    {
        Db.OpenDictionary("tntag", ("tntag_b_start", "[b]"), ("tntag_b_close", "[/b]"), ("tntag_i_start", "[i]"));
        var reports = StartCrashReports();

        Assert.Equal("x [b]word[/b] y", Dic.Parse("x <tn:b>word</tn:b> y"));
        // Only the start of i is defined, so the text stays as it was and the missing definition
        // goes to the crash reports instead of being thrown.
        Assert.Equal("<tn:i>word</tn:i>", Dic.Parse("<tn:i>word</tn:i>"));
        Assert.Contains("該当するタグの定義がありません。タグ名:[i] text:[<tn:i>word</tn:i>]", CrashMessages(reports));
    }

    [Fact]
    public void TwoTagsOnALineAreExpandedLaterFirstAndDefinitionsAreExpandedToo()
    {
        Db.OpenDictionary("tntag", ("tntag_a_empty", "A<tn:b/>"), ("tntag_b_empty", "B"));

        // Taken later first, the text becomes "<tn:a/>-B", then "A<tn:b/>-B"; the tag brought in
        // by a's definition is expanded as well, giving "AB-B".
        Assert.Equal("AB-B", Dic.Parse("<tn:a/>-<tn:b/>"));
    }

    [Fact]
    public void TextsWithoutTagsComeBackUnchanged()
    {
        const string text = "plain <b> text";

        // Expects the same string instance back, and no dictionary is open here.
        Assert.Same(text, Dic.Parse(text));
        Assert.Null(Dic.Parse(null));
    }

    [Fact]
    public void KeysSplitIntoTagAndId()
    {
        Db.OpenDictionary("common", ("ok", "はい"), ("dup", "1"), ("dup", "2"), ("none", null));

        Assert.Equal("はい", Dic.Get("common.ok"));
        // Parts after the second are ignored, while a key without an id, an unknown id and a
        // dictionary that is not open all give null.
        Assert.Equal("はい", Dic.Get("common.ok.ignored"));
        Assert.Null(Dic.Get("common"));
        Assert.Null(Dic.Get("common.missing"));
        Assert.Null(Dic.Get("shop.ok"));
        Assert.Equal("multiple rows are selected", Assert.Throws<SQLiteException>(() => Dic.Get("common.dup")).Message);
        // A row whose text is NULL throws, unlike a missing row; 5 is SQLite's type code for NULL.
        Assert.Equal("sqlite3_column_type error: 5", Assert.Throws<SQLiteException>(() => Dic.Get("common.none")).Message);
    }

    [Fact]
    public void LocaleFormatsAndReadsLocalizedLabels()
    {
        Db.OpenDictionary("common", ("count", "{0}個"));

        Assert.Equal("3個", LocaleDM.GetText("common", "count", 3));
        Assert.Equal("3個", LocaleDM.GetText("common.count", 3));
        Assert.Null(LocaleDM.GetText("common", "missing", 3));
        // With no "lt" dictionary open the label is an empty string, but once it is open a missing
        // label is null.
        Assert.Equal(string.Empty, LocaleDM.GetLocalizedText("label"));

        Db.OpenDictionary("lt", ("label", "ラベル"));
        Assert.Equal("ラベル", LocaleDM.GetLocalizedText("label"));
        Assert.Null(LocaleDM.GetLocalizedText("missing"));
    }

    [Fact]
    public void TheSceneCacheServesFoundTextsAndAsksAgainForMissingOnes()
    {
        Clock.SetServerTime(1_700_000_000, 0, isGuarded: true);
        Wendrel.State.Set(new StateObject(new Wendrel.Structure.LoginResponse { UserModel = new Wendrel.Structure.UserModel { UserStatus = new() } }));
        // Without a DicState in the state the cached read throws rather than falling back to the
        // database.
        Assert.Throws<InvalidOperationException>(() => LocaleDM.GetTextOnCache("common", "ok"));

        // The home data brings the cache.
        var cache = Wendrel.State.Inst!.DicState = new DicState();
        Db.OpenDictionary("common", ("ok", "old"));
        Assert.Equal("old", LocaleDM.GetTextOnCache("common", "ok"));
        Assert.Null(LocaleDM.GetTextOnCache("common", "later"));

        Db.OpenDictionary("common", ("ok", "new"), ("later", "now"));
        // The database now says "new", so "old" can only come from the cache; "later" was missing
        // before and was not remembered as missing.
        Assert.Equal("old", LocaleDM.GetTextOnCache("common", "ok"));
        Assert.Equal("now", LocaleDM.GetTextOnCache("common", "later"));

        cache.Clear();
        Assert.Equal("new", LocaleDM.GetTextOnCache("common", "ok"));
    }
}
