using Tolvane.DM;
using State = Tolvane.View.Common.Idol.IdolSelectThumbnailBase.SelectedState;

namespace Tolvane.View.Common.Idol;

/// <summary>How an idol picker fills its thumbnails: the idol at each index into the thumbnail at that index.</summary>
internal static class IdolThumbnailPairing
{
    private const string CountMismatch = "データ数が一致してません。";

    /// <summary>
    /// Sets up each thumbnail with the idol of its index and records it under her id. Counts that differ pair up to the
    /// shorter list, with one warning; the thumbnails left over hide, so no stale idol shows.
    /// </summary>
    public static void Pair<T>(IReadOnlyList<T> thumbnails, IReadOnlyList<IIdol> idols, Func<IIdol, State> stateOf, Action<IIdol> onClick, Dictionary<int, T> byIdolId)
        where T : IdolSelectThumbnailBase
    {
        ArgumentNullException.ThrowIfNull(idols);
        TnLogger.Assert(thumbnails.Count == idols.Count, CountMismatch);
        if (thumbnails.Count != idols.Count)
        {
            TnLogger.Warn("The idol picker has {0} thumbnails for {1} idols; it shows the first {2}.", thumbnails.Count, idols.Count, Math.Min(thumbnails.Count, idols.Count));
        }

        byIdolId.Clear();
        for (var k = 0; k < thumbnails.Count; k++)
        {
            var thumbnail = thumbnails[k];
            thumbnail.SceneObject.SetActive(k < idols.Count);
            if (k < idols.Count)
            {
                var idol = idols[k];
                thumbnail.Setup(idol, stateOf(idol), onClick);
                byIdolId[idol.IdolId] = thumbnail;
            }
        }
    }
}
