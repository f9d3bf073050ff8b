namespace Tolvane.DM.WendrelDM;

/// <summary>
/// What an answer's event structures lacked: absent records and lists, and null rows. The writers take what is there
/// (an absent list as empty, null rows dropped) and the answer reports its gaps as one error.
/// </summary>
internal sealed class EventAnswerGaps
{
    private readonly List<string> _gaps = [];

    /// <summary>The record, noting it when absent.</summary>
    public T? Record<T>(T? record, string name)
        where T : class
    {
        if (record is null)
        {
            _gaps.Add(name);
        }

        return record;
    }

    /// <summary>
    /// The rows of the record's list without nulls. An absent list, or the list of an absent record, gives none; an
    /// absent list and null rows are noted (an absent record was noted when it was read).
    /// </summary>
    public IEnumerable<T> Rows<TRecord, T>(TRecord? record, Func<TRecord, List<T?>?> list, string name)
        where TRecord : class
        where T : class
    {
        if (record is null)
        {
            return [];
        }

        var rows = list(record);
        if (rows is null)
        {
            _gaps.Add(name);
            return [];
        }

        if (rows.Contains(null))
        {
            _gaps.Add($"{name} (null rows)");
        }

        return rows.OfType<T>();
    }

    /// <summary>Logs one error naming every gap, or nothing when there was none.</summary>
    public void Report()
    {
        if (_gaps.Count > 0)
        {
            TnLogger.Error("The event rows of the answer are incomplete ({0}); what is missing is taken as empty.", string.Join(", ", _gaps));
        }
    }
}
