namespace Tolvane.Extends;

/// <summary>A button that can look greyed out and still act on taps.</summary>
public class GrayoutClickableButton : BaseButton
{
    /// <summary>Shows the normal or the grey-out colour, leaving <see cref="Sulvex.Components.ButtonBase.Clickable"/> alone; ignored while the colour follows it.</summary>
    public void SetColorClickable(bool clickable) => IsEnableColor = clickable;
}
