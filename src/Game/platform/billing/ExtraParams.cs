using System.Text.Json;

namespace Mirrane.Billing;

/// <summary>Extra purchase parameters: products to replace and an account id, as one JSON object.</summary>
public sealed class ExtraParams
{
#pragma warning disable SA1307, IDE1006 // The JSON names are the fields' own.
    public List<string>? productIdsToReplace;
    public string? accountId;
#pragma warning restore SA1307, IDE1006

    /// <summary>The object of both fields, or the empty string without an account id.</summary>
    public string ToJson()
    {
        if (string.IsNullOrEmpty(accountId))
        {
            return string.Empty;
        }

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(nameof(productIdsToReplace));
            if (productIdsToReplace is null)
            {
                writer.WriteNullValue();
            }
            else
            {
                writer.WriteStartArray();
                foreach (var id in productIdsToReplace)
                {
                    writer.WriteStringValue(id);
                }

                writer.WriteEndArray();
            }

            writer.WriteString(nameof(accountId), accountId);
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
