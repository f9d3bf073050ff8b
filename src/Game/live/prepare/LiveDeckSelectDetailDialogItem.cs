/*
 * Shows how one deck rates against one song, using figures worked out before the dialog opens.
 * CreateParam packs the rating and the song into a bag, Setup unpacks them into Detail and
 * LiveIdentifer, and OnOpen writes them to the labels, so Setup has to run before OnOpen.
 * LoadAssets fetches the ability icon separately and depends on neither value.
 */
using System.Globalization;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.LiveSelectDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LivePrepare;

/// <summary>A deck rated against the chosen live: its total and the ability rank S needs, the three abilities, the four bonuses and the gauge.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveDeckSelectDetailDialogItem : CommonDialogItemBase
{
    public const string DeckParamKey = "DeckParamKey";

    public const string LiveIdentiferKey = "LiveIdentiferKey";

    public LiveInfo? LiveInfo { get; set; }

    public Label? Singer { get; set; }

    public Label? UnitAbilityTotal { get; set; }

    public Label? TargetScore { get; set; }

    public Label? AbilityTotal { get; set; }

    public Label? Ability1 { get; set; }

    public Label? Ability2 { get; set; }

    public Label? Ability3 { get; set; }

    public Label? AttributeBonus { get; set; }

    public Label? IdolBonus { get; set; }

    /// <summary>The event bonus's value; the row two levels above it shows only with an event bonus.</summary>
    public Label? EventBonus { get; set; }

    public Label? SkillBonus { get; set; }

    public LiveAbilityIndicator? AbilityIndicator { get; set; }

    public RawImage? ActAbility { get; set; }

    /// <summary>The deck's rating shown; none before the setup.</summary>
    public LiveDeckSelectDM.LiveDeckSelectDetail? Detail { get; private set; }

    public LiveIdentifer? LiveIdentifer { get; private set; }

    public override Attr Attribute => Attr.CloseButton | Attr.HorizonLarge;

    public override string? Title => LiveDeckSelectDM.GetLiveDeckSelectDetailDialogTitle();

    /// <summary>
    /// The caller rates the deck first; nothing here recalculates it. Both keys must match the ones
    /// Setup reads.
    /// </summary>
    public static IMemory CreateParam(LiveDeckSelectDM.LiveDeckSelectDetail detail, LiveIdentifer liveIdentifer)
    {
        var bag = new Memory();
        bag.Set(DeckParamKey, detail);
        bag.Set(LiveIdentiferKey, liveIdentifer);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        // A null bag leaves both properties null, and OnOpen then fills in nothing.
        Detail = parameter?.Get<LiveDeckSelectDM.LiveDeckSelectDetail?>(DeckParamKey);
        LiveIdentifer = parameter?.Get<LiveIdentifer?>(LiveIdentiferKey);
    }

    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<Engine.Rendering.Texture2D>(AssetPath.ActAbilityIconAssetPath, texture => ActAbility?.Texture = texture);

    public override void OnOpen()
    {
        base.OnOpen();
        // Without a rating the labels keep the text they already had.
        if (Detail is not { } detail)
        {
            return;
        }

        // A missing song skips only this panel; the figures below come from the rating alone.
        if (LiveIdentifer is { Live: { } live } identifier)
        {
            LiveInfo?.Setup(live.LiveId, identifier.Difficulty, identifier.Category);
        }

        var singer = detail.SelectMusicDetail.Singer;
        if (Singer is { } singerLine)
        {
            // With no singer the line is hidden and its text emptied.
            singerLine.SceneObject.SetActive(!string.IsNullOrEmpty(singer));
            singerLine.Text = string.IsNullOrEmpty(singer) ? string.Empty : LiveDeckSelectDM.GetSingerString(singer) ?? string.Empty;
        }

        Show(UnitAbilityTotal, detail.TotalAbility);
        Show(TargetScore, detail.RankSScore);
        Show(AbilityTotal, detail.CardTotalAbility);
        // An ability type absent from the rating shows as 0.
        Show(Ability1, detail.CardAbilities.GetValueOrDefault(CardAbilityType.Ability1));
        Show(Ability2, detail.CardAbilities.GetValueOrDefault(CardAbilityType.Ability2));
        Show(Ability3, detail.CardAbilities.GetValueOrDefault(CardAbilityType.Ability3));
        Show(AttributeBonus, detail.AttributeMatchingBonus);
        Show(IdolBonus, detail.IdolMatchingBonus);
        Show(EventBonus, detail.EventBonus);
        Show(SkillBonus, detail.SkillBonus);
        // The label sits two levels inside its row, so moving it in the hierarchy changes which
        // object is toggled. A bonus of 0 is still written as "0" above, but its row is hidden.
        EventBonus?.Transform.Parent?.Parent?.SceneObject.SetActive(detail.EventBonus > 0);
        AbilityIndicator?.Setup(detail);
    }

    /// <summary>
    /// An unbound label is skipped. The invariant culture keeps digits the same in every locale:
    /// 12500 gives "12500", without separators.
    /// </summary>
    private static void Show(Label? label, int value) => label?.Text = value.ToString(CultureInfo.InvariantCulture);
}
