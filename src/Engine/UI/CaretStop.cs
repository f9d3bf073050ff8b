namespace Engine.UI;

/// <summary>Where a text caret stands before character <paramref name="Index"/>: its x and the top and bottom of its line.</summary>
public readonly record struct CaretStop(int Index, float X, float Top, float Bottom);
