namespace Sulvex.TextView;

/// <summary>Which height a text view reports as preferred.</summary>
public enum PreferredHeightType
{
    AllLine = 0,
    AllLogicalLine = 1,
    Visibled = 2,
}
