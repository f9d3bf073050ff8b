namespace LocalServer.Content;

/// <summary>What a use needs of a support item: its stock's expiry, the kind of its effect and how long the effect runs.</summary>
internal sealed record SupportItemRule(int Id, long? ExpiredAt, int EffectType, int EffectValidSeconds);
