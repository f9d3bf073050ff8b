using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>
/// The reads of one master table: its select, the key condition its single-row look-up adds, and the reader of its
/// rows. A reader class holds one and forwards its look-up and its select to it.
/// </summary>
internal sealed class MasterTable<TRow>
    where TRow : class
{
    private readonly string _columns;
    private readonly string _keyed;
    private readonly Func<IntPtr, TRow> _read;

    /// <param name="columns">The select up to its conditions, ending in a space.</param>
    /// <param name="key">The look-up's condition, one placeholder per key in the order the look-up binds them.</param>
    /// <param name="read">The row reader.</param>
    public MasterTable(string columns, string key, MasterRowReader<TRow> read)
    {
        _columns = columns;
        _keyed = columns + key;
        _read = stmt =>
        {
            var row = new MasterColumns(stmt);
            return read(ref row);
        };
    }

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public TRow? Get(int key) => MasterQuery.Get(_keyed, stmt => Sqlite.BindInt(stmt, 1, key), _read);

    /// <inheritdoc cref="Get(int)"/>
    public TRow? Get(string key) => MasterQuery.Get(_keyed, stmt => Sqlite.BindString(stmt, 1, key), _read);

    /// <inheritdoc cref="Get(int)"/>
    public TRow? Get(int first, int second) => MasterQuery.Get(_keyed, stmt =>
    {
        Sqlite.BindInt(stmt, 1, first);
        Sqlite.BindInt(stmt, 2, second);
    }, _read);

    /// <inheritdoc cref="Get(int)"/>
    public TRow? Get(string first, int second) => MasterQuery.Get(_keyed, stmt =>
    {
        Sqlite.BindString(stmt, 1, first);
        Sqlite.BindInt(stmt, 2, second);
    }, _read);

    /// <inheritdoc cref="Get(int)"/>
    public TRow? Get(int first, string second) => MasterQuery.Get(_keyed, stmt =>
    {
        Sqlite.BindInt(stmt, 1, first);
        Sqlite.BindString(stmt, 2, second);
    }, _read);

    /// <inheritdoc cref="Get(int)"/>
    public TRow? Get(int first, long second) => MasterQuery.Get(_keyed, stmt =>
    {
        Sqlite.BindInt(stmt, 1, first);
        Sqlite.BindInt64(stmt, 2, second);
    }, _read);

    /// <inheritdoc cref="Get(int)"/>
    public TRow? Get(int first, int second, int third) => MasterQuery.Get(_keyed, stmt =>
    {
        Sqlite.BindInt(stmt, 1, first);
        Sqlite.BindInt(stmt, 2, second);
        Sqlite.BindInt(stmt, 3, third);
    }, _read);

    /// <inheritdoc cref="Get(int)"/>
    public TRow? Get(string first, int second, int third) => MasterQuery.Get(_keyed, stmt =>
    {
        Sqlite.BindString(stmt, 1, first);
        Sqlite.BindInt(stmt, 2, second);
        Sqlite.BindInt(stmt, 3, third);
    }, _read);

    /// <inheritdoc cref="Get(int)"/>
    public TRow? Get(int first, int second, string third) => MasterQuery.Get(_keyed, stmt =>
    {
        Sqlite.BindInt(stmt, 1, first);
        Sqlite.BindInt(stmt, 2, second);
        Sqlite.BindString(stmt, 3, third);
    }, _read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public IEnumerable<TRow> Select(string cond, object?[] param) => MasterQuery.Select(_columns + cond, param, _read);
}
