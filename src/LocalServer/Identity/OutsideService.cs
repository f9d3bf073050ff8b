using System.Collections.Frozen;

namespace LocalServer.Identity;

/// <summary>An outside service the local identity service stands in for: its name in paths and how the game counts its links.</summary>
/// <param name="Name">The path segment, for example "twitter".</param>
/// <param name="LinkCountField">The status field counting the links ever made to the service.</param>
/// <param name="ServiceType">The kind a data recovery names the service by.</param>
/// <param name="TokenTag">The short tag naming the service inside its tokens, which must fit one RSA block.</param>
/// <param name="KeepsSession">Whether a sign-in also hands out a session that gets fresh credentials without the password.</param>
internal sealed record OutsideService(string Name, string LinkCountField, int ServiceType, string TokenTag, bool KeepsSession)
{
    public static readonly OutsideService Twitter = new("twitter", "twitter_link_count", 3, "tw", KeepsSession: true);

    public static readonly OutsideService Facebook = new("facebook", "facebook_link_count", 5, "fb", KeepsSession: false);

    public static readonly OutsideService NorvuId = new("norvuid", "norvu_id_link_count", 4, "nv", KeepsSession: false);

    public static readonly OutsideService GameService = new("gameservice", "google_play_link_count", 2, "gs", KeepsSession: true);

    public static readonly FrozenDictionary<string, OutsideService> ByName =
        new[] { Twitter, Facebook, NorvuId, GameService }.ToFrozenDictionary(service => service.Name, StringComparer.Ordinal);

    public static readonly FrozenDictionary<int, OutsideService> ByServiceType =
        ByName.Values.ToFrozenDictionary(service => service.ServiceType);
}
