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
    /// <remarks>A key is an <see cref="int"/>, a <see cref="long"/> or a <see cref="string"/>; an enumeration is passed as its number.</remarks>
    public TRow? Get<TKey>(TKey key) => MasterQuery.Get(_keyed, stmt => MasterKey.Bind(stmt, 1, key), _read);

    /// <inheritdoc cref="Get{TKey}"/>
    public TRow? Get<TFirst, TSecond>(TFirst first, TSecond second) => MasterQuery.Get(_keyed, stmt =>
    {
        MasterKey.Bind(stmt, 1, first);
        MasterKey.Bind(stmt, 2, second);
    }, _read);

    /// <inheritdoc cref="Get{TKey}"/>
    public TRow? Get<TFirst, TSecond, TThird>(TFirst first, TSecond second, TThird third) => MasterQuery.Get(_keyed, stmt =>
    {
        MasterKey.Bind(stmt, 1, first);
        MasterKey.Bind(stmt, 2, second);
        MasterKey.Bind(stmt, 3, third);
    }, _read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public IEnumerable<TRow> Select(string cond, object?[] param) => MasterQuery.Select(_columns + cond, param, _read);
}
