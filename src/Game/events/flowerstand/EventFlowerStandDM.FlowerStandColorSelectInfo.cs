using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>
    /// The colour choice of the current event: every idol for the main colour, or only the birthday idol of a
    /// birthday event; both colours preset to the favourite idol.
    /// </summary>
    /// <remarks>
    /// <see cref="MainColorIdolId"/> is a 1-based position in <see cref="SelectableMainColorIdolId"/>; with every idol
    /// selectable it equals the idol id. Without a favourite idol the first selectable idol is preset, logged.
    /// </remarks>
    /// <exception cref="InvalidOperationException">The current event has no row.</exception>
    public sealed class FlowerStandColorSelectInfo
    {
        public FlowerStandColorSelectInfo()
        {
            var row = CurrentRow();
            var favourite = FavouriteOrFirst();
            Title = Text("ui_event_flower_stand_color_select_dialog_title", row.AbbreviatedTitle);
            SubColorSelectDescription = Text("ui_event_flower_stand_color_select_dialog_description_sub", row.AbbreviatedTitle);
            SubColorIdolId = favourite;
            foreach (var idol in IdolMaster.Select("ORDER BY id"))
            {
                IdolFirstNames.Add(idol.FirstName ?? string.Empty);
                SelectableMainColorIdolId.Add(idol.Id);
            }

            if (EventDM.EventBirthdayImagePathRows.FirstOrDefault(birthday => birthday.EventId == row.Id) is { } first)
            {
                SelectableMainColorIdolId.Clear();
                SelectableMainColorIdolId.Add(first.IdolId);
                MainColorSelectDescription = Text("ui_event_flower_stand_color_select_dialog_description_main_filtering", row.AbbreviatedTitle);
                MainColorIdolId = SelectableMainColorIdolId.IndexOf(favourite) + 1 is > 0 and var position ? position : 1;
            }
            else
            {
                MainColorSelectDescription = Text("ui_event_flower_stand_color_select_dialog_description_main", row.AbbreviatedTitle);
                MainColorIdolId = favourite;
            }
        }

        public string Title { get; }

        public string MainColorSelectDescription { get; }

        public string SubColorSelectDescription { get; }

        /// <summary>The preset main colour, as a 1-based position in <see cref="SelectableMainColorIdolId"/>.</summary>
        public int MainColorIdolId { get; }

        /// <summary>The preset sub colour: the favourite idol's id.</summary>
        public int SubColorIdolId { get; }

        /// <summary>Every idol's first name, in idol id order.</summary>
        public List<string> IdolFirstNames { get; } = [];

        /// <summary>The idol ids the main colour may take.</summary>
        public List<int> SelectableMainColorIdolId { get; } = [];

        private static int FavouriteOrFirst()
        {
            if (UserDM.FavoriteIdolId is { } favourite and > 0)
            {
                return favourite;
            }

            TnLogger.Warn("The player has no favourite idol; the flower stand's colours preset the first idol.");
            return IdolMaster.SelectIds("ORDER BY id").FirstOrDefault(1);
        }
    }
}
