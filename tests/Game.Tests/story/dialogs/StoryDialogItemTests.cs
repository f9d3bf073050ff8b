/*
 * Opens four kinds of story dialog through CommonDialog on a headless host and compares title,
 * texts, button labels, flags and pictures with the record each was given. The constructor
 * supplies the dictionary entry, font, pictures and scenes before a test body opens anything, then
 * starts in the home scene. Tests open dialogs with the Open helper, which settles the dialog and
 * records presses in _pressed, except the picture-loading test, which must look before the dialog
 * has settled.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Foundation;
using Game.Tests.Live.Play;
using Game.Tests.State;
using Game.Tests.View.Dialog;
using Game.Tests.View.Scene;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Story;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Story.Dialogs;

/// <summary>The story scene's four dialog items on their built-in templates in the common frame, over a fixture home scene.</summary>
public sealed class StoryDialogItemTests : SceneFrameworkTest
{
    /// <summary>
    /// The constructor installs a picture under both paths, so a load of either resolves and the
    /// loaded texture's name can be compared with the path itself.
    /// </summary>
    private const string Picture = "Textures/Story/Still/still_001";
    private const string KeyPicture = "Textures/Item/story_key";

    /// <summary>
    /// Filled in press order by the callback that Open passes. xUnit builds a new instance for each
    /// test case, so it starts out empty.
    /// </summary>
    private readonly List<ButtonType> _pressed = [];

    public StoryDialogItemTests()
        : base(MasterDbFolder.HostOptions(out var db, new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 30 }))
    {
        // The one entry supplied here is the label expected on the live dialog's custom button.
        Hold(db).Use().OpenDictionary("story", ("ui_View_Story_LiveContentDialogItem_2", "ライブへ"));
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        InstalledPictures.Install(source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, [Picture, KeyPicture, Constant.ItemDefaultThumbnailBackgroundAssetPath]));
        // The live button changes to this scene, so it has to be registered before that button is
        // pressed.
        SceneFixture.Register(SceneInfo.LivePrepare);
        StartIn(SceneInfo.Home);
    }

    /// <summary>
    /// Both items take the same record, so one test serves them. The live one has a button of its
    /// own besides Yes, hence the extra CustomButton flag.
    /// </summary>
    public static TheoryData<string, DialogAttribute> UnlockContentItems => new()
    {
        { AssetPath.StoryLiveDialogItemPath, DialogAttribute.HorizonLarge | DialogAttribute.CustomButton | DialogAttribute.YesButton },
        { AssetPath.StoryFullScreenImageDialogItemPath, DialogAttribute.HorizonLarge | DialogAttribute.YesButton },
    };

    /// <summary>
    /// The empty case is the telling one: with no caution to show, the line keeps an empty text but
    /// must stay active in the hierarchy.
    /// </summary>
    [Theory]
    [InlineData("次の章を解放するにはライブのクリアが必要です")]
    [InlineData("")]
    public void TheUnlockConfirmationShowsItsRecordAndKeepsAnEmptyCautionLine(string alert)
    {
        var info = new StoryDM.StoryConfirmReplayDialogInfo("次のお話を解放", "「はじまり」第2話を解放して読みますか？", "ショップへ", KeyPicture, "30/50", "第2話", alert);

        var dialog = Open(AssetPath.StoryConfirmReplayDialogItemPath, StoryConfirmReplayDialogItem.CreateParameter(info));

        var item = Assert.IsType<StoryConfirmReplayDialogItem>(dialog.ItemBase);
        // The flags are compared as one number, 2048 + 512 + 4 + 2, so a flag added or dropped
        // fails here even if the labels still match.
        Assert.Equal((DialogAttribute)2566, item.Attribute);
        Assert.Equal("次のお話を解放", dialog.Title());
        Assert.Equal(["ショップへ", NoText, YesText], dialog.Labels());
        Assert.Equal(
            (info.Message, "30/50", "第2話", alert),
            (item.MessageText!.Text, item.TicketNumText!.Text, item.EpisodeNumNameText!.Text, item.AlertText!.Text));
        Assert.True(item.AlertText.SceneObject.ActiveInHierarchy, "the caution line stays shown");
    }

    [Fact]
    public void TheKeysPictureIsANamelessAmountlessItemOfTheGivenSizeUnderItsParent()
    {
        // A bare instance of the thumbnail template is the reference: it tells what the dialog
        // changes, size and parent, from what it keeps, the anchored position.
        var template = AssetLoader.Load<Engine.Bundles.SceneObjectTemplate>(AssetPath.ItemThumbnailPath).Instantiate(null);
        var templateRect = (RectTransform)template.Transform;
        var info = new StoryDM.StoryConfirmReplayDialogInfo("解放", "本文", "ショップへ", KeyPicture, "1/1", "第1話", string.Empty);

        var item = (StoryConfirmReplayDialogItem)Open(AssetPath.StoryConfirmReplayDialogItemPath, StoryConfirmReplayDialogItem.CreateParameter(info)).ItemBase!;

        var thumbnail = item.Thumbnail!;
        var rect = (RectTransform)thumbnail.Transform;
        // Guards the next check: were the template already 74 by 74, an untouched size would pass
        // as a resized one.
        Assert.NotEqual(new Vector2(74f, 74f), templateRect.SizeDelta);
        Assert.Equal(new Vector2(74f, 74f), rect.SizeDelta);
        Assert.Same(item.ThumbnailParent!.Transform, rect.Parent);
        Assert.Equal(templateRect.AnchoredPosition, rect.AnchoredPosition);
        var shown = Assert.IsType<RewardItem>(thumbnail.Item);
        Assert.Equal((string.Empty, KeyPicture, string.Empty, (int?)null, string.Empty, (int?)null), (shown.Name, shown.ThumbnailAssetPath, shown.InlineImageTag, shown.Amount, shown.Unit, shown.Grade));
        // A thumbnail lacking the object counts as hiding it, so null and inactive both pass.
        Assert.False(thumbnail.AmountObject?.ActiveSelf ?? false);
        Assert.False(thumbnail.GrayCover?.SceneObject.ActiveSelf ?? false);
    }

    [Fact]
    public void TheSideStoryNoticeShowsTheEpisodeAndMessageWithTheWhiteButtonAndNo()
    {
        var info = new StoryDM.SideStoryConfirmReplayDialogInfo("サイドストーリー", "このお話はまだ解放されていません", "カードを見る", "夏の日 第2話");

        var dialog = Open(AssetPath.SideStoryConfirmReplayDialogItemPath, SideStoryConfirmReplayDialogItem.CreateParameter(info));

        var item = Assert.IsType<SideStoryConfirmReplayDialogItem>(dialog.ItemBase);
        Assert.Equal((DialogAttribute)2052, item.Attribute);
        Assert.Equal("サイドストーリー", dialog.Title());
        Assert.Equal(["カードを見る", NoText], dialog.Labels());
        Assert.Equal(("夏の日 第2話", info.Message), (item.StoryInfoText!.Text, item.MessageText!.Text));
        // The press runs the callback given in Open, and comparing the whole list also shows that
        // it was reported exactly once.
        Host.Press(dialog, ButtonType.WhiteCustom);
        Assert.Equal([ButtonType.WhiteCustom], _pressed);
    }

    [Theory]
    [MemberData(nameof(UnlockContentItems))]
    public void AnUnlockContentShowsItsTextsAtOnceAndItsPictureOnceLoaded(string path, DialogAttribute attribute)
    {
        // Opened without the Open helper, whose settling could let the picture load before the
        // null check below.
        var dialog = CommonDialog.Open(path, UnlockContent());

        var item = Assert.IsAssignableFrom<StoryUnlockContentDialogItemBase>(dialog.ItemBase);
        var (image, text) = (item.Image!, item.Text!);
        Assert.Equal(attribute, item.Attribute);
        Assert.Equal(("ライブ「星の歌」", "新しいライブが遊べるようになりました"), (dialog.Title(), text.Text));
        Assert.Null(image.Texture);

        Host.Settle(dialog);
        Host.RunUntil(() => image.Texture is not null, 120, "the unlocked picture");

        Assert.Equal(Picture, image.Texture!.Name);
    }

    [Fact]
    public void TheLiveButtonGoesToTheLivePreparationAndClosesAsTheCustomButton()
    {
        var dialog = Open(AssetPath.StoryLiveDialogItemPath, UnlockContent());
        Assert.Equal(["ライブへ", YesText], dialog.Labels());

        Host.Press(dialog, ButtonType.Custom);
        // The dialog's closing and the scene change are checked only after the scene has settled,
        // as the press may merely start them.
        Settle();

        Assert.False(dialog.IsOpen());
        Assert.Equal(SceneInfo.LivePrepare.Name, ActiveSceneName);
        Assert.Null(Tolvane.View.Transition.GetSceneParam(SceneInfo.LivePrepare));
    }

    /// <summary>
    /// An empty bag plays the missing record: opening must not throw, the title stays empty and
    /// exactly one warning is logged.
    /// </summary>
    [Theory]
    [InlineData("Default/Prefabs/2DGUI/Story/StoryConfirmReplayDialogItem")]
    [InlineData("Default/Prefabs/2DGUI/Story/SideStoryConfirmReplayDialogItem")]
    [InlineData("Default/Prefabs/2DGUI/Story/StoryLiveContentDialogItem")]
    [InlineData("Default/Prefabs/2DGUI/Story/StoryFullScreenImageContentDialogItem")]
    public void AnItemOpenedWithoutItsRecordShowsAnEmptyTitleAndLogs(string path)
    {
        // The handler goes in before the dialog opens, otherwise a warning written during opening
        // would be missed.
        var log = new TestLogHandler();
        Logger.AddHandler(log);

        // The start-up turns the logger down; the warning is what this test reads.
        Logger.SetLogLevel(LogLevel.All);

        var dialog = Open(path, new Memory());

        Assert.True(string.IsNullOrEmpty(dialog.Title()));
        Assert.Single(log.Reports, report => report.LogLevel == LogLevel.Warn);
    }

    private static string NoText => DialogDM.GetCommonNoButtonText() ?? string.Empty;

    private static string YesText => DialogDM.GetCommonYesButtonText() ?? string.Empty;

    /// <summary>
    /// Both unlock items look for their record under this key, so a different key would give them
    /// the same empty title and warning as a missing record.
    /// </summary>
    private static Memory UnlockContent()
    {
        var bag = new Memory();
        bag.Set("StoryUnlockContentBase", new StoryDM.StoryUnlockContent(StoryContentType.StillImage, Picture, "ライブ「星の歌」", "新しいライブが遊べるようになりました"));
        return bag;
    }

    /// <summary>
    /// Settling before the return lets callers read labels and child objects straight away.
    /// </summary>
    private CommonDialog Open(string path, Memory parameter)
    {
        var dialog = CommonDialog.Open(path, parameter, (button, _) => _pressed.Add(button));
        Host.Settle(dialog);
        return dialog;
    }
}
