namespace Engine.Storage;

/// <summary>One stored preference: an integer, a float or a text.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int = 0, float Float = 0f, string? Text = null);

internal enum PreferenceKind
{
    Int,
    Float,
    Text,
}
