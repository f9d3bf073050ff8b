using System.Text.Json.Nodes;

namespace LocalServer.Storage;

/// <summary>One element of a user-model table: the table's wire key, the element's key and its fields.</summary>
public sealed record StoredRow(string Table, long Key, JsonObject Row);
