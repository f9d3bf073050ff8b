using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using CardWidget = Tolvane.View.Common.Card.Card;

namespace Tolvane.View;

/// <summary>What the profile screens share around their panes: the tab row, the shown pane and the large favourite card.</summary>
/// <remarks>Main thread only.</remarks>
public static class ProfileLayout
{
    /// <summary>Puts the tabs under the group, each made the active one by its click, and reports every change of the active tab.</summary>
    public static void BindTabs(TolvaneToggleGroup? tabs, IReadOnlyList<BasicToggle> toggles, Action<int> showTab)
    {
        if (tabs is null)
        {
            return;
        }

        tabs.AddClickable(toggles);
        tabs.AddEvent(index => showTab(index));
    }

    /// <summary>Shows exactly the pane of <paramref name="index"/>; the large card stays on the profile and heart-link tabs only.</summary>
    public static void ShowTab(IReadOnlyList<SceneObject?> panes, RectTransform? cardParent, int index)
    {
        for (var i = 0; i < panes.Count; i++)
        {
            panes[i]?.SetActive(i == index);
        }

        cardParent?.SceneObject.SetActive(index is 0 or 1);
    }

    /// <summary>Makes the large card once, at scale one under <paramref name="cardParent"/> (else under <paramref name="fallback"/>), without press transition.</summary>
    public static CardWidget? CreateCard(SceneObjectTemplate? cardPrefab, RectTransform? cardParent, Transform fallback)
    {
        var card = cardPrefab?.Instantiate(cardParent != null ? cardParent.Transform : fallback).GetComponent<CardWidget>();
        card?.SetTransitionEnabled(false);
        return card;
    }

    /// <summary>Fits the card to its area and shows the detail's favourite, with sign and comment only where the detail allows them.</summary>
    public static void ShowCard(CardWidget? card, UserDetailDM.UserDetail? detail)
    {
        if (card is null || detail is null)
        {
            return;
        }

        card.SetParentSize();
        card.SetCardImage(detail.CardImage, detail.ShowAutograph, detail.ShowAutograph);
    }
}
