namespace Sulvex.TextView;

/// <summary>The language handling of a text view's parser and layout.</summary>
public enum TextLanguageType
{
    Default = 0,
    Thai = 1,
    Arabic = 2,
}
