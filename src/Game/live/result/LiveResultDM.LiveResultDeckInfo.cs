using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The deck of the live, one record per slot position.</summary>
    public sealed class LiveResultDeckInfo
    {
        // Element i is the slot numbered i + 1: a recommended deck lists its filled slots only, so list positions
        // would shift its cards.
        internal LiveResultDeckInfo(LiveResultState result)
        {
            Cards = [.. Enumerable.Range(1, MConstant.MaxDeckCardNum).Select(index =>
                result.SelectedDeck.Cards.FirstOrDefault(slot => slot.UserDeckCardIndexId == index)?.CardThumbnail is { } thumbnail
                    ? new LiveResultCard(result, thumbnail)
                    : new LiveResultCard())];
        }

        public LiveResultCard[] Cards { get; }
    }
}
