using Engine.Storage;

namespace Wendrel;

/// <summary>The persisted key-value preferences of the device.</summary>
/// <remarks>Writers mark the storage changed; <see cref="Save"/> writes only when something changed.</remarks>
public static class LocalStorage
{
    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static void DeleteKey(string key) => Preferences.DeleteKey(key);

    public static void Save() => Preferences.Save();
}
