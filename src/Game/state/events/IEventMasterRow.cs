using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One event definition of the kinds that story menus, banners, badges and guide scenes treat alike, from the master database or from the server.</summary>
public interface IEventMasterRow
{
    int Id { get; }

    /// <summary>The event kind; fixed per row class.</summary>
    EventType EventType { get; }

    long StartAt { get; }

    long OpenAt { get; }

    long CloseAt { get; }

    long LimitAt { get; }

    long EndAt { get; }

    /// <summary>Display text: a client row's is already looked up in the master dictionary, a server row's is as delivered.</summary>
    string? Title { get; }

    string? BackgroundAssetPath { get; }

    string? BannerAssetPath { get; }
}
