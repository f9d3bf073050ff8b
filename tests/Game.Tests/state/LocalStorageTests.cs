/*
 * Checks the key-value store behind the client's settings, and the typed settings laid over it,
 * where a property's name is its key. The tests cover how integer lists are written and read as
 * text, when a save touches the disk, and how an absent value differs from an empty one.
 */
using Engine;
using Game.Tests.Core;
using Wendrel;

namespace Game.Tests.State;

public sealed class LocalStorageTests : CoreHostTest
{
    private static string StoreFile => EngineLoop.Current.Preferences.Path;

    /// <summary>
    /// Pieces between commas are parsed one by one and the bad ones skipped: "3,,x,-2, 7" loses the
    /// empty piece and the x but keeps 7 despite its space. 2147483648 is one above the largest
    /// int, so it is dropped too.
    /// </summary>
    [Theory]
    [InlineData(null, new int[0])]
    [InlineData("", new int[0])]
    [InlineData("3,,x,-2, 7", new[] { 3, -2, 7 })]
    [InlineData(",1,2,", new[] { 1, 2 })]
    [InlineData("2147483648,5", new[] { 5 })]
    public void IntArrayDropsPiecesThatAreNotIntegers(string? stored, int[] expected)
    {
        // Null stands for a key never written, which must read as an empty array just as an empty
        // text does.
        if (stored is not null)
        {
            LocalStorage.SetString("list", stored);
        }

        Assert.Equal(expected, LocalStorage.GetIntArray("list"));
    }

    [Fact]
    public void IntArrayIsStoredAsCommaJoinedText()
    {
        LocalStorage.SetIntArray("list", [1, -20, 300]);
        LocalStorage.SetIntArray("empty", []);

        Assert.Equal("1,-20,300", LocalStorage.GetString("list", "none"));
        // An empty array is stored as an empty text under its key, so it can be told from an
        // absent key.
        Assert.True(LocalStorage.HasKey("empty"));
        Assert.Equal(string.Empty, LocalStorage.GetString("empty", "none"));
    }

    [Fact]
    public void SaveWritesOnlyAfterAChange()
    {
        LocalStorage.SetInt("a", 1);
        LocalStorage.Save();
        Assert.True(File.Exists(StoreFile));

        // With the file gone, a second save that wrote without a change would bring it back.
        // Deleting a key counts as a change.
        File.Delete(StoreFile);
        LocalStorage.Save();
        Assert.False(File.Exists(StoreFile));

        LocalStorage.DeleteKey("a");
        LocalStorage.Save();
        Assert.True(File.Exists(StoreFile));
    }

    [Fact]
    public void TypedSettingsReadNoValueWhenAbsentAndDeleteOnNoValue()
    {
        // Zero, an empty text and an empty list are real values and are kept; assigning null
        // removes the key.
        TnLocalStorage.LiveSettingNoteTiming = 0;
        Assert.Equal(0, TnLocalStorage.LiveSettingNoteTiming);
        TnLocalStorage.LiveSettingNoteTiming = null;
        Assert.Null(TnLocalStorage.LiveSettingNoteTiming);
        Assert.False(LocalStorage.HasKey(nameof(TnLocalStorage.LiveSettingNoteTiming)));

        TnLocalStorage.UserName = string.Empty;
        Assert.Equal(string.Empty, TnLocalStorage.UserName);

        TnLocalStorage.LiveBackgroundIds = [];
        Assert.Equal([], TnLocalStorage.LiveBackgroundIds);
        TnLocalStorage.LiveBackgroundIds = null;
        Assert.Null(TnLocalStorage.LiveBackgroundIds);
    }

    [Fact]
    public void ClearRemovesEveryTypedKeyAndKeepsTheOthers()
    {
        var typed = typeof(TnLocalStorage).GetProperties().Select(property => property.Name).ToList();
        foreach (var key in typed.Concat(["ID", "PW", "AC", "DeviceToken", "PKG_INFO_FILE_ID"]))
        {
            LocalStorage.SetString(key, "1");
        }

        TnLocalStorage.Clear();

        // An exact count, to be changed along with the typed settings.
        Assert.Equal(147, typed.Count);
        Assert.All(typed, key => Assert.False(LocalStorage.HasKey(key), key));
        Assert.All(["ID", "PW", "AC", "DeviceToken", "PKG_INFO_FILE_ID"], key => Assert.True(LocalStorage.HasKey(key), key));
    }

    [Fact]
    public void SavedValuesSurviveARestartOfTheStore()
    {
        TnLocalStorage.SoundVolumeSe = 3;
        TnLocalStorage.Save();

        // A second store on the same file has to read from disk, so the value cannot come from
        // memory.
        var reopened = new Engine.Storage.PreferenceStore(StoreFile);

        Assert.Equal(3, reopened.GetInt(nameof(TnLocalStorage.SoundVolumeSe), -1));
    }
}
