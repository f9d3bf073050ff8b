namespace Wendrel;

/// <summary>The two game operations the framework needs of the scene navigation and dialogs; the scene framework provides them.</summary>
public interface ISceneBridge
{
    /// <summary>Returns to the title: at once, or through the scene transition.</summary>
    void BackToTitle(bool immediately);

    /// <summary>Opens the system dialog that tells the player the assets must be updated.</summary>
    void NeedUpdateAssetError();
}
