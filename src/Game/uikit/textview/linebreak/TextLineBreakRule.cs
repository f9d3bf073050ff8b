namespace Sulvex.TextView;

/// <summary>The language whose rules say where lines may break.</summary>
public enum TextLineBreakRule
{
    Japanese = 0,
    SimplifiedChinese = 1,
    TraditionalChinese = 2,
    Korean = 3,
}
