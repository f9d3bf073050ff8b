using Engine;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Common;

/// <summary>The small love icon: images tinted in the idol's theme colour and the love level.</summary>
public sealed class LoveIcon : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private Engine.UI.Graphic[] _images = [];
    private LocalizedText? _text;
#pragma warning restore CS0649

    /// <summary>The level shown.</summary>
    public string Text => _text?.Text ?? string.Empty;

    /// <summary>Tints every image with <paramref name="themeColor"/> and shows <paramref name="value"/>; an empty value hides the icon.</summary>
    public void Setup(string value, RGBA themeColor)
    {
        var color = new Color(themeColor.R, themeColor.G, themeColor.B, themeColor.A);
        foreach (var image in _images)
        {
            image.Color = color;
        }

        if (string.IsNullOrEmpty(value))
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        _text?.Text = value;
    }
}
