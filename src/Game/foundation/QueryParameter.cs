using System.Globalization;
using System.Text;

namespace Mirrane;

/// <summary>An ordered multimap of URL query parameters that parses and writes query strings.</summary>
/// <remarks>Names keep the order in which they were first added; all values of a name are written together.</remarks>
public class QueryParameter
{
    private readonly OrderedDictionary<string, List<string?>> _parameters;
    private readonly List<string?> _notEscapeParameterKeys = [];

    public QueryParameter()
        : this(new OrderedDictionary<string, List<string?>>(StringComparer.Ordinal))
    {
    }

    /// <summary>Uses <paramref name="dictionary"/> itself, so later changes through either side are shared.</summary>
    public QueryParameter(OrderedDictionary<string, List<string?>> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        _parameters = dictionary;
    }

    /// <summary>Reads a query string, with or without its leading "?"; never fails on its shape.</summary>
    /// <remarks>A plus sign stays a plus sign; an escape that does not form UTF-8 stays as written; parts without a name are dropped.</remarks>
    public static QueryParameter ParseQuery(string? queryString)
    {
        var query = new QueryParameter();
        if (string.IsNullOrEmpty(queryString))
        {
            return query;
        }

        var text = queryString[0] == '?' ? queryString[1..] : queryString;
        foreach (var part in text.Split('&'))
        {
            var pieces = part.Split('=');
            var name = pieces[0];
            if (name.Length == 0)
            {
                continue;
            }

            var value = pieces.Length > 1 ? pieces[1] : string.Empty;
            query.Add(Uri.UnescapeDataString(name), Uri.UnescapeDataString(value));
        }

        return query;
    }

    /// <summary>Writes <paramref name="key"/>'s name and values unescaped.</summary>
    public void AddNotEscapeParameterKeys(string? key)
    {
        if (!_notEscapeParameterKeys.Contains(key))
        {
            _notEscapeParameterKeys.Add(key);
        }
    }

    public List<string?> GetAllotEscapeParameterKeys() => [.. _notEscapeParameterKeys];

    public void AddParam(string name, string? value, params string?[]? moreValues)
    {
        Add(name, value);
        foreach (var more in moreValues ?? [])
        {
            Add(name, more);
        }
    }

    /// <summary>Adds every value of <paramref name="queryParam"/>; its exemptions are not taken over.</summary>
    public void AddParam(QueryParameter? queryParam)
    {
        if (queryParam is null)
        {
            return;
        }

        // Copies, because the source may be this object.
        foreach (var (name, values) in queryParam._parameters.ToList())
        {
            foreach (var value in values.ToList())
            {
                Add(name, value);
            }
        }
    }

    public void AddParam(IDictionary<string, string?>? dict)
    {
        foreach (var (name, value) in dict ?? new Dictionary<string, string?>())
        {
            Add(name, value);
        }
    }

    public void AddParam(IDictionary<string, List<string?>>? dict)
    {
        foreach (var (name, values) in dict ?? new Dictionary<string, List<string?>>())
        {
            foreach (var value in values)
            {
                Add(name, value);
            }
        }
    }

    /// <summary>The first value of <paramref name="name"/>; the empty string when there is none.</summary>
    public string GetParam(string name) =>
        _parameters.TryGetValue(name, out var values) && values.Count > 0 ? values[0] ?? string.Empty : string.Empty;

    public List<string?> GetParams(string name) => _parameters.TryGetValue(name, out var values) ? [.. values] : [];

    /// <summary>A new map of the same names, each holding the same list object as this one.</summary>
    public OrderedDictionary<string, List<string?>> GetAllParams() => new(_parameters, StringComparer.Ordinal);

    public bool IsEmpty() => _parameters.Count == 0;

    /// <summary>The query string without a leading "?".</summary>
    public override string ToString() => CreateQueryString(_parameters);

    /// <summary>The query string with a leading "?"; the empty string when there are no parameters.</summary>
    public string ToQuery() => IsEmpty() ? string.Empty : string.Format(CultureInfo.InvariantCulture, "?{0}", ToString());

    private void Add(string name, string? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_parameters.TryGetValue(name, out var values))
        {
            values = [];
            _parameters.Add(name, values);
        }

        values.Add(value);
    }

    private string CreateQueryString(OrderedDictionary<string, List<string?>> parameters)
    {
        if (IsEmpty())
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        foreach (var (name, values) in parameters)
        {
            var exempt = _notEscapeParameterKeys.Contains(name);
            foreach (var value in values)
            {
                text.Append(exempt ? name : UriHelper.Escape(name))
                    .Append('=')
                    .Append(exempt ? value : UriHelper.Escape(value ?? string.Empty))
                    .Append('&');
            }
        }

        if (text.Length > 0)
        {
            text.Length--;
        }

        return text.ToString();
    }
}
