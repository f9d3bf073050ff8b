namespace Wendrel.Structure;

/// <summary>Step-up progress of a group.</summary>
public sealed class GachaStepup : IDeserializable
{
    /// <summary>The user's current step: the GachaStep with this Step names the draw offered now.</summary>
    public int Step { get; set; }

    /// <summary>Number of step-up draws the user has made so far; the next one is shown as draw Count + 1.</summary>
    public int Count { get; set; }

    /// <summary>After the last step the step-up starts again at step 1; otherwise it stays on the last step.</summary>
    public bool IsResetStep { get; set; }

    /// <summary>All steps.</summary>
    public List<GachaStep?>? GachaStepList { get; set; }

    /// <summary>Banner of the step-up appeal dialog.</summary>
    public string? BannerAssetPath { get; set; }
}
