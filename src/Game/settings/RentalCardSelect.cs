namespace Tolvane.View.Settings;

/// <summary>The choice of the favourite or a rental card; the screen shows nothing of its own yet.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class RentalCardSelect : SubSceneBase
{
    public EntryPoint? EntryPoint { get; set; }
}
