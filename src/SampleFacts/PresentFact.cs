namespace SampleFacts;

/// <summary>One sample present: its content, route and route parameters, posted <paramref name="PostedSecondsAgo"/> and expiring <paramref name="ExpiresInSeconds"/> from now (null: never).</summary>
public sealed record PresentFact(int ItemType, int? ItemId, int? Grade, int Amount, int RouteType, string? ParamServer, string? ParamClient, long PostedSecondsAgo, long? ExpiresInSeconds);
