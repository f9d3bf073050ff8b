namespace Wendrel.Structure;

public sealed class ReceivePanelMissionRewardRequest(int panelMissionId) : ISerializable
{
    public int PanelMissionId { get; set; } = panelMissionId;
}
