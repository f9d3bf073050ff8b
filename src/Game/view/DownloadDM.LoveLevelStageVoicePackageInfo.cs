namespace Tolvane.DM;

public static partial class DownloadDM
{
    /// <summary>The love-level stage an idol reached and the voice package of its package stage.</summary>
    public sealed class LoveLevelStageVoicePackageInfo(int idolId, int loveLevelStage, int packageStage, string packageName)
    {
        public int IdolId { get; } = idolId;

        public int LoveLevelStage { get; } = loveLevelStage;

        public int PackageStage { get; } = packageStage;

        public string PackageName { get; } = packageName;
    }
}
