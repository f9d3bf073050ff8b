using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    /// <summary>The summary dialog of an event story: its description over its pictures, centred unless the row says otherwise.</summary>
    public sealed class EventStorySummaryBGImageDialogContent : DialogDM.BackgroundImageDialogContent
    {
        private const string White = "ffffffff";

        public EventStorySummaryBGImageDialogContent(IStoryEventSummaryMasterRow summary)
            : base(summary?.Description, summary?.BackgroundAssetPath, summary?.BannerAssetPath, summary?.Alignment ?? TextHorizontalAlignment.Center)
        {
            ArgumentNullException.ThrowIfNull(summary);
            EnableFontOutline = summary.FontOutline;
            FontOutlineColor = OutlineColor(summary);
        }

        /// <summary>A colour that is not hex text counts as absent, so one bad server row does not stop its chapter's list.</summary>
        private static RGBA OutlineColor(IStoryEventSummaryMasterRow summary)
        {
            var text = string.IsNullOrEmpty(summary.FontOutlineColor) ? White : summary.FontOutlineColor;
            if (uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            {
                return new RGBA(text);
            }

            TnLogger.Warn($"The story summary {summary.Id} of event {summary.EventId} has the outline colour \"{text}\", which is not hex; it is drawn white.");
            return new RGBA(White);
        }
    }
}
