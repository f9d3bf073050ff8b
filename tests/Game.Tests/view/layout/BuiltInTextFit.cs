/*
 * Finds texts that overflow their labels in the templates of the built-in bundle. Templates
 * supplies the names a theory runs over, and Check sets up a host, a bundle and a screen for one
 * name and hands them to the caller's callback. The callback instantiates the template and calls
 * CheckTexts, which names a graphic with Path, picks strings for it with TextsOf and measures them
 * with Fault. Faults gather as readable strings in one list, and an empty list means the template
 * passes. The bundle bytes and the text table are static and shared by the runs.
 */
using System.Numerics;
using ContentBuilder.BuiltIn;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;
using Tolvane.View.Common.Dialog;
using Sulvex.TextView;
using RichText = Sulvex.Components.TextView;

namespace Game.Tests.View.Layout;

/// <summary>
/// Lays the built-in templates out on the 1136 x 640 reference, held inactive so their components only lay out, and
/// tells where a text does not fit its label's box: the dialogs' and the screens' text-fit tests share it.
/// </summary>
internal static class BuiltInTextFit
{
    public const float Slack = 0.5f;

    /// <summary>
    /// Stand for unknown texts in TextsOf: 11 characters for a box of one line, and 23 in the
    /// sentence below for a taller box. Changing their length changes how strict the representative
    /// check is.
    /// </summary>
    private const string Phrase = "プロフィールを変更する";
    private const string Sentence = "ノーツが判定ラインに重なったらタップしましょう";

    public static readonly Vector2 Layout = new(1136f, 640f);

    /// <summary>
    /// Built on first use and kept, because Templates and Check run many times and open a bundle of
    /// their own from these bytes. Lazy's default mode also lets tests on several threads share the
    /// one build.
    /// </summary>
    private static readonly Lazy<byte[]> Bundle = new(BuiltInBundle.Build);
    /// <summary>
    /// A template counts as a dialog when its root carries a component of one of these types or of
    /// a type derived from them. A new dialog base type has to be added here, or its templates land
    /// among the screens.
    /// </summary>
    private static readonly Type[] DialogTypes = [typeof(Base), typeof(CommonDialogItemBase), typeof(FullScreenDialogItemBase), typeof(EffectDialogItemBase)];

    /// <summary>The texts the game puts in labels, by the end of the label's path: the guide pages' captions, the data link's figures.</summary>
    private static readonly Dictionary<string, string[]> DemoTexts = WithProfileRows(new()
    {
        ["ImageDialogItem/Caption"] = [.. GuideSample.Texts().Values, .. SystemSample.Texts().Where(pair => pair.Key.StartsWith("guide_", StringComparison.Ordinal)).Select(pair => pair.Value)],
        ["AgreeBox/Label"] = ["□ 同意する"],
        ["FriendDialogItem/ReceivedFriendRequestCount/Label"] = ["99"],
        ["FriendDialogItem/FriendCountLabel"] = ["フレンド数 100/100"],
        ["NoticeDialogItem/Unread0/Label"] = ["999"],
        ["NoticeDialogItem/Unread1/Label"] = ["999"],
        ["NoticeDialogItem/Unread2/Label"] = ["999"],
        ["SearchView/UserIdLabel"] = ["123456789"],
        ["UserLvText"] = ["300"],
        ["SnsCoinText"] = ["1234567"],
        ["SnsCoinDetailFreeText"] = ["無償"],
        ["SnsCoinDetailPaymentText"] = ["有償"],
        ["SnsCoinDetailFreeCountText"] = ["123456"],
        ["SnsCoinDetailPaymentCountText"] = ["123456"],
        ["Page/FreeText"] = ["無償"],
        ["Page/BillingText"] = ["有償"],
        ["Page/FreeSnsCoin"] = ["123456"],
        ["Page/BillingSnsCoin"] = ["123456"],
        ["Funds/EventPointTitle"] = ["所持ポイント"],
        ["Funds/EventPointValue"] = ["1234567"],
        ["Funds/EventMoneyValue"] = ["1234567"],
        ["ContentBoardDialogItem/CoinButton/Label"] = ["解放"],
        ["EventFlowerStandEntryDialogItem/CloseButton/Text"] = ["閉じる"],
        ["EventFlowerStandEntryDialogItem/RuleButton/Text"] = ["ルール"],
        ["EventFlowerStandEntryDialogItem/TransitionButton/Text"] = ["参加する"],
        ["ColorToggle/IdolName"] = ["ベルモント"],
        ["Ability1/Ability1Text"] = ["12345"],
        ["Ability2/Ability2Text"] = ["12345"],
        ["Ability3/Ability3Text"] = ["12345"],
        ["CellTemplate/HoldingAmountText"] = ["所持数 9999"],
        ["CoinButton/CoinLabel"] = ["1234567"],
        ["Thumbnail/BlankNode/Text"] = ["はずす"],
        ["Thumbnail/ContentNode/Info"] = ["Lv.100"],
        ["ContentNode/Rank/RankText"] = ["4"],
        ["DeckNumberIcon/DeckNumberText"] = ["7"],
        ["SelectedMark/SelectedOrderText"] = ["7"],
        ["AgeInputDialogItem/YearText"] = ["2026"],
        ["AgeInputDialogItem/YearInput/Text"] = ["2026"],
        ["AgeInputDialogItem/MonthInput/Text"] = ["12"],
        ["CheckChildMessageDialogItem/CurrentText"] = ["99999"],
        ["CheckChildMessageDialogItem/LimitText"] = ["99999"],
        ["ItemShopSuitTicketShortageDialogITem/ShopButton/Label"] = ["ショップへ"],
        ["ItemShopSuitTicketShortageDialogITem/OkButton/Label"] = ["閉じる"],
        ["AgeInputDialogItem/MonthText"] = ["12"],
        ["BirthDayInputDialogItem/MonthInput/Text"] = ["12"],
        ["BirthDayInputDialogItem/DayInput/Text"] = ["31"],
        ["Panel/Level"] = ["300"],
        ["ItemChangeElement/Element"] = ["有償ジュエル"],
        ["ItemChangeElement/Before"] = ["123,456"],
        ["ItemChangeElement/After"] = ["123,456"],
        ["BillingChangeElement/Element"] = ["有償ジュエル"],
        ["BillingChangeElement/Before"] = ["123,456"],
        ["BillingChangeElement/After"] = ["123,456"],
        ["BillingDetailChangeElement/Element"] = ["有償ジュエル"],
        ["BillingDetailChangeElement/Before"] = ["123,456"],
        ["BillingDetailChangeElement/After"] = ["123,456"],
        ["DetailAmount/AmountText"] = ["×1,234"],
        ["Pager/PagerLabel"] = ["10/10"],
        ["Medals/PremierMedalLabel"] = ["99999"],
        ["Medals/GoldMedalLabel"] = ["99999"],
        ["Medals/SilverMedalLabel"] = ["99999"],
        ["Medals/MicPiece"] = ["9999"],
        ["Tickets/FreePremiereSuitTicket"] = ["9999"],
        ["Tickets/BillingPremiereSuitTicket"] = ["9999"],
        ["Tickets/SpecialSuitTicket"] = ["9999"],
        ["FilterSorterButton/CardListControlButton/SortButton/Label"] = ["追加順"],
        ["Page/CardListControlButton/SortButton/Label"] = ["販売開始順"],
        ["SpecialSuitTicketChangeElement/Element"] = ["衣装チケット"],
        ["SpecialSuitTicketChangeElement/Before"] = ["1,234"],
        ["SpecialSuitTicketChangeElement/After"] = ["1,234"],
        ["PremiereSuitTicketChangeElement/Element"] = ["衣装チケット"],
        ["PremiereSuitTicketChangeElement/Before"] = ["1,234"],
        ["PremiereSuitTicketChangeElement/After"] = ["1,234"],
        ["PremiereSuitTicketDetailChangeElement/Element"] = ["衣装チケット"],
        ["PremiereSuitTicketDetailChangeElement/Before"] = ["1,234"],
        ["PremiereSuitTicketDetailChangeElement/After"] = ["1,234"],
        ["TotalAbilityText"] = ["12345"],
        ["Attribute1AbilityText"] = ["4567"],
        ["Attribute2AbilityText"] = ["4567"],
        ["Attribute3AbilityText"] = ["4567"],
        ["Preview/SubSkillDetail"] = ["歌唱力アップ"],
        ["StoryConfirmReplayDialogItem/MessageText"] = ["「はじまりの日」第12話を解放して読みますか？", "「星降る夜のステージ」舞台裏 第12話（選択版）を解放して読みますか？"],
        ["StoryConfirmReplayDialogItem/TicketNumText"] = ["12345/12345"],
        ["StoryConfirmReplayDialogItem/EpisodeNumNameText"] = ["第12話"],
        ["StoryConfirmReplayDialogItem/AlertText"] = ["次の章を解放するにはライブのクリアが必要です"],
        ["SideStoryConfirmReplayDialogItem/StoryInfoText"] = ["[夏色の約束] コルウィン 第3話"],
        ["RewardPointLabel"] = ["今回の獲得"],
        ["TotalPointLabel"] = ["合計"],
        ["RewardPointValue/Back"] = ["0000000"],
        ["RewardPointValue/Front"] = ["1234567"],
        ["TotalPointValue/Back"] = ["0000000"],
        ["TotalPointValue/Front"] = ["1234567"],
        ["Offset/PointValue/Back"] = ["00000"],
        ["Offset/PointValue/Front"] = ["12345"],
        ["StoryLiveContentDialogItem/Text"] = ["新しいライブ「星降る夜のステージ」が遊べるようになりました"],
        ["StoryFullScreenImageContentDialogItem/Text"] = ["「はじまりの日」の背景がホームで選べるようになりました"],
        ["StatusBar/Total/StatusText"] = ["123456"],
        ["StatusBar/Ability1/StatusText"] = ["45678"],
        ["StatusBar/Ability2/StatusText"] = ["45678"],
        ["StatusBar/Ability3/StatusText"] = ["45678"],
        ["RateText"] = ["12.345%"],
        ["LiveAchievementCell/ConditionLabel"] = ["クリア回数"],
        ["LiveAchievementCell/Condition"] = ["1000000"],
        ["ScoreBest/Value"] = ["1234567"],
        ["ComboBest/Value"] = ["1234"],
        ["CountBest/Value"] = ["1234"],
        ["Tickets/TicketCount"] = ["999"],
        ["BailoutShopPurchaseDialogItem/Before"] = ["999"],
        ["BailoutShopPurchaseDialogItem/After"] = ["996"],
        ["ValueLabel"] = ["10"],
        ["TimingStepper/Value"] = ["-50"],
        ["ResultContent/Label"] = ["8回目"],
        ["ResultContent/Result"] = ["-50"],
        ["TapSeRow/TapSeName"] = ["スタンダード", "クラップ"],
        ["EffectSettingsDialogItem/MusicTitleText"] = ["きらめきステップ・オン・ザ・ステージ"],
        ["DetailValue/Number"] = ["12345678"],
        ["Header/Level"] = ["300"],
        ["MineContainer/UserId"] = ["123456789"],
        ["BirthdayButton/Label"] = ["誕生日を入力", "誕生日を確認"],
        ["Live/TotalClearCount"] = ["9999回", "123/123"],
    });

    /// <summary>Adds the numbered rows: the profile dialogs' ranks, counts and units and the score battle's difficulty buttons, the longest the sample makes.</summary>
    private static Dictionary<string, string[]> WithProfileRows(Dictionary<string, string[]> texts)
    {
        // Covers rows 0 to 19 for each kind of rank. The entries are only looked up by path, so a
        // key for a row that no template has does no harm, while a row past 19 would fall back to
        // its own or a representative text.
        for (var row = 0; row < 20; row++)
        {
            foreach (var rank in new[] { "ClearRank", "UseIdolRank", "HighUseIdolRank", "LowUseIdolRank" })
            {
                // The key becomes, for example, "ClearRank0/Rank". Assigning through the indexer
                // replaces an entry that is already there, where Add would throw.
                texts[$"{rank}{row}/Rank"] = ["10位"];
            }

            texts[$"ClearRank{row}/ClearCount"] = ["999"];
            texts[$"ClearRank{row}/ClearCountSuffix"] = ["回"];
            texts[$"UseIdolRank{row}/UseCount"] = ["9999回"];
            texts[$"HighUseIdolRank{row}/UseCount"] = ["9999"];
            texts[$"HighUseIdolRank{row}/UseCountSuffix"] = ["回"];
            texts[$"LowUseIdolRank{row}/UseCount"] = ["999"];
            texts[$"LowUseIdolRank{row}/UseCountSuffix"] = ["回"];
            texts[$"LowUseIdolRank{row}/IdolName"] = ["ミラー・ヴェッシン"];
            for (var count = 0; count < 3; count++)
            {
                texts[$"DifficultyInfo{row}/Count{count}"] = ["999"];
            }
        }

        // The score battle's four difficulty buttons, each with its longest name and level.
        for (var button = 0; button < 4; button++)
        {
            texts[$"DifficultyButton{button}/Selected/Label"] = ["MASTER Lv.30"];
            texts[$"DifficultyButton{button}/Unselected/Label"] = ["MASTER Lv.30"];
        }

        // The dictionary passed in is filled and handed back, not copied, which lets the field's
        // initializer wrap its literal in this call.
        return texts;
    }

    /// <summary>The built-in templates' names, the dialogs' or every other one's.</summary>
    public static TheoryData<string> Templates(bool dialogs)
    {
        var data = new TheoryData<string>();
        // Loading and instantiating templates needs a running engine, so the host is created
        // before the bundle is opened. It is disposed when the method returns, after the finally
        // block has unloaded the bundle.
        using var host = new HeadlessHost();
        var bundle = AssetBundle.Open(Bundle.Value);
        try
        {
            foreach (var name in bundle.GetAllAssetNames())
            {
                // Names that do not load as a template are skipped. The rest go to exactly one of
                // the two lists, since the answer of IsDialog is compared with the flag, so the
                // dialog and the screen theories together cover the templates without overlap.
                if (bundle.LoadAsset<SceneObjectTemplate>(name) is { } template && IsDialog(template) == dialogs)
                {
                    data.Add(name);
                }
            }
        }
        finally
        {
            bundle.Unload(true);
        }

        return data;
    }

    /// <summary>Runs <paramref name="check"/> on the template at <paramref name="path"/> under an inactive reference screen, and returns the faults it found.</summary>
    public static List<string> Check(string path, Action<AssetBundle, SceneObjectTemplate, SceneObject, List<string>> check)
    {
        using var host = new HeadlessHost();
        // Text views are measured with this font, so it has to be set before the callback
        // instantiates a template.
        RichText.SetDefaultFont(Engine.Text.Font.Default);
        // A frame that follows a feature switch is laid out with every feature closed: no master is open.
        Wendrel.Clock.SetServerTime(1_700_000_000, 0, isGuarded: true);
        var bundle = AssetBundle.Open(Bundle.Value);
        var faults = new List<string>();
        try
        {
            var screen = new SceneObject("Screen");
            // Gives the screen the reference size, against which anchored children stretch.
            screen.AddComponent<RectTransform>().SizeDelta = Layout;
            // Comes before the callback on purpose: instances put under an inactive parent are not
            // active in the hierarchy, so their components do not start running.
            screen.SetActive(false);
            // The path must be a name that Templates returned; a name that loads no template would
            // hand null to the callback.
            check(bundle, bundle.LoadAsset<SceneObjectTemplate>(path)!, screen, faults);
        }
        finally
        {
            bundle.Unload(true);
        }

        return faults;
    }

    /// <summary>
    /// Notes in <paramref name="faults"/> every text of the labels under <paramref name="root"/> that does not fit its
    /// box; with <paramref name="representative"/>, a label with no text of its own is tried with a representative one
    /// (a dialog's are; a screen's take figures and names the game alone knows).
    /// </summary>
    public static void CheckTexts(SceneObject root, bool representative, List<string> faults)
    {
        // Inactive objects have to be included, because the screen above the instance is inactive
        // and the search would otherwise pass its labels by.
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            var where = Path(graphic.SceneObject, root);
            // The strings are chosen before the first one is measured. That order matters, as
            // measuring writes the tried text into the label, which keeps the last one afterwards.
            foreach (var text in TextsOf(where, graphic, representative))
            {
                if (Fault(graphic, text) is { } fault)
                {
                    faults.Add($"{where} '{text}': {fault}");
                }
            }
        }
    }

    // A canvas with none above it fills the screen, as the canvas system fits it when it draws.
    public static void FitCanvases(SceneObject instance)
    {
        foreach (var canvas in instance.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            // The search starts at the parent so that a canvas does not find itself. A nested
            // canvas keeps its own layout, and one without a parent counts as outermost.
            if (canvas.SceneObject.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is null)
            {
                var rect = canvas.RectTransform;
                // With both anchors on the same point the size no longer depends on the parent, so
                // SizeDelta below is the canvas's full size, 1136 by 640.
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.Zero;
                rect.Pivot = Vector2.Zero;
                rect.SizeDelta = Layout;
            }
        }
    }

    public static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Takes two opposite corners, 0 as the minimum and 2 as the maximum, so the result
        // describes a box that is neither rotated nor mirrored.
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>
    /// Climbs from the node to the root and joins the names on the way back, so a node C under B
    /// under the root A gives "A/B/C". The node must be the root or lie below it; otherwise the
    /// climb runs out of parents and fails on null.
    /// </summary>
    public static string Path(SceneObject node, SceneObject root) =>
        node == root ? node.Name : Path(node.Transform.Parent!.SceneObject, root) + "/" + node.Name;

    private static bool IsDialog(SceneObjectTemplate template)
    {
        // The components are examined on a real instance, under an inactive probe so that they do
        // not start. Only the root object's own components count, so a dialog nested deeper does
        // not make its host template one.
        var screen = new SceneObject("Probe");
        screen.SetActive(false);
        var instance = template.Instantiate(screen.Transform);
        var dialog = instance.Components.Any(component => DialogTypes.Any(type => type.IsInstanceOfType(component)));
        // Removes the probe at once, since Templates calls this for template after template within
        // the same host.
        screen.DestroyImmediate();
        return dialog;
    }

    // The game's texts where it puts known ones; else the template's own text; else a representative one, if asked.
    private static IEnumerable<string> TextsOf(string path, Graphic graphic, bool representative)
    {
        var own = graphic switch
        {
            Label label => label.Text,
            RichText view => view.Text,
            _ => null,
        };
        // Null marks a graphic that carries no text, such as an image, and it gets nothing to try.
        // An empty string is different: that is a label still waiting for its text.
        if (own is null)
        {
            return [];
        }

        foreach (var (end, texts) in DemoTexts)
        {
            // The added slash makes the end match whole names: "UserLvText" matches
            // "Panel/UserLvText" but not "Panel/OtherUserLvText". The first matching entry wins,
            // so two ends that fit the same path should not carry different texts.
            if (path == end || path.EndsWith("/" + end, StringComparison.Ordinal))
            {
                return texts;
            }
        }

        if (own.Length > 0 || !representative)
        {
            // A label's own text is tried as it is. An empty one is left out here, because this
            // branch is reached with it only when no representative text was asked for.
            return own.Length > 0 ? [own] : [];
        }

        // The cast holds because other graphics returned above with a null text. At font size 24
        // the limit is 2 x 24 x 1.5 = 72, so a box 72 high gets the sentence and one 71 high the
        // phrase.
        var size = graphic is Label plain ? plain.FontSize : ((RichText)graphic).FontSize;
        // Two lines at the text view's usual line height of one and a half sizes.
        return [graphic.RectTransform.Rect.Height >= 2f * size * 1.5f ? Sentence : Phrase];
    }

    /// <summary>
    /// Null means that the text fits. The two kinds are measured differently: a label by the place
    /// of its characters, a text view by the size of its lines.
    /// </summary>
    private static string? Fault(Graphic graphic, string text) => graphic switch
    {
        Label label => LabelFault(label, text),
        RichText view => ViewFault(view, text),
        _ => null,
    };

    private static string? LabelFault(Label label, string text)
    {
        label.Text = text;
        var box = label.RectTransform.Rect;
        var stops = label.GetCaretStops();
        // A fully laid out text has a caret stop before each character and one after the last, so
        // n characters give n + 1 stops. With 5 characters and 4 stops, 6 - 4 = 2 characters are
        // reported as cut.
        if (stops.Count < text.Length + 1)
        {
            return $"{text.Length + 1 - stops.Count} characters cut in a {box.Width} x {box.Height} box";
        }

        foreach (var stop in stops)
        {
            // A label can keep its characters and still draw them past the box, so the stops are
            // compared with all four edges. Y grows upwards here: Bottom is held against the box's
            // lower edge and Top against YMax. The first stop outside ends the check.
            if (stop.X < box.X - Slack || stop.X > box.XMax + Slack || stop.Bottom < box.Y - Slack || stop.Top > box.YMax + Slack)
            {
                return $"character {stop.Index} at ({stop.X}, {stop.Bottom}..{stop.Top}) outside {box}";
            }
        }

        return null;
    }

    /// <summary>
    /// Compares sizes only, not positions, and reports one fault at most: a line that is too wide
    /// hides a height that is also too large.
    /// </summary>
    private static string? ViewFault(RichText view, string text)
    {
        view.Text = text;
        var box = view.RectTransform.Rect;
        var height = view.GetPreferredHeight(PreferredHeightType.AllLine);
        // Max throws on an empty sequence of floats, so a view without lines counts as zero wide.
        var width = view.TextLines.Count == 0 ? 0f : view.TextLines.Max(line => line.LineWidth());
        if (width > box.Width + Slack)
        {
            return $"a line {width} wide at size {view.FontSize} in a box {box.Width} wide";
        }

        if (height > box.Height + Slack)
        {
            return $"{view.TextLines.Count} lines {height} high at size {view.FontSize} in a box {box.Height} high";
        }

        return null;
    }
}
