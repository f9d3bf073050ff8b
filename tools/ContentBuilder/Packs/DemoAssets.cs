using ContentBuilder.Idols;
using ContentBuilder.Master;
using ContentBuilder.Novel;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Bundles;
using SkiaSharp;
using Tolvane.View.Sticker;

namespace ContentBuilder.Packs;

/// <summary>The source files of the demo packs: each suit's textures, the cards' idol pictures, the live stages' backgrounds, the songs' effect timelines and the prologue's scripts.</summary>
/// <remarks>Pictures are plain gradients and the scripts are marked demo texts: stand-ins with the paths the tables name.</remarks>
public static class DemoAssets
{
    /// <summary>The asset path of the first launch's prologue script.</summary>
    public const string PrologueScriptPath = PrologueScripts.PrologueScriptPath;

    /// <summary>The background of the first song's live, which the tutorial plays.</summary>
    public const string TutorialStagePath = "live/bg_stage_0001";

    /// <summary>The system backgrounds: one per idol and the common twelfth.</summary>
    public const int SystemBackgroundCount = 12;

    /// <summary>The night background of the lives that have none of their own.</summary>
    public const string NightStagePath = "live/bg_stage_night";

    /// <summary>The background every live shows until the main play's tutorial is cleared, the tutorial's own intro included.</summary>
    public const string DefaultStagePath = "live/bg_stage";

    // What the writing reports as under way.
    private const string Step = "pictures";

    // The birthday celebration's pictures by the kind in their name, with their size.
    private static readonly (string Kind, int Width, int Height)[] BirthdayPictures = [("bg", 1386, 852), ("logo", 360, 120), ("name", 300, 60), ("date", 160, 100)];

    /// <summary>The pictures of the tutorial live's guide pages, in page order.</summary>
    public static IReadOnlyList<string> TutorialGuidePicturePaths { get; } = ["guide/live_01", "guide/live_02"];

    /// <summary>The live result's judgement captions drawn as pictures, with their words.</summary>
    public static IReadOnlyList<(string Path, string Word)> LiveResultLabels { get; } =
    [
        (Tolvane.DM.LiveResultDM.JustPerfectLabelAssetPath, "JUST PERFECT"),
        (Tolvane.DM.LiveResultDM.PerfectLabelAssetPath, "PERFECT"),
        (Tolvane.DM.LiveResultDM.GreatLabelAssetPath, "GREAT"),
    ];

    /// <summary>The assets the tutorial's live and prologue read: the deck's idol pictures are among them, whatever the deck.</summary>
    public static IReadOnlyList<string> TutorialAssetPaths { get; } =
        [
            PrologueScriptPath, PrologueScripts.MacroPath, PrologueScripts.ConstantPath, PrologueScripts.EpiloguePath, .. StoryDemoObjects.All, .. StoryWipeAssets.All,
            TutorialStagePath, DefaultStagePath, .. TutorialGuidePicturePaths, LiveSample.PlayedTimelinePath(SampleSong.All[0]),
            LiveSample.PlayedBeforeLiveParameterPath(SampleSong.All[0]), .. CardSample.IdolPictures().Select(picture => picture.Path),
            .. LiveResultLabels.Select(label => label.Path),
        ];


    /// <summary>The pictures of the home's first-visit guide pages, in page order.</summary>
    public static IReadOnlyList<string> HomeGuidePicturePaths { get; } = ["guide/home_01", "guide/home_02"];

    /// <summary>The favourite-idol choice's pictures of every idol: its cell's, its confirmation's and its profile's.</summary>
    public static IEnumerable<(string Path, int IdolId)> IdolSelectPictures() =>
        Enumerable.Range(1, Tolvane.DM.SoundDM.GetIdolNameList().Count).SelectMany(id => new[] { "idol_select_{0:00}", "idol_select_s_{0:00}", "idol_select_l_{0:00}" }
            .Select(format => ("Textures/IdolSelect/" + string.Format(System.Globalization.CultureInfo.InvariantCulture, format, id), id)));

    /// <summary>The folder an asset path of a suit begins with; its id follows.</summary>
    public const string SuitFolder = "suit/";

    /// <summary>Writes every source file below <paramref name="sourceDir"/>.</summary>
    /// <param name="sourceDir">The folder the files go to.</param>
    /// <param name="tracker">Hears how far the writing is and may stop it; none when null.</param>
    /// <exception cref="OperationCanceledException">The tracker asked the writing to stop.</exception>
    public static void Write(string sourceDir, BuildTracker? tracker = null)
    {
        // A report every second or so of a debug build: the pictures come in four stretches of about the same time.
        tracker ??= BuildTracker.None;
        tracker.Report(Step, 0);
        DemoIdols.Write(sourceDir);
        WriteIdolPictures(sourceDir);
        WriteTutorialGuidePictures(sourceDir);
        WriteGuidePictures(sourceDir, HomeGuidePicturePaths, TutorialGuidePicturePaths.Count);
        WriteHowToGuidePictures(sourceDir);

        foreach (var (picture, idol) in IdolSelectPictures())
        {
            var path = Path.Combine(sourceDir, picture + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, DemoPicture.IdolPng(128, 160, IdolColour(idol)));
        }

        tracker.Report(Step, 0.25);
        WriteItemPictures(sourceDir);
        // The song select's backgrounds fill the screen as a background picture does: they keep its proportion.
        var livePictures = LivePictures.Paths(MasterContent.Sample()).ToList();
        WriteItemPictures(sourceDir, livePictures.Where(path => !IsBackground(path)));
        foreach (var background in livePictures.Where(IsBackground))
        {
            WritePicture(sourceDir, background, DemoPicture.Png(231, 142, 70, 90, 140));
        }

        WriteHomePictures(sourceDir);
        StillPictures.Write(sourceDir);
        WriteSongSelectBanners(sourceDir);
        WriteEventStoryBackgrounds(sourceDir);
        EventMapPictures.Write(sourceDir);
        WriteLoginBonusPictures(sourceDir);

        // The rank-up popup places the story main points' icon as a sprite.
        WriteSprite(sourceDir, MasterContent.StoryMainPointThumbnailPath, 128, 128, 250, 170);

        WriteStickerPictures(sourceDir);
        tracker.Report(Step, 0.5);
        WriteCardPictures(sourceDir);
        GachaAnimationPictures.Write(sourceDir);
        WriteStoryEventBanners(sourceDir);
        WriteExpeditionPictures(sourceDir);
        WriteMissionPictures(sourceDir);
        WriteStoryChapterPictures(sourceDir);
        WriteContentBoardPictures(sourceDir);
        WriteGachaBanners(sourceDir);
        WriteSystemBackgrounds(sourceDir);
        WriteCardDetailPictures(sourceDir);
        WriteIdolThumbnails(sourceDir);
        WriteLiveResultLabels(sourceDir);
        tracker.Report(Step, 0.75);
        WriteStageBackgrounds(sourceDir);
        WriteSprite(sourceDir, CardSample.CollectInlineImagePath, 32, 32, 240, 200);
        WritePrologue(sourceDir);
        DemoTimelines.Write(sourceDir);
        BuiltInPackAssets.Write(sourceDir);
        tracker.Report(Step, 1);
    }

    /// <summary>Writes the live result's judgement captions below <paramref name="sourceDir"/>, each its word in the result's ink.</summary>
    public static void WriteLiveResultLabels(string sourceDir)
    {
        foreach (var (path, word) in LiveResultLabels)
        {
            WritePicture(sourceDir, path, ContentBuilder.BuiltIn.LivePerformance.HudArt.Word(word, 30, new SKColor(60, 50, 90)));
        }
    }

    /// <summary>Writes the live stages' backgrounds below <paramref name="sourceDir"/>: the tutorial's, the default and night ones, and each period's.</summary>
    public static void WriteStageBackgrounds(string sourceDir)
    {
        WriteSprite(sourceDir, TutorialStagePath, 256, 144, 40, 20);
        WriteSprite(sourceDir, DefaultStagePath, 256, 144, 20, 60);
        WriteSprite(sourceDir, NightStagePath, 256, 144, 10, 10);
        foreach (var (period, k) in RoadAssets.PeriodPicturePaths(MasterContent.Sample()).Select((path, k) => (path, k)))
        {
            WriteSprite(sourceDir, period, 256, 144, (byte)(120 + (k * 23 % 120)), (byte)(30 + (k * 41 % 120)));
        }
    }

    /// <summary>Writes the prologue's scripts and definition files, each a one-asset bundle under its path, after checking the scripts, and the pictures of their objects.</summary>
    /// <exception cref="InvalidDataException">A script would play with a line left out.</exception>
    public static void WritePrologue(string sourceDir)
    {
        foreach (var (path, text) in PrologueScripts.All)
        {
            NovelScriptCheck.Check(path, text, PrologueScripts.Macros, PrologueScripts.Constants, PrologueScripts.StoryPaths.Contains(path) ? new Tolvane.View.Story.AdvTolvaneCommandParser() : null);
        }

        NovelScriptCheck.CheckStoryHeader(PrologueScriptPath, PrologueScripts.Prologue);

        WriteBundle(sourceDir, PrologueScriptPath, writer => writer.AddText(PrologueScriptPath, PrologueScripts.Prologue));
        WriteBundle(sourceDir, PrologueScripts.MacroPath, writer => writer.AddText(PrologueScripts.MacroPath, PrologueScripts.Macros));
        WriteBundle(sourceDir, PrologueScripts.ConstantPath, writer => writer.AddText(PrologueScripts.ConstantPath, PrologueScripts.Constants));
        var epilogue = ScriptContainerWriter.Build(PrologueScripts.Epilogue, PrologueScripts.EpilogueResources);
        WriteBundle(sourceDir, PrologueScripts.EpiloguePath, writer => writer.AddBytes(PrologueScripts.EpiloguePath, epilogue));
        WriteBundle(sourceDir, PrologueScripts.ShowcasePath, writer => writer.AddText(PrologueScripts.ShowcasePath, PrologueScripts.Showcase));
        WriteBundle(sourceDir, PrologueScripts.OpeningPath, writer => writer.AddText(PrologueScripts.OpeningPath, PrologueScripts.Opening2D));
        WriteEpisodeScript(sourceDir, MainEpisodeScripts.ScriptPath, MainEpisodeScripts.Script);
        WriteEpisodeScript(sourceDir, SecondEpisodeScripts.ScriptPath, SecondEpisodeScripts.Script);
        foreach (var episode in EpisodeScripts.Of(MasterContent.Sample()))
        {
            WriteEpisodeScript(sourceDir, episode.ScriptPath, episode.Script);
        }

        NovelDemoPictures.Write(sourceDir);
        StoryDemoObjects.Write(sourceDir);
        StoryWipeAssets.Write(sourceDir);
    }

    // An episode's script as the story scene reads it, refused when a line would be lost or its header would not load.
    private static void WriteEpisodeScript(string sourceDir, string path, string script)
    {
        NovelScriptCheck.Check(path, script, string.Empty, string.Empty, new Tolvane.View.Story.AdvTolvaneCommandParser());
        NovelScriptCheck.CheckStoryHeader(path, script);
        WriteBundle(sourceDir, path, writer => writer.AddText(path, script));
    }

    /// <summary>Writes the cards' idol pictures below <paramref name="sourceDir"/>, each idol in its own hue.</summary>
    public static void WriteIdolPictures(string sourceDir)
    {
        foreach (var (picture, idol) in CardSample.IdolPictures())
        {
            var path = Path.Combine(sourceDir, picture + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, DemoPicture.IdolPng(128, 160, IdolColour(idol)));
        }
    }

    /// <summary>Writes the pictures the sample's item icons load below <paramref name="sourceDir"/>, each item its own shade, and the small icons the texts show inside their lines.</summary>
    public static void WriteItemPictures(string sourceDir)
    {
        var content = MasterContent.Sample();
        WriteItemPictures(sourceDir, ItemPictures.Paths(content));
        foreach (var (icon, k) in InlinePictures.ItemIcons(content).Select((path, k) => (path, k)))
        {
            WriteSprite(sourceDir, icon, 40, 40, (byte)(250 - (k * 29 % 150)), (byte)(120 + (k * 37 % 130)));
        }
    }

    /// <summary>The stamp card's backgrounds and logos of every grade and the bonus banner's label.</summary>
    public static IReadOnlyList<string> StampCardPicturePaths { get; } =
        [.. Enumerable.Range(1, 5).SelectMany(grade => new[] { Tolvane.DM.StampLoginBonusDM.GetStampLoginBonusBackgroundAssetPath(grade), Tolvane.DM.StampLoginBonusDM.GetStampLoginBonusLogoAssetPath(grade) }).Distinct(), Tolvane.DM.StampLoginBonusDM.BonusLabelAssetPath];

    /// <summary>Writes the login bonuses' pictures below <paramref name="sourceDir"/>: the coin and the live points they give, the stamp card's pale cards, pink logos and label.</summary>
    public static void WriteLoginBonusPictures(string sourceDir)
    {
        WriteSprite(sourceDir, MasterContent.SnsCoinThumbnailPath, 128, 128, 120, 220);
        WriteSprite(sourceDir, MasterContent.LivePointThumbnailPath, 128, 128, 230, 180);
        foreach (var (path, k) in StampCardPicturePaths.Select((path, k) => (path, k)))
        {
            var isCard = path.StartsWith("Textures/UI/", StringComparison.Ordinal);
            WritePicture(sourceDir, path, isCard ? DemoPicture.Png(960, 300, (byte)(250 - (k * 12)), 235, 200) : DemoPicture.Png(360, 90, 240, (byte)(110 + (k * 10)), 160));
        }

        foreach (var bonus in SampleFacts.LoginBonusFacts.EventBonuses)
        {
            var shade = (byte)(200 + (bonus.Id * 15));
            WritePicture(sourceDir, SampleFacts.LoginBonusFacts.EventBackgroundPath(bonus.Id), DemoPicture.Png(1136, 640, 255, shade, 210));
            WritePicture(sourceDir, SampleFacts.LoginBonusFacts.EventTitlePath(bonus.Id), DemoPicture.Png(320, 80, 250, 120, shade));
        }

        WritePicture(sourceDir, SampleFacts.LoginBonusFacts.ComebackBackgroundPath, DemoPicture.Png(1136, 640, 200, 230, 255));
        WriteSprite(sourceDir, SampleFacts.LoginBonusFacts.HappyBoxTitleImagePath, DemoPicture.Png(320, 80, 255, 190, 90));
    }

    /// <summary>Writes the flower-stand event's entry picture, background, stand pictures and its accessories' textures and thumbnails below <paramref name="sourceDir"/>.</summary>
    public static void WriteFlowerStandPictures(string sourceDir)
    {
        WritePicture(sourceDir, SampleFacts.FlowerStandEventFacts.EntryPopupImagePath, DemoPicture.Png(640, 300, 250, 200, 220));
        WritePicture(sourceDir, SampleFacts.FlowerStandEventFacts.BackgroundAssetPath, DemoPicture.Png(1386, 852, 120, 70, 100));
        foreach (var (type, step, color, path) in Master.EventSample.FlowerStandPictures())
        {
            WritePicture(sourceDir, path, color is { } idol
                ? DemoPicture.Blooms(360, 400, SKColor.Parse(Master.IdolSample.ThemeColor(idol)[..6]), step * 3, type == Tolvane.DM.Dbapi.FlowerStandType.Main ? 0 : 1)
                : DemoPicture.Border(360, 400, 14, new Engine.Color(0.55f, 0.35f, 0.2f)));
        }

        foreach (var (texture, thumbnail, k) in SampleFacts.FlowerStandEventFacts.AccessoryPaths.Zip(SampleFacts.FlowerStandEventFacts.AccessoryThumbPaths).Select((paths, k) => (paths.First, paths.Second, k)))
        {
            var (red, green, blue) = ((byte)(250 - (k * 60)), (byte)(190 + (k * 20)), (byte)(90 + (k * 70)));
            // The accessory lies over the whole stand, so it is a frame that leaves the flowers seen.
            WritePicture(sourceDir, texture, DemoPicture.Border(360, 400, 16, new Engine.Color(red / 255f, green / 255f, blue / 255f)));
            WritePicture(sourceDir, thumbnail, DemoPicture.Png(96, 96, red, green, blue));
        }
    }

    /// <summary>Writes the home's own button, icon, top banner (the sample's and one of each transition type) and flower-stand button pictures below <paramref name="sourceDir"/>.</summary>
    public static void WriteHomePictures(string sourceDir)
    {
        WriteScoreBattlePictures(sourceDir);
        WriteItemPictures(sourceDir, [Tolvane.View.Home.ExpeditionEntrance.ButtonImagePath, Tolvane.View.Home.UnselectedCrownForceSetDialogItem.Ability3ImagePath]);
        WriteBirthdayPictures(sourceDir);
        HomeBackgroundPictures.Write(sourceDir);
        foreach (var (banner, k) in SampleFacts.HomeFacts.TopBanners.Select((banner, k) => (banner.ImagePath, k)))
        {
            WritePicture(sourceDir, banner, DemoPicture.Png(290, 110, (byte)(220 - (k * 45 % 200)), 120, (byte)(100 + (k * 45 % 150))));
        }

        foreach (var type in Enum.GetValues<Tolvane.DM.Dbapi.BannerTransitionType>())
        {
            var k = (int)type;
            WritePicture(sourceDir, SampleFacts.HomeFacts.TypeBannerImagePath(k), DemoPicture.Png(290, 110, (byte)(90 + (k * 41 % 160)), (byte)(200 - (k * 23 % 120)), 140));
        }

        WritePicture(sourceDir, SampleFacts.FlowerStandEventFacts.HomeImageAssetPath, DemoPicture.Png(116, 60, 240, 150, 190));
        WriteFlowerStandPictures(sourceDir);
        WriteNoticePictures(sourceDir);
        WriteWhiteDayPictures(sourceDir);
        WriteValentinePictures(sourceDir);
    }

    /// <summary>Writes the stickers at their design size, each in its own colour so that neighbours in a list tell apart.</summary>
    public static void WriteStickerPictures(string sourceDir)
    {
        foreach (var (sticker, k) in LivePictures.StickerPaths(MasterContent.Sample()).Select((path, k) => (path, k)))
        {
            WriteSprite(sourceDir, sticker, (int)StickerView.DefaultSize.X, (int)StickerView.DefaultSize.Y, (byte)(240 - (k * 37 % 140)), (byte)(110 + (k * 53 % 140)));
        }
    }

    /// <summary>Writes the score battles' pictures and the home entrance's banner: the home shows the battle's entrance while one runs.</summary>
    public static void WriteScoreBattlePictures(string sourceDir)
    {
        // A sticker's frame is drawn over the whole sticker, so only its border is opaque.
        foreach (var (picture, k) in ScoreBattlePictures.Paths(MasterContent.Sample()).Select((path, k) => (path, k)))
        {
            var (red, green) = ((byte)(120 + (k * 29 % 120)), (byte)(200 - (k * 17 % 100)));
            if (IsBackground(picture))
            {
                // A battle's background fills the screen in a background picture's proportion.
                WritePicture(sourceDir, picture, DemoPicture.Png(231, 142, red, 70, 140));
                continue;
            }

            WriteSprite(sourceDir, picture, picture.StartsWith("sticker/frame", StringComparison.Ordinal)
                ? DemoPicture.Border((int)StickerView.DefaultSize.X, (int)StickerView.DefaultSize.Y, 6, new Color(red / 255f, green / 255f, 1f))
                : DemoPicture.Png(128, 64, red, green, 255));
        }

        WritePicture(sourceDir, Tolvane.AssetPath.ScoreBattleEntryBannerPath, DemoPicture.Png(240, 90, 210, 80, 150));
    }

    /// <summary>Writes the valentine entrances, the gift view's information picture and each idol's gift box, plain and glowing, in her hue.</summary>
    public static void WriteValentinePictures(string sourceDir)
    {
        WritePicture(sourceDir, SampleFacts.ValentineFacts.EntranceBannerPath, DemoPicture.Png(240, 90, 250, 150, 180));
        WritePicture(sourceDir, SampleFacts.ValentineFacts.EntranceButtonPath, DemoPicture.Png(120, 56, 240, 110, 150));
        WritePicture(sourceDir, Tolvane.AssetPath.ValentineGiftInfoImagePath, DemoPicture.Png(320, 120, 255, 220, 230));
        foreach (var idolId in IdolSample.IdolIds)
        {
            var hue = IdolColour(idolId);
            WriteSprite(sourceDir, IdolSample.ValentineGiftPicture(idolId), DemoPicture.Png(96, 96, hue.Red, hue.Green, hue.Blue));
            WriteSprite(sourceDir, IdolSample.ValentineGiftGlowPicture(idolId), DemoPicture.Png(120, 120, 255, 240, 160));
        }
    }

    /// <summary>Writes the White Day entrance and logo, and each idol's event background in her hue, below <paramref name="sourceDir"/>.</summary>
    public static void WriteWhiteDayPictures(string sourceDir)
    {
        WritePicture(sourceDir, SampleFacts.WhiteDayFacts.HomeImagePath, DemoPicture.Png(180, 90, 200, 230, 250));
        WritePicture(sourceDir, SampleFacts.WhiteDayFacts.LogoPath, DemoPicture.Png(240, 90, 230, 240, 255));
        foreach (var idolId in SampleFacts.WhiteDayFacts.IdolIds)
        {
            var hue = IdolColour(idolId);
            WritePicture(sourceDir, SampleFacts.WhiteDayFacts.BackgroundPath(idolId), DemoPicture.Png(231, 142, hue.Red, hue.Green, hue.Blue));
        }
    }

    /// <summary>Writes the sample notices' banners and the notice card parts' centre pictures below <paramref name="sourceDir"/>.</summary>
    public static void WriteNoticePictures(string sourceDir)
    {
        WritePicture(sourceDir, SampleFacts.NoticeFacts.DetailBannerPath, DemoPicture.Png(416, 208, 120, 170, 230));
        WritePicture(sourceDir, SampleFacts.NoticeFacts.ListBannerPath, DemoPicture.Png(600, 120, 230, 170, 120));
        WritePicture(sourceDir, SampleFacts.NoticeFacts.PartBannerPath, DemoPicture.Png(480, 96, 170, 230, 150));
        foreach (var row in MasterContent.Sample().Tables.Single(table => table.Name == "m_card_notice").Rows)
            WritePicture(sourceDir, (string)row[1]!, DemoPicture.Png(120, 120, 250, 220, 120));
    }

    /// <summary>Writes each idol's birthday banner, gift, background, logo, name ribbon and date balloon below <paramref name="sourceDir"/>, in her hue.</summary>
    public static void WriteBirthdayPictures(string sourceDir)
    {
        for (var idolId = 1; idolId <= IdolSample.IdolCount; idolId++)
        {
            var hue = IdolColour(idolId);
            WritePicture(sourceDir, SampleFacts.HomeFacts.CelebrationImagePath(idolId), DemoPicture.Png(240, 90, hue.Red, hue.Green, hue.Blue));
            WritePicture(sourceDir, SampleFacts.HomeFacts.GiftImagePath(idolId), DemoPicture.Png(96, 96, hue.Red, hue.Green, hue.Blue));
            foreach (var (kind, width, height) in BirthdayPictures)
            {
                WritePicture(sourceDir, string.Create(CultureInfo.InvariantCulture, $"Textures/Birthday/birthday_{kind}_{idolId:D2}"), DemoPicture.Png(width, height, hue.Red, hue.Green, hue.Blue));
            }
        }
    }

    /// <summary>Writes a picture for each item icon path below <paramref name="sourceDir"/>, each its own shade.</summary>
    /// <remarks>
    /// A bundled icon is a sprite: the reward popups load an item's icon as one, and a sprite still answers a load
    /// of its picture. "Textures/" paths stay plain images.
    /// </remarks>
    public static void WriteItemPictures(string sourceDir, IEnumerable<string> paths)
    {
        foreach (var (picture, k) in paths.Select((path, k) => (path, k)))
        {
            var png = DemoPicture.Png(64, 64, (byte)(90 + (k * 23 % 150)), (byte)(200 - (k * 31 % 150)), 255);
            if (picture.StartsWith("Textures/", StringComparison.Ordinal))
            {
                WritePicture(sourceDir, picture, png);
            }
            else
            {
                WriteSprite(sourceDir, picture, png);
            }
        }
    }

    /// <summary>Writes the sample cards' pictures below <paramref name="sourceDir"/>, each at the card's ratio, each card its own shade.</summary>
    public static void WriteCardPictures(string sourceDir)
    {
        foreach (var (picture, card) in CardPictures.Paths(MasterContent.Sample()))
        {
            var shade = (byte)(80 + (card * 37 % 160));
            WritePicture(sourceDir, picture, DemoPicture.Png(100, 140, shade, (byte)(220 - (shade / 2)), 200));
        }
    }

    /// <summary>Writes the banner of each sample event a story-event series maps below <paramref name="sourceDir"/>, each its own shade.</summary>
    public static void WriteStoryEventBanners(string sourceDir)
    {
        foreach (var (banner, k) in StoryEventBanners.Paths(MasterContent.Sample()).Select((path, k) => (path, k)))
        {
            WriteBundle(sourceDir, banner, writer => writer.AddTexture(banner, DemoPicture.Png(480, 96, (byte)(200 - (k * 37 % 120)), 90, (byte)(120 + (k * 29 % 120)))));
        }
    }

    /// <summary>Writes the banner of every sample expedition, each its own shade, the reward lines' frames and the result's pop picture below <paramref name="sourceDir"/>.</summary>
    public static void WriteExpeditionPictures(string sourceDir)
    {
        var constants = MasterContent.Sample().ConstantStrings;
        WriteSprite(sourceDir, constants[Tolvane.DM.Dbapi.ConstantString.ExpeditionRewardItemPreTextureNormalAssetPath], 140, 140, 230, 220);
        WriteSprite(sourceDir, constants[Tolvane.DM.Dbapi.ConstantString.ExpeditionRewardItemPreTextureEventAssetPath], 140, 140, 250, 170);
        WritePicture(sourceDir, Tolvane.View.Expedition.ExpeditionRewardPop.TexturePath, DemoPicture.Png(400, 100, 250, 200, 90));
        var table = MasterContent.Sample().Tables.Single(table => table.Name == "m_expedition");
        var column = ItemPictures.Columns(table.Create).IndexOf("banner_asset_path");
        foreach (var (banner, k) in table.Rows.Select(row => row[column]).OfType<string>().Distinct().Select((path, k) => (path, k)))
        {
            WriteBundle(sourceDir, banner, writer => writer.AddTexture(banner, DemoPicture.Png(420, 100, (byte)(90 + (k * 33 % 120)), (byte)(160 - (k * 19 % 80)), 210)));
        }
    }

    /// <summary>Writes the event banners no story-event series shows, as the song select's sprites, below <paramref name="sourceDir"/>.</summary>
    public static void WriteSongSelectBanners(string sourceDir)
    {
        foreach (var banner in LivePictures.BannerPaths(MasterContent.Sample()))
        {
            WriteSprite(sourceDir, banner, 480, 96, 200, 120);
        }
    }

    /// <summary>Writes each sample event's story background below <paramref name="sourceDir"/>, each its own shade.</summary>
    public static void WriteEventStoryBackgrounds(string sourceDir)
    {
        foreach (var (picture, k) in EventStoryPictures.BackgroundPaths(MasterContent.Sample()).Select((path, k) => (path, k)))
        {
            WriteBundle(sourceDir, picture, writer => writer.AddTexture(picture, DemoPicture.Png(231, 142, (byte)(150 + (k * 31 % 100)), (byte)(120 + (k * 17 % 100)), 210)));
        }
    }

    /// <summary>Writes the board stages' pictures below <paramref name="sourceDir"/>, each its own shade, and the autographs' presentation pictures.</summary>
    public static void WriteContentBoardPictures(string sourceDir)
    {
        foreach (var (picture, k) in ContentBoardPictures.Paths(MasterContent.Sample()).Select((path, k) => (path, k)))
        {
            WriteBundle(sourceDir, picture, writer => writer.AddTexture(picture, DemoPicture.Png(ContentBoardPictures.Side, ContentBoardPictures.Side, (byte)(110 + (k * 37 % 120)), 170, (byte)(160 + (k * 23 % 90)))));
        }

        foreach (var effect in ContentBoardPictures.AutographEffectPaths(MasterContent.Sample()))
        {
            WriteSprite(sourceDir, effect, 450, 630, 250, 235);
        }
    }

    /// <summary>Writes the main story's chapter pictures below <paramref name="sourceDir"/>, each its own shade.</summary>
    public static void WriteStoryChapterPictures(string sourceDir)
    {
        foreach (var (picture, k) in StoryChapterPictures.Paths(MasterContent.Sample()).Select((path, k) => (path, k)))
        {
            WriteBundle(sourceDir, picture, writer => writer.AddTexture(picture, DemoPicture.Png(480, 200, (byte)(120 + (k * 41 % 120)), (byte)(150 + (k * 23 % 90)), 200)));
        }
    }

    /// <summary>
    /// Writes the beginner header's inline picture, the banner of every panel mission, as the missions screen shows
    /// them, and the background of every panel mission's board.
    /// </summary>
    public static void WriteMissionPictures(string sourceDir)
    {
        WriteSprite(sourceDir, SystemSample.BeginnerHeaderImagePath, 96, 32, 120, 200);
        var table = MasterContent.Sample().Tables.Single(table => table.Name == "m_panel_mission");
        var columns = ItemPictures.Columns(table.Create);
        foreach (var (column, width, height, shade) in new[] { ("banner_asset_path", 400, 134, (byte)110), ("top_background_asset_path", 693, 426, (byte)235) })
        {
            var index = columns.IndexOf(column);
            foreach (var picture in table.Rows.Select(row => row[index]).OfType<string>().Distinct())
            {
                WriteBundle(sourceDir, picture, writer => writer.AddTexture(picture, DemoPicture.Png(width, height, shade, 190, 230)));
            }
        }
    }

    /// <summary>Writes each sample gacha group's tab and main banner, its story's pictures, the banner of each step-up series and bailout group and the bonus counter's caption, below <paramref name="sourceDir"/>.</summary>
    public static void WriteGachaBanners(string sourceDir)
    {
        foreach (var group in SampleFacts.GachaFacts.Groups)
        {
            var shade = (byte)(60 + (group.Id * 20 % 180));
            WriteSprite(sourceDir, SampleFacts.GachaFacts.TabImagePath(group.Id), 228, 72, 120, shade);
            var main = SampleFacts.GachaFacts.MainImagePath(group.Id);
            WriteBundle(sourceDir, main, writer => writer.AddTexture(main, DemoPicture.Png(700, 280, 200, shade, 160)));
            if (group.StoryLabel is not null)
            {
                var storyBanner = SampleFacts.GachaFacts.StoryBannerPath(group.Id);
                var storyBackground = SampleFacts.GachaFacts.StoryBackgroundPath(group.Id);
                WriteBundle(sourceDir, storyBanner, writer => writer.AddTexture(storyBanner, DemoPicture.Png(600, 150, 240, shade, 200)));
                WriteBundle(sourceDir, storyBackground, writer => writer.AddTexture(storyBackground, DemoPicture.Png(568, 320, 60, 40, shade)));
            }

            if (group.IsStepup)
            {
                var banner = SampleFacts.GachaFacts.StepupBannerPath(group.Id);
                WriteBundle(sourceDir, banner, writer => writer.AddTexture(banner, DemoPicture.Png(640, 160, 230, (byte)(60 + (group.Id * 20)), 120)));
            }
        }

        foreach (var groupId in SampleFacts.BailoutFacts.Products.Select(product => product.GachaGroupId).Distinct())
        {
            WriteSprite(sourceDir, SampleFacts.BailoutFacts.BannerPath(groupId), 200, 90, 230, (byte)(80 + (groupId * 40)));
        }

        var caption = Tolvane.DM.GachaTopDM.GetBonusCaptionImagePath();
        WritePicture(sourceDir, caption, DemoPicture.Png(48, 48, 240, 190, 60));
    }

    /// <summary>
    /// Writes the twelve system backgrounds below <paramref name="sourceDir"/>: one in each idol's hue, darkened, and the
    /// common one in grey, in the new pictures' proportion.
    /// </summary>
    public static void WriteSystemBackgrounds(string sourceDir)
    {
        for (var number = 1; number <= SystemBackgroundCount; number++)
        {
            var path = Path.Combine(sourceDir, string.Format(System.Globalization.CultureInfo.InvariantCulture, Tolvane.DM.BackgroundTheme.SystemBackgroundPath, number.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)) + ".png");
            var hue = number < SystemBackgroundCount ? IdolColour(number) : new SKColor(150, 150, 160);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, DemoPicture.Png(231, 142, (byte)(hue.Red / 2), (byte)(hue.Green / 2), (byte)(hue.Blue / 2)));
        }
    }

    /// <summary>Writes the card detail's frame behind the third ability, wide enough for its sliced borders, its label the lesson hub reads, the crown roulette's label, and the deck pages' leader mark below <paramref name="sourceDir"/>.</summary>
    public static void WriteCardDetailPictures(string sourceDir)
    {
        WriteItemPictures(sourceDir, [Tolvane.AssetPath.ActAbilityLabelAssetPath, Tolvane.AssetPath.ActAbilityLessonAssetPath]);
        var path = Path.Combine(sourceDir, Tolvane.View.Card.CardDetailDialogItem.Ability3FramePath + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, DemoPicture.Png(120, 40, 90, 140, 220));
        WritePicture(sourceDir, Tolvane.DM.Deck.CenterIconAssetPaths, DemoPicture.Png(40, 22, 250, 190, 50));
    }

    /// <summary>Writes each idol's small, small cut-out, medium, medium favourite and large pictures, in her hue, and the idol tiles' favourite label below <paramref name="sourceDir"/>.</summary>
    public static void WriteIdolThumbnails(string sourceDir)
    {
        var table = MasterContent.Sample().Tables.Single(table => table.Name == "m_idol");
        var columns = ItemPictures.Columns(table.Create);
        var pictures = new[] { "thumbnail_small_asset_path", "thumbnail_small_alpha_asset_path", "thumbnail_medium_asset_path", "thumbnail_medium_favorite_asset_path" }.Select(name => columns.IndexOf(name)).ToArray();
        foreach (var row in table.Rows)
        {
            foreach (var column in pictures)
            {
                WritePicture(sourceDir, (string)row[column]!, DemoPicture.IdolPng(96, 96, IdolColour((int)row[0]!)));
            }

            // The idol choice of a gacha shows the large one as a sprite.
            WriteSprite(sourceDir, (string)row[columns.IndexOf("thumbnail_large_asset_path")]!, DemoPicture.IdolPng(128, 160, IdolColour((int)row[0]!)));
        }

        WritePicture(sourceDir, Tolvane.DM.DefaultIdolThumbnail.FavoriteLabelTexturePath, DemoPicture.Png(50, 28, 240, 90, 130));
    }

    /// <summary>Writes the how-to guide's backgrounds and theme pictures below <paramref name="sourceDir"/>, at the screen's proportion, each its own shade.</summary>
    public static void WriteHowToGuidePictures(string sourceDir)
    {
        foreach (var (picture, k) in RoadAssets.HowToGuidePicturePaths(MasterContent.Sample()).Select((path, k) => (path, k)))
        {
            WritePicture(sourceDir, picture, DemoPicture.Png(240, 135, (byte)(40 + (k * 47 % 180)), 110, 200));
        }
    }

    /// <summary>Writes the pictures of the tutorial live's guide pages below <paramref name="sourceDir"/>.</summary>
    public static void WriteTutorialGuidePictures(string sourceDir) => WriteGuidePictures(sourceDir, TutorialGuidePicturePaths, 0);

    /// <summary>The colour of an idol's figure in its stand-in pictures: each of the eleven idols its own hue.</summary>
    public static SKColor IdolColour(int idolId) => SKColor.FromHsv(360f * (idolId - 1) / 11, 60f, 95f);

    /// <summary>A stage background or a guide page is read as a sprite from a bundle, as only paths under "Textures/" are read as bare pictures.</summary>
    private static void WriteSprite(string sourceDir, string assetPath, int width, int height, byte red, byte green) =>
        WriteSprite(sourceDir, assetPath, DemoPicture.Png(width, height, red, green, 255));

    // "Textures/" paths are read as plain images; the others as bundles holding the texture under the path.
    // The event backgrounds ("..._bg") fill the screen as well.
    private static bool IsBackground(string assetPath) => assetPath.StartsWith("Textures/Background/", StringComparison.Ordinal) || assetPath.EndsWith("_bg", StringComparison.Ordinal);

    internal static void WritePicture(string sourceDir, string assetPath, byte[] png)
    {
        if (assetPath.StartsWith("Textures/", StringComparison.Ordinal))
        {
            var path = Path.Combine(sourceDir, assetPath + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
        }
        else
        {
            WriteBundle(sourceDir, assetPath, writer => writer.AddTexture(assetPath, png));
        }
    }

    /// <summary>Writes a picture outside "Textures/" as a bundle holding it and a sprite over the whole of it.</summary>
    internal static void WriteSprite(string sourceDir, string assetPath, byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        var texture = assetPath + ".png";
        WriteBundle(sourceDir, assetPath, writer => writer
            .AddTexture(texture, png)
            .AddSprite(assetPath, texture, new Rect(0, 0, bitmap.Width, bitmap.Height), new Vector2(0.5f, 0.5f)));
    }

    internal static void WriteBundle(string sourceDir, string assetPath, Func<AssetBundleWriter, AssetBundleWriter> fill)
    {
        var path = Path.Combine(sourceDir, assetPath + ".bundle");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, fill(new AssetBundleWriter()).ToArray());
    }

    // Each guide page a shade of its own, counted from the first page's shade.
    private static void WriteGuidePictures(string sourceDir, IReadOnlyList<string> paths, int firstShade)
    {
        foreach (var (path, k) in paths.Select((path, k) => (path, firstShade + k)))
        {
            WriteSprite(sourceDir, path, 480, 270, (byte)(60 + (40 * k)), 120);
        }
    }
}
