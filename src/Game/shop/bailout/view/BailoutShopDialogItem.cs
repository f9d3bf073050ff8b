using Engine.UI;
using System.Globalization;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Notice;
using Product = Tolvane.DM.BailoutShopDM.BailoutShopProduct;

namespace Tolvane.View.BailoutShop;

/// <summary>
/// The bailout shop: up to four group banners, the tickets of the selected group's kind and their expiry, the help,
/// notice and gacha buttons, and the tile list of the group's cards.
/// </summary>
/// <remarks>Main thread only. The groups are fetched once per opening; the products on every selection and exchange.</remarks>
public sealed class BailoutShopDialogItem : FullScreenDialogItemBase
{
    public const string GachaGroupIdKey = "GachaGroupIdKey";
    public const string CallbackKey = "CallbackKey";

    /// <summary>The help guide's key name.</summary>
    public const string DialogNameKey = "BailoutShop";

    public const int MaxBannerCount = 4;

    /// <summary>The x of a banner not selected.</summary>
    public const float BannerInitPosX = 220.0f;

    /// <summary>The x of the selected banner, stepped out of the row.</summary>
    public const float BannerMovePosX = 230.0f;

    [NonSerialized]
    private int _requestedGroupId;

    [NonSerialized]
    private Action<bool>? _purchaseCallback;

    [NonSerialized]
    private int? _bromideInfoId;

    [NonSerialized]
    private bool _hasGroups;

    public TolvaneTileList? ListView { get; set; }

    public Label? TicketCount { get; set; }

    public SceneObject? FormerHalfTicketObject { get; set; }

    public SceneObject? LatterHalfTicketObject { get; set; }

    public SceneObject? ReserveTicketObject { get; set; }

    public Label? ExpireText { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public SimpleButton? InfoButton { get; set; }

    public SimpleButton? GachaButton { get; set; }

    public BailoutShopBanner[] Banners { get; set; } = [];

    public SceneObject? SelectMarker { get; set; }

    /// <summary>Shown when no group has an exchange open.</summary>
    public Label? EmptyMessage { get; set; }

    /// <summary>The group selected; the requested one until the first banner tap, none while no group is listed.</summary>
    public int GachaGroupId { get; private set; }

    public BailoutShopProductCategory ProductCategory { get; private set; }

    public override bool IsSceneTitleStyle => true;

    public override string Title => BailoutShopDM.DialogTitleText;

    public override string Description => BailoutShopDM.DialogDescriptionText;

    /// <summary>None: the demo content carries no background pictures for the shop, so the frame shows its plain backdrop.</summary>
    public override BackgroundTheme? BackgroundTheme => null;

    public static Memory CreateParameter(int gachaGroupId, Action<bool>? callback)
    {
        var bag = new Memory();
        bag.Set(GachaGroupIdKey, gachaGroupId);
        bag.Set(CallbackKey, callback);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _requestedGroupId = parameter is not null && parameter.TryGet<int>(GachaGroupIdKey, out var id) ? id : 0;
        GachaGroupId = _requestedGroupId;
        _purchaseCallback = parameter?.Get<Action<bool>?>(CallbackKey);
    }

    /// <inheritdoc/>
    /// <remarks>A day change opens the day-change dialog, which returns to the title; the shop then never opens.</remarks>
    public override ICompleter? LoadDM() => new Completer(done => BailoutShopDM.FetchBailoutShopList(done, SystemMessageDialog.DayStraddleDialog));

    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
        [.. BailoutShopDM.GetBailoutShopGroupList().Take(MaxBannerCount).Select(group => AssetLoader.LoadAsync<Sprite>(group.BannerImageAssetPath, _ => { }))]);

    public override void OnOpen()
    {
        InitialSetting();
        UpdateTicketCount();
        ResetShopItem();
    }

    /// <summary>Reloads the selected group's products and shows its ticket mark.</summary>
    public void ResetShopItem()
    {
        UpdateProductList();
        UpdateTicketObjects();
    }

    /// <summary>Selects the group of the banner at the index, as a tap on it does.</summary>
    public void OnClickBanner(int index)
    {
        var groups = BailoutShopDM.GetBailoutShopGroupList();
        if (index < 0 || index >= groups.Count)
        {
            return;
        }

        ShowGroup(groups[index]);
        MoveBanners(index);
        UpdateTicketCount();
        ResetShopItem();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        GachaButton?.AddEvent(InputEventType.OnClick, OnClickGacha);
        InfoButton?.AddEvent(InputEventType.OnClick, OnClickInfo);
        HelpButton?.AddEvent(InputEventType.OnClick, () => FeatureProviders.OpenSceneGuide(DialogNameKey, GuideScene.BailoutShopHelpButton, null));
        if (ListView is { } list)
        {
            list.CellPrefab = AssetLoader.Load<SceneObjectTemplate>(AssetPath.BailoutShopItemPath).Instantiate(list.Transform);
            list.CellPrefab.SetActive(false);
        }
    }

    // Only the first four groups get a banner; a requested group past them, or listed nowhere, opens on the first.
    private void InitialSetting()
    {
        var groups = BailoutShopDM.GetBailoutShopGroupList();
        var count = Math.Min(groups.Count, Math.Min(MaxBannerCount, Banners.Length));
        _hasGroups = count > 0;
        EmptyMessage?.SceneObject.SetActive(!_hasGroups);
        if (!_hasGroups)
        {
            FormerHalfTicketObject?.SetActive(false);
            LatterHalfTicketObject?.SetActive(false);
            ReserveTicketObject?.SetActive(false);
            TicketCount?.SceneObject.SetActive(false);
            ExpireText?.SceneObject.SetActive(false);
            SelectMarker?.SetActive(false);
            InfoButton?.Clickable = false;
            GachaButton?.Clickable = false;
            return;
        }

        SelectMarker?.SetActive(true);
        var selected = 0;
        for (var i = 0; i < Banners.Length; i++)
        {
            var shown = i < count;
            Banners[i].SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var index = i;
            Banners[i].Setup(groups[i].BannerImageAssetPath, () => OnClickBanner(index));
            if (groups[i].Id == _requestedGroupId)
            {
                selected = i;
            }
        }

        ShowGroup(groups[selected]);
        MoveBanners(selected);
    }

    private void ShowGroup(BailoutShopGroup group)
    {
        GachaGroupId = group.Id;
        ProductCategory = group.TicketType;
        ExpireText?.Text = BailoutShopDM.TimeText(group.ExpireTicketAt);
        GachaButton?.Clickable = !BailoutShopDM.CheckGachaEnd(group.EndGachaAt);
        _bromideInfoId = group.BromideInfoId;
        InfoButton?.Clickable = _bromideInfoId is not null;
    }

    private void UpdateTicketCount()
    {
        var tickets = BailoutShopDM.GetUserTicketInfo();
        var ticket = ProductCategory switch
        {
            BailoutShopProductCategory.FormerHalf => tickets.FormerHalfTicket,
            BailoutShopProductCategory.LatterHalf => tickets.LatterHalfTicket,
            BailoutShopProductCategory.Reserve => tickets.ReserveTicket,
            _ => null,
        };
        TicketCount?.Text = ticket is null ? string.Empty : (ticket.Amount ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateProductList()
    {
        if (!_hasGroups)
        {
            return;
        }

        var shownId = GachaGroupId;
        BailoutShopDM.GetProductList(shownId, products =>
        {
            // A later banner may have been chosen while the list was on its way.
            if (IsDestroyed || shownId != GachaGroupId)
            {
                return;
            }

            var adaptors = CellAdaptor<Product>.CreateAdaptorList(products, onRefresh: _ => ResetShopItem());
            var behaviour = new BailoutShopDMShopItemBehaviour();
            foreach (var adaptor in adaptors)
            {
                adaptor.AddParameter<Action<bool>?>(BailoutShopItem.CallbackKey, OnPurchased);
                adaptor.AddParameter(BailoutShopItem.BehaviourKey, behaviour);
            }

            ListView?.BindAdaptors(adaptors);
        });
    }

    private void UpdateTicketObjects()
    {
        FormerHalfTicketObject?.SetActive(ProductCategory == BailoutShopProductCategory.FormerHalf);
        LatterHalfTicketObject?.SetActive(ProductCategory == BailoutShopProductCategory.LatterHalf);
        ReserveTicketObject?.SetActive(ProductCategory == BailoutShopProductCategory.Reserve);
    }

    // The selected banner steps out of the row and the marker follows it up or down.
    private void MoveBanners(int selected)
    {
        for (var i = 0; i < Banners.Length; i++)
        {
            var rect = Banners[i].Transform;
            var position = rect.LocalPosition;
            rect.LocalPosition = position with { X = i == selected ? BannerMovePosX : BannerInitPosX };
            if (i == selected && SelectMarker?.Transform is { } marker)
            {
                marker.LocalPosition = marker.LocalPosition with { Y = position.Y };
            }
        }
    }

    private void OnPurchased(bool success)
    {
        UpdateTicketCount();
        _purchaseCallback?.Invoke(success);
    }

    private void OnClickInfo()
    {
        if (_bromideInfoId is { } noticeId)
        {
            NoticeDM.FetchNotice(noticeId, notice => CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDialogParameters.Detail(notice)));
        }
    }

    // Within the gacha scene the shop steps back to it; elsewhere the gacha scene opens on the group.
    private void OnClickGacha()
    {
        if (ViewUtility.GetCurrentEntryPoint()?.CurrentSceneInfo?.Name == SceneInfo.Gacha.Name)
        {
            OnBack();
            return;
        }

        Transition.LoadScene(SceneInfo.Gacha, GachaGroupId);
    }
}
