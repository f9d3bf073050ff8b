namespace Tolvane.DM.Dbapi;

/// <summary>Makes a master row from the columns of the select's current row, read in order.</summary>
internal delegate TRow MasterRowReader<TRow>(ref MasterColumns columns);
