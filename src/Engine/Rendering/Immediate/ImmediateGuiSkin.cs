namespace Engine.Rendering.Immediate;

/// <summary>The look of immediate-mode elements.</summary>
public sealed class ImmediateGuiSkin
{
    /// <summary>The font size of labels, in pixels.</summary>
    public int LabelFontSize { get; set; } = 16;

    public Color32 TextColor { get; set; } = new(255, 255, 255, 255);

    public Color32 BoxColor { get; set; } = new(0, 0, 0, 160);

    public Color32 ButtonColor { get; set; } = new(90, 90, 90, 230);

    public Color32 TextFieldColor { get; set; } = new(30, 30, 30, 230);
}
