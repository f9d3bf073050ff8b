using System.Globalization;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Shop;

namespace Tolvane.View.ShopSelect;

/// <summary>The hub's cell of the paid shop: the live points and coins held; a tap opens the shop on its Item tab, and its close redraws the cell.</summary>
/// <remarks>
/// Main thread only. It follows the view observer's live-point and coin changes while it lives and counts the live
/// points as they recover, like the status bar, so both show the one figure the song select checks.
/// </remarks>
public sealed class ShopSelectPaidShopCell : ViewBase, IObservable
{
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;
    private IScheduleWorker? _recovery;
    private int? _shownLivePoint;

    public SimpleButton? Button { get; set; }

    public Label? LivePointText { get; set; }

    public Label? SnsCoinText { get; set; }

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>Shows what the player holds now.</summary>
    public void UpdateView()
    {
        _shownLivePoint = null;
        RefreshLivePoint();
        SnsCoinText?.Text = (ShopDM.FreeSnsCoin + ShopDM.BillingSnsCoin).ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, () => ShopDialog.Open(ProductCategory.Item, null, _ => UpdateView(), false));
        _onNotified = new Dictionary<ObserveType, Action<bool?>?>
        {
            [ObserveType.LivePoint] = _ => UpdateView(),
            [ObserveType.SnsCoin] = _ => UpdateView(),
        };
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        _recovery = Scheduler.Schedule(UserStatus.SchedulerInterval, RefreshLivePoint, Scheduler.WorkerLifeTime.SceneScope);
        ViewObserver.Instance.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        Scheduler.Stop(_recovery);
        _recovery = null;
        ViewObserver.Instance.UnRegister(this);
    }

    // Written only when the count moved, so the once-a-second tick makes no new text while the points stand still.
    private void RefreshLivePoint()
    {
        var points = UserDM.GetLivePoint().LivePoint;
        if (points == _shownLivePoint)
        {
            return;
        }

        _shownLivePoint = points;
        LivePointText?.Text = points.ToString(CultureInfo.InvariantCulture);
    }
}
