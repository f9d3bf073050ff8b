using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>One page of a guide: a picture or a movie, its texts and buttons, and an optional jump to another screen.</summary>
public sealed class TutorialImageDialogInfo
{
    /// <summary>A page of the guide-scene master table.</summary>
    public TutorialImageDialogInfo(GuideSceneMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Guide = row.Guide;
        Path = PagePath(row.AssetPath, row.MovieAssetPath);
        Caption = row.Caption;
        Title = row.Title;
        YesLabel = row.YesLabel;
        NoLabel = row.IsConfirmationButton ? row.NoLabel : null;
        ToSubSceneName = row.ToSubSceneName;
        FontSize = row.FontSize;
    }

    /// <summary>A page of an event's guide, as the server sent it; its caption's markup is expanded.</summary>
    public TutorialImageDialogInfo(LiveEventGuideSceneMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Guide = GuideScene.EventTopFistVisit;
        Path = PagePath(row.AssetPath, row.MovieAssetPath);
        Caption = Wendrel.Dic.Parse(row.Caption);
        Title = row.Title;
        YesLabel = row.YesLabel;
        NoLabel = row.IsConfirmationButton ? row.NoLabel : null;
    }

    /// <summary>A page of an event's guide whose caption names the event's currency: the item text of the tag fills its one argument.</summary>
    public TutorialImageDialogInfo(LiveEventGuideSceneMasterRow row, string? inlineImageTag)
        : this(row)
    {
        var item = inlineImageTag is null ? null : LocaleDM.GetText("item", inlineImageTag);
        Caption = Caption is null ? null : string.Format(CultureInfo.CurrentCulture, Caption, item);
    }

    public GuideScene Guide { get; set; }

    /// <summary>The asset path of the picture, or of the movie; null when the page has neither.</summary>
    public string? Path { get; set; }

    public string? Caption { get; set; }

    public string? Title { get; set; }

    public string? YesLabel { get; set; }

    /// <summary>The second button's label; set only on a page that asks for a confirmation.</summary>
    public string? NoLabel { get; set; }

    /// <summary>The sub-scene the second button jumps to; null when the page has no jump.</summary>
    public string? ToSubSceneName { get; set; }

    /// <summary>The caption's font size; null for the dialog's default.</summary>
    public int? FontSize { get; set; }

    private static string? PagePath(string? assetPath, string? movieAssetPath) =>
        !string.IsNullOrEmpty(assetPath) ? assetPath
        : !string.IsNullOrEmpty(movieAssetPath) ? string.Format(CultureInfo.InvariantCulture, "Movie/{0}.usm", movieAssetPath)
        : null;
}
