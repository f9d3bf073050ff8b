using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>The scene framework's side of the server client's scene bridge.</summary>
public sealed class SceneBridge : Wendrel.ISceneBridge
{
    private SceneBridge()
    {
    }

    /// <summary>Makes the scene framework the server client's way to the title and the asset-update dialog; the executable does it at start.</summary>
    public static void Install() => Wendrel.Transition.Bridge = new SceneBridge();

    public void BackToTitle(bool immediately) => Transition.BackToTitle(immediately);

    public void NeedUpdateAssetError() => SystemMessageDialog.NeedUpdateAssetError();
}
