using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class TitleDM
{
    /// <summary>An idol of the favourite choice: its id and name.</summary>
    public sealed class Idol
    {
        public Idol(IdolMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            IdolId = row.Id;
            Name = row.Name;
        }

        /// <exception cref="ArgumentException">The idol master has no row of that id.</exception>
        public Idol(int idolId)
            : this(IdolMaster.Get(idolId) ?? throw new ArgumentException($"The idol master has no idol {idolId}.", nameof(idolId)))
        {
        }

        public int IdolId { get; }

        public string? Name { get; }
    }
}
