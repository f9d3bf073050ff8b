namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>The song a deck is rated for, as the detail dialog names it.</summary>
    public class LiveMusicDetail
    {
        public LiveMusicDetail()
        {
        }

        /// <summary>A copy of <paramref name="origin"/> under another name and singer.</summary>
        protected LiveMusicDetail(LiveMusicDetail origin, string? name, string? singer)
        {
            ArgumentNullException.ThrowIfNull(origin);
            (Name, Singer, Attribute, EventCardType) = (name, singer, origin.Attribute, origin.EventCardType);
        }

        public string? Name { get; init; }

        public string? Singer { get; init; }

        /// <summary>The name of the song's attribute.</summary>
        public string? Attribute { get; init; }

        /// <summary>The event's card type; none outside event lives.</summary>
        public string? EventCardType { get; init; }
    }
}
