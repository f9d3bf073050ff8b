namespace Engine.UI;

/// <summary>Whether Enter submits or starts a new line.</summary>
public enum InputLineType
{
    SingleLine,
    MultiLine,
}
