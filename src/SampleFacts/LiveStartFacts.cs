namespace SampleFacts;

/// <summary>The texts a refused live start names, as "category.key" dictionary ids the content builder fills.</summary>
public static class LiveStartFacts
{
    /// <summary>The dictionary category of the refusals.</summary>
    public const string TextCategory = "live";

    /// <summary>A campaign that has ended or has no play left today.</summary>
    public const string CampaignOverKey = "ui_live_start_error_campaign_over";

    /// <summary>An event whose lives are no longer played.</summary>
    public const string EventOverKey = "ui_live_start_error_event_over";

    /// <summary>The title of the dialog that refuses an event's live.</summary>
    public const string EventOverTitleKey = "ui_live_start_error_event_over_title";
}
