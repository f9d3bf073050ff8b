using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Title;

/// <summary>One idol of the favourite choice: its picture on a button that hands the idol to the choice.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class FavoriteIdolSelectCell : ViewBase
{
    /// <summary>The cell picture.</summary>
    public Image? IdolImage { get; set; }

    /// <summary>The idol's name, legible while the demo content carries no pictures.</summary>
    public Label? NameText { get; set; }

    /// <summary>The idol shown, once set up.</summary>
    public TitleDM.Idol? Idol { get; private set; }

    /// <summary>The cell picture's path, the id with at least two digits.</summary>
    public static string GetImagePath(TitleDM.Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        return string.Format(CultureInfo.InvariantCulture, "Textures/IdolSelect/idol_select_{0:00}", idol.IdolId);
    }

    /// <summary>Shows the idol; a click on the cell's button hands it to <paramref name="callback"/>.</summary>
    public void Setup(TitleDM.Idol idol, Action<TitleDM.Idol> callback)
    {
        ArgumentNullException.ThrowIfNull(idol);
        ArgumentNullException.ThrowIfNull(callback);
        Idol = idol;
        GetComponent<SimpleButton>()?.AddEvent(InputEventType.OnClick, () => callback(idol));
        NameText?.Text = idol.Name ?? string.Empty;
        IdolSelectPicture.Load<Sprite>(GetImagePath(idol), sprite => IdolImage?.Sprite = sprite);
    }
}
