using System.Collections;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Engine.Scenes;
using Game.Tests.Desktop;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using SampleFacts;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.View.Gacha;
using Wendrel;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The gacha scene's window against the local server with the showcase player, for the window tests: the pictures,
/// banner movie, texts and scenes it needs, and the way from the login to the top screen.
/// </summary>
internal static class GachaWindow
{
    /// <summary>The window harness's set-up for a gacha road, which may take two minutes of frames outside its waits on real work.</summary>
    public static WindowHarnessOptions Options => new()
    {
        Start = WindowStart.ShopHost,
        FrameLimit = 60 * 120,
        QuickClicks = true,
        DictionaryTags = [DialogSample.CommonTag, GlobalMenuSample.DictionaryTag, HomeBadgeFacts.ShopTag, "item", GachaSample.DictionaryTag, CardSample.DictionaryTag],
        Pictures = Game.Tests.Live.Play.InstalledPictures.Drawn(
            DemoAssets.WriteItemPictures,
            DemoAssets.WriteCardPictures,
            DemoAssets.WriteGachaBanners,
            DemoAssets.WriteSystemBackgrounds,
            DemoAssets.WriteIdolPictures,
            GachaAnimationPictures.Write,
            BuiltInPackAssets.Write),
        Movies = folder => [(GachaFacts.BannerMovieName, ContentBuilder.Sound.DemoMovie.WriteGachaBanner(folder))],
        Sounds = Sheets(),
        SetUp = static _ =>
        {
            Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Home.EntryPoint>(SceneInfo.Home);
            Tolvane.View.Gacha.EntryPoint.RegisterScene();
        },
        Prepare = static () => new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>(),
    };

    /// <summary>Logs the seeded showcase player in, enters the home and presses Gacha; <paramref name="onTop"/> gets the top screen once a draw button can be pressed.</summary>
    public static IEnumerator EnterTop(LocalGameServer server, WindowPlayer player, Action<GachaTop> onTop)
    {
        var seeded = server.Controls.SeedPlayer(PlayerSeed.Showcase(SampleMasterContent.Now.ToUnixTimeSeconds()));
        server.Controls.SetGuideProgress(seeded.UserId, mainPlayGacha: true, mainPlayCardLevelUp: true, readHowToGuideThemes: []);
        UserKey.SetIDPW(seeded.UserId, seeded.Password);
        Wendrel.Structure.LoginResponse? login = null;
        DMHttpApi.Login(response => login = response);
        yield return WindowPlayer.Until(() => login is not null, "the login", 60 * 10);
        Wendrel.State.Set(new StateObject(login!));

        yield return ShowcaseLogin.ClickHomeMenu(player, "GachaButton", "the Gacha button");
        GachaTop? top = null;
        yield return WindowPlayer.Until(
            () => IsIdle(SceneInfo.Gacha) && (top = ComponentSearch.FindFirst<GachaTop>()) is { SelectedGroup: not null }
                && top.DrawButtons.Any(button => button.SceneObject.ActiveInHierarchy && button.Button is { } face && WindowPlayer.IsTopHit(face))
                && top.ImageTexture is { Texture: not null },
            "the top screen",
            60 * 30);
        onTop(top!);
    }

    /// <summary>Presses the draw button and its confirmation's Yes, then hands on the animation once its touch can be pressed.</summary>
    public static IEnumerator DrawToTheAnimation(WindowPlayer player, GachaDrawButton draw, Action<GachaAnimation> onAnimation)
    {
        yield return player.Click(draw.Button!, "the draw button");
        Tolvane.Extends.SimpleButton? yes = null;
        yield return WindowPlayer.Until(
            () => DialogDriver.Top is { IdleState: true, ItemBase: GachaDrawConfirmDialogItem } dialog
                && (yes = dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == "Yes")) is not null
                && WindowPlayer.IsTopHit(yes),
            "the confirmation",
            60 * 20);
        yield return player.Click(yes!, "the confirmation's Yes");
        GachaAnimation? animation = null;
        yield return WindowPlayer.Until(
            () => (animation = ComponentSearch.FindFirst<GachaAnimation>()) is { TouchController.TouchButton: { Clickable: true } touch } && WindowPlayer.IsTopHit(touch),
            "the animation's touch",
            60 * 30);
        onAnimation(animation!);
    }

    /// <summary>The cue sheets the road plays: the home's and the screens' music, the buttons' sound, and the draw animation's effects, music and special voices.</summary>
    public static IReadOnlyList<ContentBuilder.Sound.SoundSheet> Sheets()
    {
        var names = CardSample.SpecialVoices().Select(voice => ContentBuilder.Sound.SampleSounds.VoiceSheetName(voice.Cue))
            .Concat(LiveSample.GachaSoundEvents.Select(LiveSample.GachaSoundCue)).Concat([LiveSample.GachaDrawBgm, LiveSample.HomeBgm, LiveSample.MenuBgm, LiveSample.DefaultSe])
            .ToHashSet(StringComparer.Ordinal);
        return [.. ContentBuilder.Sound.SampleSounds.Sheets([]).Where(sheet => names.Contains(sheet.Name))];
    }

    /// <summary>Whether the scene is shown with no transition running and no dialog open.</summary>
    public static bool IsIdle(SceneInfo scene) =>
        EngineScenes.ActiveScene.Name == scene.Name && !SceneTransitionManager.Instance.IsTransition && DialogDriver.TopDialog is null;
}
