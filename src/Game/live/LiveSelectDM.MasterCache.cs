using Engine;
using Mirrane;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The idol and song-idol rows the song list's idol filter reads, each read once per login.</summary>
    /// <remarks>Held per login, not per process: a later login may bring a new master with other song-idol rows.</remarks>
    public static class MasterCache
    {
        private static readonly LoopLocal<Rows> Held = new(GameScopes.Login, static () => new());

        public static IReadOnlyList<IdolMaster.Row> GetIdolMaster() => Held.Value.IdolMasterCache ??= [.. IdolMaster.Select(string.Empty)];

        public static IReadOnlyList<LiveIdolSetMaster.Row> GetLiveIdolSetMaster() => Held.Value.LiveIdolSetMasterCache ??= [.. LiveIdolSetMaster.Select(string.Empty)];

        private sealed class Rows
        {
            public List<IdolMaster.Row>? IdolMasterCache { get; set; }

            public List<LiveIdolSetMaster.Row>? LiveIdolSetMasterCache { get; set; }
        }
    }
}
