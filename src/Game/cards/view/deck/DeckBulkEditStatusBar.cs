using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Card;

/// <summary>The bulk edit's status bar: a deck's total and three abilities, each against the deck as it was.</summary>
/// <remarks>Main thread only. The third ability's frame is a sliced sprite of its own texture.</remarks>
public sealed class DeckBulkEditStatusBar : ViewBase
{
    public Image? Ability3Label { get; set; }

    public DeckBulkEditStatusAbility? TotalParts { get; set; }

    public DeckBulkEditStatusAbility? Ability1Parts { get; set; }

    public DeckBulkEditStatusAbility? Ability2Parts { get; set; }

    public DeckBulkEditStatusAbility? Ability3Parts { get; set; }

    /// <summary>The third ability's frame; none before its texture loaded.</summary>
    public Sprite? Ability3Sprite { get; private set; }

    /// <summary>Loads the third ability's frame texture; a new frame replaces the earlier one.</summary>
    public IAsyncOperation LoadAssets() =>
        AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityFrameAssetPath, texture => Ability3Sprite = Ability3FrameSprite.Create(texture, Ability3Label));

    /// <summary>Shows the new deck's values against the old deck's; with <paramref name="showOldStatus"/> changed values take turns with the old.</summary>
    public void ApplyDeck(Deck oldDeck, Deck newDeck, bool showOldStatus)
    {
        ArgumentNullException.ThrowIfNull(oldDeck);
        ArgumentNullException.ThrowIfNull(newDeck);
        TotalParts?.Apply(oldDeck.TotalAbility, newDeck.TotalAbility, showOldStatus);
        Ability1Parts?.Apply(oldDeck.Ability1, newDeck.Ability1, showOldStatus);
        Ability2Parts?.Apply(oldDeck.Ability2, newDeck.Ability2, showOldStatus);
        Ability3Parts?.Apply(oldDeck.Ability3, newDeck.Ability3, showOldStatus);
    }
}
