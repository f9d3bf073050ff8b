using Engine.Rendering;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.LiveScoreBattle;

namespace Tolvane.View.Home;

/// <summary>
/// The entrance's content of the score battle, in session from the battle's start to its end once the tutorial's play
/// is cleared: the banner with the event's title picture, the closing date and the ticket line; its tap leads through
/// the entry chain into the battle.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleEntrance : EventEntranceContentBase, IObservable
{
    private const float TicketSeconds = 1f;

    private readonly Dictionary<ObserveType, Action<bool?>?> _onNotified = [];

    private IScheduleWorker? _ticketWorker;

    public RawImage? BannerImage { get; set; }

    public RawImage? TitleImage { get; set; }

    public Label? PeriodText { get; set; }

    public Label? TicketStateText { get; set; }

    public SimpleButton? EntranceButton { get; set; }

    /// <summary>The banner's record of the last set-up; none before it.</summary>
    public ScoreBattleHomeBannerInfo? Info { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <inheritdoc/>
    public override bool IsInSession() => ScoreBattleDM.IsInSession();

    /// <inheritdoc/>
    public override void Setup()
    {
        Info = ScoreBattleDM.GetHomeBannerInfo();
        UpdateTicketText();
        PeriodText?.Text = Info.ClosedDateMessage;
        Scheduler.Stop(_ticketWorker);
        _ticketWorker = Scheduler.Schedule(TicketSeconds, UpdateTicketText, Scheduler.WorkerLifeTime.SceneScope);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => !IsInSession() ? null : new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<Texture2D>(AssetPath.ScoreBattleEntryBannerPath, texture => BannerImage?.Texture = texture),
        AssetLoader.LoadAsync<Texture2D>((Info ??= ScoreBattleDM.GetHomeBannerInfo()).TitleImagePath, texture => TitleImage?.Texture = texture),
    ]);

    /// <summary>The ticket line, kept as it is while the entrance is hidden.</summary>
    public void UpdateTicketText()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            TicketStateText?.Text = ScoreBattleDM.GetTicketStateText();
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        EntranceButton?.AddEvent(InputEventType.OnClick, ScoreBattleEntryDialogItem.OnTapEntrance);
        _onNotified[ObserveType.ScoreBattleTicket] = _ => UpdateTicketText();
        ViewObserver.Instance.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        ViewObserver.Instance.UnRegister(this);
        Scheduler.Stop(_ticketWorker);
        _ticketWorker = null;
    }
}
