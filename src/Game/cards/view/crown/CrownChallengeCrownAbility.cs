using Tolvane.Extends;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.View.Card;

/// <summary>One crown slot of the crown screen: blank until the crown is won, then its crown and the bonus on the row of its ability; framed while it is the crown shown.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CrownChallengeCrownAbility : ViewBase
{
    public SceneObject? BlankIcon { get; set; }

    public CrownIcon? CrownIcon { get; set; }

    public SceneObject? BlankAbility { get; set; }

    public SceneObject? Ability1Container { get; set; }

    public SceneObject? Ability2Container { get; set; }

    public SceneObject? Ability3Container { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public SceneObject? SelectedFrame { get; set; }

    public RawImage? Ability3Image { get; set; }

    public SimpleButton? SelectButton { get; set; }

    /// <summary>The slot's own crown.</summary>
    public CrownType CrownType { get; set; } = CrownType.Silver;

    /// <summary>Shows the slot's bonus (none for a blank slot); the act-ability label goes on the third row.</summary>
    public void Setup(CrownAbility? ability, bool selected, bool selectable, Texture2D? actAbilityTexture)
    {
        SelectedFrame?.SetActive(selected);
        SelectButton?.Clickable = selectable;
        BlankIcon?.SetActive(ability is null);
        BlankAbility?.SetActive(ability is null);
        CrownIcon?.SceneObject.SetActive(ability is not null);
        var slot = ability is null ? null : CrownDialogSlots.SlotOf(ability.AbilityType);
        CrownDialogSlots.ShowOnly([Ability1Container, Ability2Container, Ability3Container], slot);
        if (ability is null || slot is not { } shown)
        {
            return;
        }

        CrownIcon?.Setup(CrownType);
        new[] { Ability1Text, Ability2Text, Ability3Text }[shown]?.Text = ability.AbilityText;
        if (shown == 2 && Ability3Image is { } image && actAbilityTexture is not null)
        {
            image.Texture = actAbilityTexture;
            image.SetNativeSize();
        }
    }
}
