using System.Text.Json;

namespace LocalServer.Protocol;

/// <summary>
/// The check every request passes once parsed: each field name and text value is valid text. JSON parsing lets
/// invalid UTF-8 and lone surrogate escapes through inside strings, and reading them later would fail with an
/// error no endpoint expects.
/// </summary>
internal static class RequestText
{
    /// <exception cref="BadRequestException">A field name or text value is not valid text; the message names the field.</exception>
    public static void Check(JsonElement root) => Check(root, null);

    private static void Check(JsonElement element, string? field)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    var name = Read(() => property.Name, field is null ? "a field name" : $"a field name in \"{field}\"");
                    Check(property.Value, field is null ? name : $"{field}.{name}");
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    Check(item, field);
                break;
            case JsonValueKind.String:
                Read(element.GetString, field is null ? "the request" : $"\"{field}\"");
                break;
        }
    }

    private static string Read(Func<string?> read, string what)
    {
        try
        {
            return read()!;
        }
        catch (InvalidOperationException)
        {
            throw new BadRequestException($"{what} is not valid text.");
        }
    }
}
