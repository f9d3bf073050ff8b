using System.Numerics;
using Engine.Bundles;
using Tolvane.View.LivePerformance;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The lane fan of the play field under the play camera (orthographic size 5 at 16:9, 64 pixels a unit at 1136 x 640):
/// notes appear near the top centre and fan out and down to buttons on a shallow arc along the bottom.
/// </summary>
/// <remarks>
/// One fan serves lives of five and of six buttons: the end buttons sit 6.2 units (397 pixels) either side of the
/// centre, so five buttons are 203 pixels apart and six 163, both wider than a button.
/// </remarks>
public sealed class NoteLocusComputerFamily : IBuiltInFamily
{
    public const string Path = "Default/Prefabs/2DGUI/LivePerformance/NoteLocusComputer";

    /// <summary>Centre of the arc the buttons lie on: far above, so the arc is shallow.</summary>
    public static readonly Vector2 ButtonCenter = new(0f, 12.4f);

    /// <summary>Radius of the button arc: the middle button 3.6 units (230 pixels) below the screen's centre.</summary>
    public const float NoteTapRadius = 16f;

    public static readonly Vector2 NoteSpawnCenter = new(0f, 3.2f);

    public const float NoteSpawnRadius = 1f;

    /// <summary>The first lane's angle: 22.8 degrees right of straight down.</summary>
    public const float RightButtonDegree = 292.8f;

    public const float LeftButtonDegree = 247.2f;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(Path, root => root.AddComponent<NoteLocusComputer>()
            .Set(nameof(NoteLocusComputer.ButtonCenter), TemplateValue.Of(ButtonCenter))
            .Set(nameof(NoteLocusComputer.NoteTapRadius), TemplateValue.Of(NoteTapRadius))
            .Set(nameof(NoteLocusComputer.NoteSpawnCenter), TemplateValue.Of(NoteSpawnCenter))
            .Set(nameof(NoteLocusComputer.NoteSpawnRadius), TemplateValue.Of(NoteSpawnRadius))
            .Set(nameof(NoteLocusComputer.RightButtonDegree), TemplateValue.Of(RightButtonDegree))
            .Set(nameof(NoteLocusComputer.LeftButtonDegree), TemplateValue.Of(LeftButtonDegree)));
    }
}
