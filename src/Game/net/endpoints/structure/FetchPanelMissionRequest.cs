namespace Wendrel.Structure;

public sealed class FetchPanelMissionRequest(int panelMissionId) : ISerializable
{
    public int PanelMissionId { get; set; } = panelMissionId;
}
