namespace Sulvex.TextView;

/// <summary>Which width a text view reports as preferred.</summary>
public enum PreferredWidthType
{
    FirstLine = 0,
    AllLogicalLine = 1,
    Visibled = 2,
}
