using Engine;
using System.Globalization;
using Engine.Storage;

namespace Wendrel;

/// <summary>The persisted key-value preferences of the device.</summary>
/// <remarks>
/// Every write marks the storage changed, so <see cref="Save"/> writes to disk only when something changed since the
/// last flush. The flag covers only writes made here; code that uses the preferences store directly neither sets
/// nor clears it. Main thread only.
/// </remarks>
public static class LocalStorage
{
    private static readonly LoopValue<bool> DirtyFlag = new(LoopScope.Application, false);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    /// <summary>The list stored under the key; pieces that are empty or not 32-bit integers are dropped.</summary>
    public static List<int> GetIntArray(string key)
    {
        var text = GetString(key, string.Empty);
        var values = new List<int>();
        foreach (var piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                values.Add(value);
            }
        }

        return values;
    }

    public static void SetInt(string key, int value)
    {
        DirtyFlag.Value = true;
        Preferences.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        DirtyFlag.Value = true;
        Preferences.SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        DirtyFlag.Value = true;
        Preferences.SetString(key, value);
    }

    /// <summary>Stores the list as its decimal elements joined by commas; an empty list is the empty text.</summary>
    public static void SetIntArray(string key, IReadOnlyList<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        SetString(key, string.Join(',', values.Select(value => value.ToString(CultureInfo.InvariantCulture))));
    }

    public static void DeleteKey(string key)
    {
        DirtyFlag.Value = true;
        Preferences.DeleteKey(key);
    }

    public static void DeleteAll()
    {
        DirtyFlag.Value = true;
        Preferences.DeleteAll();
    }

    /// <summary>Writes the store to disk when something changed since the last flush.</summary>
    public static void Save()
    {
        if (!DirtyFlag.Value)
        {
            return;
        }

        Preferences.Save();
        DirtyFlag.Value = false;
    }
}
