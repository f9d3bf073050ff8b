using Engine.Storage;

namespace Wendrel;

/// <summary>The device's persisted key-value preferences, written to disk only by <see cref="Save"/> after a change.</summary>
public static class LocalStorage
{
    private static bool _changed;

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        _changed = true;
    }

    public static void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        _changed = true;
    }

    public static void DeleteKey(string key)
    {
        Preferences.DeleteKey(key);
        _changed = true;
    }

    /// <summary>Writes the storage when something changed since the last save.</summary>
    public static void Save()
    {
        if (!_changed)
        {
            return;
        }

        Preferences.Save();
        _changed = false;
    }
}
