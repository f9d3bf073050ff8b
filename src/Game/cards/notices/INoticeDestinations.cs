using Tolvane.DM.Dbapi;

namespace Tolvane.View.Notice;

/// <summary>What a notice's transition button may do to the rest of the game: scenes, shops, pages and the flower-stand entry.</summary>
public interface INoticeDestinations
{
    /// <summary>Whether the scene is built into this client.</summary>
    bool HasScene(SceneInfo scene);

    void CloseAllDialogs();

    void LoadScene(SceneInfo scene, object? parameter);

    /// <summary>Drops the scene stack back to the home.</summary>
    void ResetStack();

    /// <summary>Opens a web address; only http and https reach the browser.</summary>
    void OpenUrl(string url);

    void OpenShop(ProductCategory category);

    void OpenItemShop(MedalProductCategory category);

    void OpenBangleShop();

    void SetLiveSelect(int liveId, LiveCategory category);

    /// <summary>Makes the flower-stand event current and runs <paramref name="enter"/> once the player may go in.</summary>
    void EnterFlowerStand(int eventId, Action enter);
}
