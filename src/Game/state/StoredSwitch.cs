namespace Wendrel;

/// <summary>An on-off setting kept in the local storage as a number: any non-zero value is on.</summary>
internal static class StoredSwitch
{
    /// <summary>The stored switch, or <paramref name="defaultValue"/> while none is stored.</summary>
    public static bool Flag(int? stored, bool defaultValue) => stored is { } value ? value != 0 : defaultValue;

    /// <summary>The number a switch is stored as.</summary>
    public static int Stored(bool value) => value ? 1 : 0;
}
