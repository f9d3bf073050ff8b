namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The map: its picture and its stage buttons in stage order.</summary>
    public sealed class MapInfo(string? backgroundImagePath, List<StageButtonInfo> stageButtonInfos)
    {
        /// <summary>The picture of the map; null without a current event.</summary>
        public string? BackgroundImagePath { get; } = backgroundImagePath;

        public List<StageButtonInfo> StageButtonInfos { get; } = stageButtonInfos;
    }
}
