using System.Collections;
using Game.Tests.Desktop;
using Game.Tests.Title.Accounts;
using LocalServer;
using Tests.Shared;
using Tolvane;
using Engine.Scenes;
using Tolvane.View.Album;
using AlbumEntryPoint = Tolvane.View.Album.EntryPoint;
using EngineScenes = Engine.Scenes.SceneManager;
using SettingsEntryPoint = Tolvane.View.Settings.EntryPoint;

namespace Game.Tests.Idol.Album;

/// <summary>
/// The card album in the real window at 1136 x 640 as the showcase player: the home's menu opens the settings, whose
/// album button opens the grid of numbered cells, the owned ones with their pictures, under the owned count.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AlbumWindowTests
{
    [SkippableFact]
    public void TheSettingsAlbumButtonOpensTheGridWithTheOwnedCount()
    {
        Display.Require();
        var road = ShowcaseWindowRoad.Play(
            "album-",
            new ShowcaseWindowOptions { DictionaryTags = null, Prepare = Register },
            server => new Road(server));

        Assert.True(road.Cells > 0, "the album lists the released cards");
        Assert.Equal(road.Cells - road.Blank, road.OwnedInText);
        Assert.True(road.Colours > 16, "the grid draws its cells over the background");
    }

    private static void Register()
    {
        SettingsEntryPoint.RegisterScene();
        AlbumEntryPoint.RegisterScene();
    }

    /// <summary>The script: log in, the home's menu, the settings, its album button, the grid.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public int Cells { get; private set; }

        public int Blank { get; private set; }

        public int OwnedInText { get; private set; }

        public int Colours { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server);
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "SettingsButton", "the menu's settings button");

            Step = "the settings menu";
            Tolvane.View.Settings.Settings? menu = null;
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Settings.Name && ShowcaseLogin.Settled()
                    && (menu = ComponentSearch.FindFirst<Tolvane.View.Settings.Settings>()) is { AlbumButton: { } album } && WindowPlayer.IsTopHit(album),
                Step,
                60 * 30);
            yield return player.Click(menu!.AlbumButton!, "the album button");

            Step = "the album";
            AlbumTop? top = null;
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Album.Name && ShowcaseLogin.Settled()
                    && (top = ComponentSearch.FindFirst<AlbumTop>()) is { Cells.Count: > 0 } && top.SceneObject.ActiveInHierarchy,
                Step,
                60 * 30);
            yield return WindowPlayer.Frames(20);
            Cells = top!.Cells.Count;
            Blank = top.Cells.Count(cell => !cell.ValueObject.Owned);
            OwnedInText = int.Parse(top.Owned!.Text.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
            yield return player.Capture(shot =>
            {
                Colours = WindowShots.Colours(shot, 4);
                WindowShots.Save(shot, "album-grid");
            });
            Engine.Application.Quit();
        }
    }
}
