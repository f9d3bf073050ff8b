using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;

namespace Tolvane.View.ShopSelect;

/// <summary>The paid shop's cell content: its banner, the live points against their maximum and the premium currency held.</summary>
/// <remarks>
/// Main thread only. It follows the view observer's live-point and coin changes while it lives and counts the live
/// points as they recover, like the status bar, so both show the one figure the song select checks.
/// </remarks>
public sealed class ShopCellContent : CellContentBase, IObservable
{
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;
    private IScheduleWorker? _recovery;
    private int? _shownLivePoint;

    public Label? LpInfoText { get; set; }

    public Label? SnsCoinAmountText { get; set; }

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>Shows what the player holds now, then the banner when the banners running changed.</summary>
    public override void UpdateView()
    {
        var shop = ShopSelectDM.GetShopVO();
        _shownLivePoint = UserDM.GetLivePoint().LivePoint;
        LpInfoText?.Text = shop.LivePoint;
        SnsCoinAmountText?.Text = shop.SnsCoinAmount;
        base.UpdateView();
    }

    public override ShopType GetShopType() => ShopType.Shop;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _onNotified = new Dictionary<ObserveType, Action<bool?>?>
        {
            [ObserveType.LivePoint] = _ => UpdateView(),
            [ObserveType.SnsCoin] = _ => UpdateView(),
        };
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        base.OnStart();
        _recovery = Scheduler.Schedule(UserStatus.SchedulerInterval, RefreshLivePoint, Scheduler.WorkerLifeTime.SceneScope);
        ViewObserver.Instance.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        Scheduler.Stop(_recovery);
        _recovery = null;
        ViewObserver.Instance.UnRegister(this);
        base.OnFinish();
    }

    // Written only when the count moved, so the once-a-second tick makes no new text while the points stand still.
    private void RefreshLivePoint()
    {
        if (UserDM.GetLivePoint().LivePoint != _shownLivePoint)
        {
            _shownLivePoint = UserDM.GetLivePoint().LivePoint;
            LpInfoText?.Text = ShopSelectDM.GetShopVO().LivePoint;
        }
    }
}
