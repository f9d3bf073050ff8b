using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common.Dialog;

/// <summary>
/// Auto-organises one stored deck: the player picks a card ability and a live attribute, or none of either, and Yes
/// saves the deck the two filters rank best. The dialog closes once the server took the deck; No saves nothing.
/// </summary>
/// <remarks>Main thread only. Toggle 0 of each group means no choice, toggles 1 to 3 the ability or attribute 1 to 3.</remarks>
public sealed class RecommandDialogItem : CommonDialogItemBase
{
    public const string DeckIndexParamKey = "DeckIndexParamKey";

    public const string DeckCallbackKey = "DeckCallbackKey";

    private int _deckIndex;
    private Action<Deck>? _callback;

    /// <summary>The card ability choices: none, then abilities 1 to 3.</summary>
    public TolvaneToggleGroup? CardAbilityToggleGroup { get; set; }

    /// <summary>The live attribute choices: none, then attributes 1 to 3.</summary>
    public TolvaneToggleGroup? LiveAttributeToggleGroup { get; set; }

    /// <summary>The ability group's toggles in choice order, each on a button; they join the group at set-up.</summary>
    public BasicToggle[] CardAbilityToggles { get; set; } = [];

    /// <summary>The attribute group's toggles in choice order, each on a button; they join the group at set-up.</summary>
    public BasicToggle[] LiveAttributeToggles { get; set; } = [];

    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.YellowFrame;

    public override string? Title => LocaleDM.GetText("common", "ui_View_Common_DialogItem_RecommandDialogItem_1");

    /// <summary>Opens the dialog for the deck at the screen index; the callback gets the saved deck.</summary>
    public static void OpenDialog(int deckIndex, Action<Deck>? callback)
    {
        var bag = new Memory();
        bag.Set(DeckIndexParamKey, deckIndex);
        bag.Set(DeckCallbackKey, callback);
        CommonDialog.Open(AssetPath.RecommandDialogItemPath, bag);
    }

    /// <summary>Takes the deck and the callback, and starts both groups on no choice.</summary>
    public override void Setup(IMemory? parameter)
    {
        _deckIndex = parameter?.Get<int>(DeckIndexParamKey) ?? 0;
        _callback = parameter?.Get<Action<Deck>?>(DeckCallbackKey);
        Join(CardAbilityToggleGroup, CardAbilityToggles);
        Join(LiveAttributeToggleGroup, LiveAttributeToggles);
    }

    /// <summary>Saves the deck for the chosen filters; the dialog stays open until the server took it.</summary>
    public override void OnYes()
    {
        var ability = Choice(CardAbilityToggleGroup) is { } abilityIndex ? (CardAbilityType?)abilityIndex : null;
        var attribute = Choice(LiveAttributeToggleGroup) is { } attributeIndex ? (LiveAttribute?)attributeIndex : null;
        DeckCardDM.SaveAutoOrganizedDeck(_deckIndex, ability, attribute, deck =>
        {
            _callback?.Invoke(deck);
            DialogBase.Close(CommonDialog.ButtonType.Yes, false);
        });
    }

    private static void Join(TolvaneToggleGroup? group, BasicToggle[] toggles)
    {
        group?.AddClickable(toggles);
        group?.SetActive(0);
    }

    /// <summary>The active toggle's index as a choice; none for toggle 0 or no active toggle.</summary>
    private static int? Choice(TolvaneToggleGroup? group) => group?.ActiveToggleIndex is > 0 and var index ? index : null;
}
