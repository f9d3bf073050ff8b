/*
 * Holds what the event kinds share, copied once from an EventPeriod and read-only afterwards; a
 * derived class builds that period and names its EventType.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The fields of an event row that every kind behind <see cref="IEventMasterRow"/> carries.</summary>
public abstract class EventMasterRowBase : IEventMasterRow
{
    private protected EventMasterRowBase(EventPeriod period)
    {
        Id = period.Id;
        StartAt = period.StartAt;
        OpenAt = period.OpenAt;
        CloseAt = period.CloseAt;
        LimitAt = period.LimitAt;
        EndAt = period.EndAt;
        Title = period.Title;
        BackgroundAssetPath = period.BackgroundAssetPath;
        BannerAssetPath = period.BannerAssetPath;
    }

    public int Id { get; }

    public abstract EventType EventType { get; }

    public long StartAt { get; }

    /// <summary>
    /// 0 for seasonal events; mission-story events repeat StartAt here.
    /// </summary>
    public long OpenAt { get; }

    public long CloseAt { get; }

    public long LimitAt { get; }

    /// <summary>
    /// Exclusive in EventDM.RunningEvent: with an end of 200, a started event runs at 199 but not
    /// at 200.
    /// </summary>
    public long EndAt { get; }

    public string? Title { get; }

    public string? BackgroundAssetPath { get; }

    public string? BannerAssetPath { get; }
}
