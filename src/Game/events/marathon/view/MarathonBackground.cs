using Tolvane.DM;

namespace Tolvane.View.LiveEvent;

/// <summary>The favourite idol's background the ranking and point-reward screens load through the scene's background controller.</summary>
/// <remarks>Main thread only.</remarks>
internal static class MarathonBackground
{
    public static IAsyncOperation? Load(EntryPoint? entryPoint, SubSceneBase screen) =>
        entryPoint?.BgController?.LoadBackground(LiveEventDM.GetBackgroundImageAssetTheme(), texture => screen.BackgroundImage = texture);
}
