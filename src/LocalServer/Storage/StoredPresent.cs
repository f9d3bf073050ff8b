namespace LocalServer.Storage;

/// <summary>What a present gives and why: its item, the route it came by with the route's two parameters, and when it was posted and expires (null: never).</summary>
internal sealed record StoredPresent(int ItemType, int? ItemId, int? Grade, int Amount, int RouteType, string? ParamServer, string? ParamClient, long PostedAt, long? ExpiredAt);
