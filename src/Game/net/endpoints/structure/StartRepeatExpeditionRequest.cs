/*
 * Bundles several expedition starts into one request; the list and its elements may be null.
 */
namespace Wendrel.Structure;

public sealed class StartRepeatExpeditionRequest(List<StartExpeditionRequest?>? startExpeditionRequests) : ISerializable
{
    public List<StartExpeditionRequest?>? StartExpeditionRequests { get; set; } = startExpeditionRequests;
}
