using System.Globalization;

namespace Tolvane.DM;

/// <summary>The dictionary texts as screens ask for them: plain, formatted, cached per scene, and localized labels.</summary>
public static class LocaleDM
{
    private const string LocalizedTextTag = "lt";

    public static string? GetText(string tag, string id) => Wendrel.Dic.GetText(tag, id);

    /// <summary>The text used as a composite format with the arguments; null when there is no text.</summary>
    public static string? GetText(string tag, string id, params object?[] args) => Format(GetText(tag, id), args);

    /// <summary>The text of a dictionary key formatted with the arguments; null when there is no text.</summary>
    public static string? GetText(string dic_id, params object?[] args) => Format(Wendrel.Dic.Get(dic_id), args);

    /// <summary>The text through the client state's per-scene cache; a missing or empty text is looked up again on every call.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or no home data was fetched yet.</exception>
    public static string? GetTextOnCache(string tag, string id)
    {
        var cache = Wendrel.State.Inst?.DicState ?? throw new InvalidOperationException("No client state holds a text cache.");
        var cached = cache.Get(tag, id);
        if (cached.Length > 0)
        {
            return cached;
        }

        var text = Wendrel.Dic.GetText(tag, id);
        cache.Set(tag, id, text);
        return text;
    }

    public static string? GetTextOnCache(string tag, string id, params object?[] args) => Format(GetTextOnCache(tag, id), args);

    /// <summary>The localized label text, the empty text when the label database is not open, null when it lacks the id.</summary>
    public static string? GetLocalizedText(string id) =>
        Wendrel.Sqlite.HasDb(LocalizedTextTag) ? GetText(LocalizedTextTag, id) : string.Empty;

    public static string? Parse(string? text) => Wendrel.Dic.Parse(text);

    /// <summary>The text used as a composite format with the arguments; null when there is no text.</summary>
    public static string? Format(string? text, params object?[] args) =>
        text is null ? null : string.Format(CultureInfo.CurrentCulture, text, args);
}
