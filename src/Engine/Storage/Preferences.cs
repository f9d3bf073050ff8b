/*
 * Forwards static calls to the store of the current loop and keeps no values itself.
 */
namespace Engine.Storage;

/// <summary>The running loop's persisted preferences (see <see cref="PreferenceStore"/>).</summary>
public static class Preferences
{
    /// <summary>
    /// Looked up on each access, not cached, so calls follow the current loop.
    /// </summary>
    private static PreferenceStore Store => EngineLoop.Current.Preferences;

    /// <summary>
    /// After SetFloat("a", 1f), GetInt("a", 5) returns 5, as the kinds differ.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// A failed write marks the store changed again, so another call retries it.
    /// </summary>
    public static void Save() => Store.Save();
}
