namespace Tolvane.View.Home;

/// <summary>
/// The home top's event entrance: of its contents it shows the first whose event is in session, in the order valentine,
/// score battle, countdown banner, event banner; the rally banner is never chosen.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventEntrance : ViewBase
{
    public ValentineEntrance? ValentineEntrance { get; set; }

    public EventEntranceContentBase? ScoreBattleEntrance { get; set; }

    public EventBannerEntrance? EventBannerEntrance { get; set; }

    public EventRallyBannerEntrance? EventRallyBannerEntrance { get; set; }

    public EventCountdownBannerEntrance? EventCountdownBannerEntrance { get; set; }

    /// <summary>The content shown, none when no event is in session.</summary>
    public EventEntranceContentBase? Current { get; private set; }

    private IEnumerable<EventEntranceContentBase> All =>
        new EventEntranceContentBase?[] { ValentineEntrance, ScoreBattleEntrance, EventBannerEntrance, EventRallyBannerEntrance, EventCountdownBannerEntrance }.OfType<EventEntranceContentBase>();

    private IEnumerable<EventEntranceContentBase> Candidates =>
        new EventEntranceContentBase?[] { ValentineEntrance, ScoreBattleEntrance, EventCountdownBannerEntrance, EventBannerEntrance }.OfType<EventEntranceContentBase>();

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        foreach (var content in All)
        {
            content.BindEntryPoint(entryPoint);
        }
    }

    /// <summary>Hides every content, then shows and sets up the first in session.</summary>
    public void Setup()
    {
        foreach (var content in All)
        {
            content.SceneObject.SetActive(false);
        }

        Current = Candidates.FirstOrDefault(static content => content.IsInSession());
        Current?.SceneObject.SetActive(true);
        Current?.Setup();
    }

    /// <summary>The shown content's assets, none without one.</summary>
    public IAsyncOperation? LoadAssets() => Current?.LoadAssets();
}
