namespace Tolvane.DM;

/// <summary>The first-visit guides: which are still unread on this device, which may show now, and their pages per screen and event.</summary>
/// <remarks>Main thread, after login: the first fill reads the user model. Guides are remembered per device, not per account.</remarks>
public static partial class GuideSceneDM
{
    /// <summary>Separates the ids of the stored unread list.</summary>
    public const char ListDelimiter = ':';

    /// <summary>The table version assumed for a stored list that has no version.</summary>
    public const int InitialVersion = 10;

    /// <summary>The version of this app's guide table.</summary>
    public const int LatestVersion = 80;

    public const string EventSubScene = "LiveEventTop";

    public const string RallyEventSubScene = "LiveRallyTop";

    public const string EventSeasonalSubScene = "EventSeasonalTop";

    public const string EventFlowerStandSubScene = "EventFlowerStandTop";

    public const string EventMapSubScene = "EventMapTop";
}
