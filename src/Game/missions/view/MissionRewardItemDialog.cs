using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using CardThumbnail = Tolvane.View.Common.Card.CardThumbnail;
using DisplayCardThumbnail = Tolvane.View.Common.Card.DisplayCardThumbnail;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Home;

/// <summary>One mission's reward in detail: its card, named, or its item with the amount given, the amount held and the unit.</summary>
/// <remarks>Main thread only. The card picture is made with the item and destroyed with it.</remarks>
public sealed class MissionRewardItemDialog : CommonDialogItemBase
{
    public const string RewardItemParamKey = "RewardItemKey";

    private const string HomeTag = "home";

    private CardThumbnail? _cardThumbnail;

    /// <summary>Where the item picture is made when the item is created.</summary>
    public RectTransform? ThumbnailContainer { get; set; }

    /// <summary>The item picture.</summary>
    public ItemElement? Thumbnail { get; private set; }

    public LocalizedText? RewardItemName { get; set; }

    public LocalizedText? RewardItemDetail { get; set; }

    public RectTransform? CardThumbnailContainer { get; set; }

    /// <summary>The mission shown; none before the set-up.</summary>
    public DM.Mission? Mission { get; private set; }

    /// <summary>The card picture, made when the item is created.</summary>
    public CardThumbnail? CardThumbnail => _cardThumbnail;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => LocaleDM.GetText(HomeTag, "ui_View_Home_MissionRewardItemDialog_Title");

    /// <summary>The dialog's parameter, holding the mission.</summary>
    public static IMemory CreateParameter(DM.Mission mission)
    {
        var bag = new Memory();
        bag.Set(RewardItemParamKey, mission);
        return bag;
    }

    /// <summary>Opens the dialog of the mission's reward.</summary>
    public static void Open(DM.Mission mission) => CommonDialog.Open(AssetPath.MissionRewardDialogPath, CreateParameter(mission));

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        if (parameter?.Get<DM.Mission?>(RewardItemParamKey) is not { } mission)
        {
            return;
        }

        Mission = mission;
        var isCard = MissionRewardPicture.IsCard(mission);
        _cardThumbnail?.SceneObject.SetActive(isCard);
        CardThumbnailContainer?.SceneObject.SetActive(isCard);
        Thumbnail?.SceneObject.SetActive(!isCard);
        if (isCard)
        {
            MissionRewardPicture.ShowCard(_cardThumbnail, mission);
            Write(RewardItemName, mission.RewardText);
            Write(RewardItemDetail, string.Empty);
            return;
        }

        MissionRewardPicture.ShowItem(Thumbnail, mission);
        Thumbnail?.HideAmountText();
        Write(RewardItemName, mission.RewardItem?.Name ?? string.Empty);
        Write(RewardItemDetail, mission.RewardItemType is { } type and not (ItemType.Sticker or ItemType.Story) ? AmountLine(type, mission) : string.Empty);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Thumbnail = ItemElement.Create(ThumbnailContainer is null ? Transform : ThumbnailContainer);
        _cardThumbnail = DisplayCardThumbnail.Create(CardThumbnailContainer, Transform);
        _cardThumbnail?.SceneObject.SetAsFirstSibling();
        _cardThumbnail?.SceneObject.SetActive(false);
    }

    private static string AmountLine(ItemType type, DM.Mission mission) =>
        LocaleDM.GetText(HomeTag, "ui_View_Home_MissionRewardItemDialog_ItemDetail", mission.RewardItem?.Amount, MissionDM.GetMissionRewardUserItemaAmount(type, mission.RewardItemId), MissionDM.GetMissionRewardItemUnit(type, mission.RewardItemId)) ?? string.Empty;

    private static void Write(LocalizedText? label, string text) => label?.Text = text;
}
