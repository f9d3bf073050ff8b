namespace Wendrel;

/// <summary>The account on this device: user id, password and login counter in the local storage.</summary>
/// <remarks>The password is a secret: the local storage keeps its file readable by the owning account only.</remarks>
public static class UserKey
{
    public const string IdKey = "ID";
    public const string PwKey = "PW";
    public const string AcKey = "AC";

    /// <summary>Both the user id and the password are stored.</summary>
    public static bool HasCreatedUser => LocalStorage.HasKey(IdKey) && LocalStorage.HasKey(PwKey);

    /// <summary>The stored user id, or null.</summary>
    public static int? GetID() => LocalStorage.HasKey(IdKey) ? LocalStorage.GetInt(IdKey, 0) : null;

    /// <summary>The stored user id, or -1 while none is stored.</summary>
    public static int IdOrNone => GetID() ?? -1;

    /// <summary>The stored password, or null.</summary>
    /// <exception cref="FormatException">The stored text is not Base64.</exception>
    public static byte[]? GetPW() => LocalStorage.HasKey(PwKey) ? Convert.FromBase64String(LocalStorage.GetString(PwKey, string.Empty)) : null;

    /// <summary>Stores the user id and the password and saves the storage.</summary>
    public static void SetIDPW(int id, byte[] pw)
    {
        ArgumentNullException.ThrowIfNull(pw);
        LocalStorage.SetInt(IdKey, id);
        LocalStorage.SetString(PwKey, Convert.ToBase64String(pw));
        LocalStorage.Save();
    }

    /// <summary>Stores the login counter plus one and returns it; does not save.</summary>
    public static int IncrAuthCount()
    {
        var next = LocalStorage.GetInt(AcKey, 0) + 1;
        LocalStorage.SetInt(AcKey, next);
        return next;
    }

    /// <summary>Stores the login counter; does not save.</summary>
    public static void SetAuthCount(int authCount) => LocalStorage.SetInt(AcKey, authCount);

    /// <summary>Deletes the account's keys and saves.</summary>
    public static void DeleteKey()
    {
        LocalStorage.DeleteKey(IdKey);
        LocalStorage.DeleteKey(PwKey);
        LocalStorage.DeleteKey(AcKey);
        LocalStorage.Save();
    }
}
