/*
 * Asks to unlock one expedition, identified solely by its id.
 */
namespace Wendrel.Structure;

public sealed class UnlockExpeditionRequest(int expeditionId) : ISerializable
{
    public int ExpeditionId { get; set; } = expeditionId;
}
