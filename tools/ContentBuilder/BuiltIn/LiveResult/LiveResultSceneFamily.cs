/*
 * Registers the result scene, the effects shown on its score screen and the state machines their
 * animators use. Scene calls Screens, which builds the frame and the three screens and returns
 * their views in a ResultScreens record; Bind then sets these on the entry point together with the
 * title effect. Screens takes the view classes as type parameters, so another scene can reuse the
 * layout with derived views. Animators refer to their machines by asset path, so the path
 * constants must be the same where a machine is registered and where a template names it.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using ContentBuilder.BuiltIn.Common;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.LiveResult;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using LiveResultEntryPoint = Tolvane.View.LiveResult.EntryPoint;
using LiveResultView = Tolvane.View.LiveResult.LiveResult;
using ResultCard = Tolvane.View.LiveResult.Card;
using ResultDeck = Tolvane.View.LiveResult.Deck;

namespace ContentBuilder.BuiltIn.LiveResult;

/// <summary>
/// The live result scene: the title, the score screen (song line, judgement counts, combo, score, best score and
/// rank), the user level and reward screen, and the card screen, each with its next button.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; the screens start inactive.</remarks>
public sealed class LiveResultSceneFamily : IBuiltInFamily
{
    /// <summary>The reward slots of the reward screen.</summary>
    public const int RewardSlots = 5;

    /// <summary>The deck slots of the card screen.</summary>
    public const int CardSlots = 7;

    /// <summary>
    /// The distance between the centres of neighbouring cards. Less the card width of 128 it leaves
    /// a gap of 22, and seven pitches make 1050, which fits the 1136 reference.
    /// </summary>
    private const float CardPitch = 150f;
    private static readonly Vector2 CardSize = new(128f, 300f);

    private static readonly Color Backdrop = new(0.16f, 0.12f, 0.24f);
    private static readonly Color Panel = new(1f, 1f, 1f, 0.9f);
    private static readonly Color Padding = new(0.75f, 0.75f, 0.8f);
    private static readonly Color Accent = new(0.95f, 0.42f, 0.62f);
    /// <summary>
    /// The one box size of all numbers built by Number, whatever their digit count, so a larger
    /// MaxDigit has to fit the same 160 units.
    /// </summary>
    private static readonly Vector2 CountSize = new(160f, 44f);

    // The animators the result only starts by triggers, each with a state for every trigger it fires.
    internal const string TitleMachine = LiveResultEntryPoint.TemplatePath + "/TitleEffect";
    /// <summary>
    /// One machine serves the next buttons of all three screens. Each button has its own Animator,
    /// so they run independently.
    /// </summary>
    private const string NextMachine = LiveResultEntryPoint.TemplatePath + "/NextButton";
    private const string RewardMachine = LiveResultEntryPoint.TemplatePath + "/RewardSlot";
    /// <summary>
    /// Lies under the rank effect's path rather than the scene's, because the effect is a template
    /// of its own that is loaded apart from the scene.
    /// </summary>
    private const string RankMachine = Tolvane.DM.LiveResultDM.ScoreRankEffectPath + "/Rank";

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Each effect path registered here also has to be listed in EffectPaths. The reward and
        // rank machines get their triggers from the enums, so a new rarity or rank gains one
        // without an edit here. Rarity triggers are the enum names in lower case, made with the
        // invariant culture so that the build machine's language cannot change them; rank names
        // come from Score.RankTrigger.
        writer.AddSceneTemplate(LiveResultEntryPoint.TemplatePath, Scene)
            .AddTemplate(Tolvane.DM.LiveResultDM.ScoreRankEffectPath, RankEffect)
            .AddTemplate(Tolvane.DM.LiveResultDM.NewRecordEffectPath, root => Word(root, new Vector2(200f, 30f), 20, "NEW RECORD"))
            .AddTemplate(Tolvane.DM.LiveResultDM.MaxComboEffectPath, root => Word(root, new Vector2(200f, 28f), 18, "FULL COMBO!"))
            .AddAnimationStateMachine(TriggerPulseMachine.Create(TitleMachine, [LiveResultEntryPoint.TitleEffectTriggerOn]))
            .AddAnimationStateMachine(TriggerPulseMachine.Create(NextMachine, [NextButton.FramedTrigger]))
            .AddAnimationStateMachine(TriggerPulseMachine.Create(RewardMachine, Enum.GetValues<Tolvane.DM.Dbapi.ItemRarity>().Select(rarity => rarity.ToString().ToLowerInvariant())))
            .AddAnimationStateMachine(TriggerPulseMachine.Create(RankMachine, Enum.GetValues<Tolvane.DM.Dbapi.LiveScoreRank>().Select(Score.RankTrigger)));
        // Takes the same base path that CardBase passes when it builds the card, so both sides
        // must keep using LiveResultEntryPoint.TemplatePath.
        ResultCardLayout.AddMachines(writer, LiveResultEntryPoint.TemplatePath);
    }

    /// <summary>The effects the score screen loads by their paths.</summary>
    public static IReadOnlyList<string> EffectPaths { get; } =
        [Tolvane.DM.LiveResultDM.ScoreRankEffectPath, Tolvane.DM.LiveResultDM.NewRecordEffectPath, Tolvane.DM.LiveResultDM.MaxComboEffectPath];

    // The rank's letter, which the score screen writes, under the animator its trigger starts.
    private static void RankEffect(TemplateObject root)
    {
        // Matches the 80 x 64 RankContainer of the score screen, so the effect fills its holder.
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 64f));
        Text(root, "Rank", Vector2.Zero, new Vector2(80f, 64f), 40, TextAnchor.MiddleCenter, string.Empty, Accent);
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(RankMachine));
    }

    /// <summary>
    /// Builds an effect that is one fixed word and has no animator. The sizes passed in AddTo equal
    /// those of NewRecordContainer (200 x 30) and FullComboEffectContainer (200 x 28), so change
    /// each pair together.
    /// </summary>
    private static void Word(TemplateObject root, Vector2 size, int fontSize, string word)
    {
        Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Text(root, "Word", Vector2.Zero, size, fontSize, TextAnchor.MiddleCenter, word, Accent);
    }

    private static void Scene(TemplateObject root)
    {
        var screens = Screens<LiveResultView, UserReward, CardExperience>(root, "LiveResult", "UserReward", "CardExperience");
        // The title is a child of the canvas, not of a screen, so it stays when the screens are
        // switched. The animator is kept rather than the text because the entry point's
        // TitleEffect is bound to it.
        var title = Text(screens.Canvas, "TitleEffect", new Vector2(0f, 280f), new Vector2(400f, 56f), 40, TextAnchor.MiddleCenter, "LIVE RESULT", Paper).Owner.AddComponent<Animator>()
            .Set(nameof(Animator.Controller), TemplateValue.Asset(TitleMachine));
        // The order score, reward, cards is the order in which the controller holds the screens.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array([TemplateValue.Reference(screens.Score), TemplateValue.Reference(screens.Reward), TemplateValue.Reference(screens.Cards)]));
        root.AddComponent<SimpleSceneController>();
        // Comes last because Bind needs the finished screens and the title's animator.
        screens.Bind(root.AddComponent<LiveResultEntryPoint>(), title);
    }

    /// <summary>The result's frame (event system, camera, canvas, background) and its three screens, their views of the given classes.</summary>
    internal static ResultScreens Screens<TScore, TReward, TCards>(TemplateObject root, string scoreName, string rewardName, string cardsName)
        where TScore : LiveResultView
        where TReward : UserReward
        where TCards : CardExperience
    {
        root.AddChild("EventSystem").AddComponent<EventSystem>();
        var camera = Camera(root, "Camera", 0f, CameraClearFlags.SolidColor, Backdrop);
        var canvas = Canvas(root, "Canvas", camera);
        // Added before the screens, so it is the earlier sibling and lies behind them. It covers
        // the whole canvas, so it is kept from catching pointer input.
        var picture = canvas.AddChild("Background");
        Stretch(picture);
        picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var background = picture.AddComponent<BackgroundController>();
        // Arguments are evaluated from left to right, so the screens become children of the canvas
        // in the order score, reward, cards. Each call makes a sub-scene node under the given name
        // and fills it.
        return new ResultScreens(
            canvas,
            background,
            ScoreScreen<TScore>(Title.TitleSceneFamily.SubScene(canvas, scoreName)),
            RewardScreen<TReward>(Title.TitleSceneFamily.SubScene(canvas, rewardName)),
            CardScreen<TCards>(Title.TitleSceneFamily.SubScene(canvas, cardsName)));
    }

    /// <summary>The result's frame and screens, which an entry point is bound to.</summary>
    internal sealed record ResultScreens(TemplateObject Canvas, TemplateComponent Background, TemplateComponent Score, TemplateComponent Reward, TemplateComponent Cards)
    {
        /// <summary>Hands the entry point its background, title effect and screens.</summary>
        public TemplateComponent Bind(TemplateComponent entryPoint, TemplateComponent titleEffect) => entryPoint
            .Set(nameof(LiveResultEntryPoint.BgController), TemplateValue.Reference(Background))
            .Set(nameof(LiveResultEntryPoint.TitleEffect), TemplateValue.Reference(titleEffect))
            .Set(nameof(LiveResultEntryPoint.LiveResultView), TemplateValue.Reference(Score))
            .Set(nameof(LiveResultEntryPoint.UserRewardView), TemplateValue.Reference(Reward))
            .Set(nameof(LiveResultEntryPoint.CardExperienceView), TemplateValue.Reference(Cards));
    }

    // The song line on top, the judgement counts on the left, the combo and the score on the right.
    private static TemplateComponent ScoreScreen<TView>(TemplateObject node)
        where TView : LiveResultView
    {
        // MusicLine and Counts build their own panels and return the view component, which is
        // bound at the end like the panels made here. The counts panel and the right-hand panels
        // are 420 wide at x -260 and 260, so they mirror each other and leave 100 between them.
        var music = MusicLine(node);
        var counts = Counts(node);
        var comboPanel = Box(node, "MaxCombo", new Vector2(260f, 110f), new Vector2(420f, 70f), Panel).Owner;
        Text(comboPanel, "Caption", new Vector2(-130f, 0f), new Vector2(140f, 36f), 22, TextAnchor.MiddleLeft, "MAX COMBO");
        // An empty holder of the same size as the full combo effect. It is centred near the
        // panel's lower edge, so it reaches 7 units below the panel: -28 - 14 = -42 against -35.
        var fullCombo = Holder(comboPanel, "FullComboEffectContainer", new Vector2(0f, -28f), new Vector2(200f, 28f)).Owner;
        var combo = comboPanel.AddComponent<MaxCombo>()
            .Set(nameof(MaxCombo.MaxComboValue), TemplateValue.Reference(Number(comboPanel, "Value", new Vector2(90f, 0f), 4)))
            .Set(nameof(MaxCombo.FullComboEffectContainer), TemplateValue.Reference(fullCombo));

        var scorePanel = Box(node, "Score", new Vector2(260f, -40f), new Vector2(420f, 180f), Panel).Owner;
        Text(scorePanel, "Caption", new Vector2(-130f, 50f), new Vector2(140f, 36f), 22, TextAnchor.MiddleLeft, "SCORE");
        Text(scorePanel, "BestCaption", new Vector2(-130f, -10f), new Vector2(140f, 30f), 18, TextAnchor.MiddleLeft, "HIGH SCORE");
        // Centred 80 above the middle of a panel whose top is at 90, so the 30 high holder
        // straddles the top edge, from 65 to 95.
        var newRecord = Holder(scorePanel, "NewRecordContainer", new Vector2(60f, 80f), new Vector2(200f, 30f)).Owner;
        var rank = Holder(scorePanel, "RankContainer", new Vector2(-130f, -60f), new Vector2(80f, 64f)).Owner;
        // Both numbers use seven digits and the same x of 60, so the score and the high score line
        // up digit under digit.
        var score = scorePanel.AddComponent<Score>()
            .Set(nameof(Score.ScoreView), TemplateValue.Reference(Number(scorePanel, "Value", new Vector2(60f, 50f), 7)))
            .Set(nameof(Score.HighScore), TemplateValue.Reference(Number(scorePanel, "HighScore", new Vector2(60f, -10f), 7)))
            .Set(nameof(Score.NewRecordContainer), TemplateValue.Reference(newRecord))
            .Set(nameof(Score.RankContainer), TemplateValue.Reference(rank));

        var next = Next(node);
        // The fields are those of LiveResultView, which TView has to derive from, so a derived
        // view is bound in the same way.
        return node.AddComponent<TView>()
            .Set(nameof(LiveResultView.MusicInfo), TemplateValue.Reference(music))
            .Set(nameof(LiveResultView.TapCountResultView), TemplateValue.Reference(counts))
            .Set(nameof(LiveResultView.MaxCombo), TemplateValue.Reference(combo))
            .Set(nameof(LiveResultView.Score), TemplateValue.Reference(score))
            .Set(nameof(LiveResultView.NextButton), TemplateValue.Reference(next));
    }

    private static TemplateComponent MusicLine(TemplateObject node)
    {
        // Inside the 900 wide line the name spans x -420 to 180 and the difficulty 230 to 430. A
        // long title therefore has 600 units before it nears the difficulty.
        var line = Box(node, "MusicInfo", new Vector2(0f, 210f), new Vector2(900f, 48f), Panel).Owner;
        return line.AddComponent<MusicInfo>()
            .Set(nameof(MusicInfo.SongName), TemplateValue.Reference(Text(line, "Name", new Vector2(-120f, 0f), new Vector2(600f, 40f), 24, TextAnchor.MiddleLeft)))
            .Set(nameof(MusicInfo.Difficulty), TemplateValue.Reference(Text(line, "Difficulty", new Vector2(330f, 0f), new Vector2(200f, 40f), 22, TextAnchor.MiddleRight)));
    }

    private static TemplateComponent Counts(TemplateObject node)
    {
        // Each row pairs a caption with the name of the view field its number is set to. That name
        // also names the nodes, such as Great for the number and GreatCaption for its caption.
        var panel = Box(node, "TapCountResult", new Vector2(-260f, 30f), new Vector2(420f, 260f), Panel).Owner;
        (string Caption, string Field)[] rows =
        [
            ("JUST PERFECT", nameof(TapCountResult.JustPerfect)),
            ("PERFECT", nameof(TapCountResult.Perfect)),
            ("GREAT", nameof(TapCountResult.Great)),
            ("BAD", nameof(TapCountResult.Bad)),
            ("MISS", nameof(TapCountResult.Miss)),
        ];
        // The first three captions are pictures the screen loads, each at its own size from the left edge.
        string[] pictured = [nameof(TapCountResult.JustPerfectLabel), nameof(TapCountResult.PerfectLabel), nameof(TapCountResult.GreatLabel)];
        // Added before the loop so that each turn can set its fields on it straight away.
        var view = panel.AddComponent<TapCountResult>();
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows step down by 48 from 100: 100, 52, 4, -44 and -92. The last caption ends at
            // -110, inside the panel's lower edge of -130, and a sixth row at -140 would not fit.
            var y = 100f - (i * 48f);
            // The index pairs the two arrays, so the pictured labels must stay in the order of the
            // first rows. Rows 0 to 2 take a picture, and BAD and MISS fall through to text.
            if (i < pictured.Length)
            {
                var caption = panel.AddChild(rows[i].Field + "Caption");
                // With the pivot on the left edge, x = -190 is where the picture starts, however
                // wide it becomes. The text captions start there too: centred at -90 and 200 wide,
                // their left edge is -190.
                Place(caption, new Vector2(0.5f, 0.5f), new Vector2(-190f, y), new Vector2(200f, 36f)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
                view.Set(pictured[i], TemplateValue.Reference(caption.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false))));
            }
            else
            {
                Text(panel, rows[i].Field + "Caption", new Vector2(-90f, y), new Vector2(200f, 36f), 22, TextAnchor.MiddleLeft, rows[i].Caption);
            }

            // Four digits, as for the combo; the score numbers use seven.
            view.Set(rows[i].Field, TemplateValue.Reference(Number(panel, rows[i].Field, new Vector2(110f, y), 4)));
        }

        return view;
    }

    /// <summary>A number with its padding zeros behind it, right-aligned in one box.</summary>
    internal static TemplateComponent Number(TemplateObject parent, string name, Vector2 position, int maxDigit)
    {
        // Both texts fill the same box, Back aligned left in the padding colour and Front aligned
        // right, so they meet from opposite ends without either being measured. Font size and box
        // must stay equal in both, or the digits no longer line up as one number.
        var holder = Holder(parent, name, position, CountSize).Owner;
        var back = Text(holder, "Back", Vector2.Zero, CountSize, 28, TextAnchor.MiddleLeft, string.Empty, Padding);
        var front = Text(holder, "Front", Vector2.Zero, CountSize, 28, TextAnchor.MiddleRight);
        return holder.AddComponent<ScoreValue>()
            .Set(nameof(ScoreValue.MaxDigit), TemplateValue.Of(maxDigit))
            .Set(nameof(ScoreValue.BackValue), TemplateValue.Reference(back))
            .Set(nameof(ScoreValue.FrontValue), TemplateValue.Reference(front));
    }

    /// <summary>The result screens' next button at the bottom right, hidden until shown.</summary>
    internal static TemplateComponent Next(TemplateObject node)
    {
        // Spans x 350 to 530 and y -288 to -232, which keeps it 38 from the right and 32 from the
        // bottom of the reference. Each screen calls this for itself, so the button sits at the
        // same spot on all of them.
        var button = Button(node, "NextButton", new Vector2(440f, -260f), new Vector2(180f, 56f), "次へ");
        // The animator shares the button's node and plays NextMachine, whose single trigger is
        // NextButton.FramedTrigger.
        var animator = button.Owner.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(NextMachine));
        return button.Owner.AddComponent<NextButton>()
            .Set(nameof(NextButton.Button), TemplateValue.Reference(button))
            .Set(nameof(NextButton.TapScreenAnimator), TemplateValue.Reference(animator));
    }

    // The user level with its gauge on top, the reward slots in a row under it.
    private static TemplateComponent RewardScreen<TView>(TemplateObject node)
        where TView : UserReward
    {
        var userPanel = Box(node, "UserInfo", new Vector2(0f, 120f), new Vector2(900f, 140f), Panel).Owner;
        Text(userPanel, "LevelCaption", new Vector2(-380f, 30f), new Vector2(100f, 36f), 22, TextAnchor.MiddleLeft, "Lv.");
        var level = Text(userPanel, "Level", new Vector2(-300f, 30f), new Vector2(80f, 44f), 28, TextAnchor.MiddleLeft);
        var getExp = Text(userPanel, "GetExp", new Vector2(150f, 30f), new Vector2(500f, 36f), 22, TextAnchor.MiddleRight);
        // The frame has the gauge's exact rectangle and is added first, so it shows as the empty
        // track wherever the gauge is not filled.
        Box(userPanel, "GaugeFrame", new Vector2(0f, -15f), new Vector2(820f, 20f), Padding);
        // As a horizontally filled image the gauge shows a part of its full width according to its
        // fill amount, so its rectangle never has to be resized.
        var gauge = Box(userPanel, "Gauge", new Vector2(0f, -15f), new Vector2(820f, 20f), Accent)
            .Set(nameof(Image.Type), TemplateValue.Of(ImageType.Filled))
            .Set(nameof(Image.FillMethod), TemplateValue.Of(FillMethod.Horizontal));
        var nextExp = Text(userPanel, "NextExp", new Vector2(150f, -48f), new Vector2(500f, 30f), 20, TextAnchor.MiddleRight);
        var user = userPanel.AddComponent<UserInfo>()
            .Set(nameof(UserInfo.Level), TemplateValue.Reference(level))
            .Set(nameof(UserInfo.GetExp), TemplateValue.Reference(getExp))
            .Set(nameof(UserInfo.NextExp), TemplateValue.Reference(nextExp))
            .Set(nameof(UserInfo.Gauge), TemplateValue.Reference(gauge));

        var rewardPanel = Holder(node, "Reward", new Vector2(0f, -80f), new Vector2(900f, 200f)).Owner;
        // The wording is fixed here, so the view is given the node to show or hide and not the
        // text.
        var bonus = Text(rewardPanel, "Bonus", new Vector2(0f, 90f), new Vector2(300f, 30f), 20, TextAnchor.MiddleCenter, "BOOST", Accent).Owner;
        var slots = new TemplateValue[RewardSlots];
        for (var i = 0; i < RewardSlots; i++)
        {
            // Centres the row for any count: with five slots (i - 2) * 170 gives -340 to 340, and
            // the float division keeps an even count centred as well. The slots then span -420 to
            // 420 in a 900 wide panel; a sixth would reach 505 on each side and overrun it.
            var slot = Box(rewardPanel, $"Slot{i}", new Vector2((i - ((RewardSlots - 1) / 2f)) * 170f, 0f), new Vector2(160f, 140f), Panel).Owner;
            // All slots share one controller, but each has its own Animator, so a slot can play
            // the effect for its own rarity.
            var effect = slot.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(RewardMachine));
            slots[i] = TemplateValue.Reference(slot.AddComponent<LiveRewardItem>()
                .Set(nameof(LiveRewardItem.ItemName), TemplateValue.Reference(Text(slot, "Name", new Vector2(0f, -50f), new Vector2(150f, 30f), 16, TextAnchor.MiddleCenter)))
                .Set(nameof(LiveRewardItem.ItemContainer), TemplateValue.Reference(Holder(slot, "Item", new Vector2(0f, 12f), new Vector2(80f, 80f))))
                .Set(nameof(LiveRewardItem.Amount), TemplateValue.Reference(Text(slot, "Amount", new Vector2(0f, -20f), new Vector2(150f, 30f), 20, TextAnchor.MiddleCenter, string.Empty, Accent)))
                .Set(nameof(LiveRewardItem.Effect), TemplateValue.Reference(effect)));
        }

        var reward = rewardPanel.AddComponent<Reward>()
            .Set(nameof(Reward.Slots), TemplateValue.Array(slots))
            .Set(nameof(Reward.Bonus), TemplateValue.Reference(bonus));
        // Panel, barrier and plate all take SocialFamily.PanelSize, so they stay the same size if
        // the social panel changes.
        var supporterPanel = Holder(node, "SupporterInfo", new Vector2(-200f, -240f), Social.SocialFamily.PanelSize).Owner;
        var barrier = Box(supporterPanel, "TutorialBarrier", Vector2.Zero, Social.SocialFamily.PanelSize, Color.Clear, false);
        var supporter = supporterPanel.AddComponent<SupporterInfo>()
            .Set(nameof(SupporterInfo.Container), TemplateValue.Reference(Holder(supporterPanel, "Plate", Vector2.Zero, Social.SocialFamily.PanelSize)))
            .Set(nameof(SupporterInfo.TutorialBarrier), TemplateValue.Reference(barrier.Owner));
        var next = Next(node);
        // Binds by the member names of UserReward, so that derived views take the same layout.
        return node.AddComponent<TView>()
            .Set(nameof(UserReward.SupporterInfo), TemplateValue.Reference(supporter))
            .Set(nameof(UserReward.UserInfo), TemplateValue.Reference(user))
            .Set(nameof(UserReward.Reward), TemplateValue.Reference(reward))
            .Set(nameof(UserReward.NextButton), TemplateValue.Reference(next));
    }

    // The title on top, the deck's seven cards in a row, the boost line under them.
    private static TemplateComponent CardScreen<TView>(TemplateObject node)
        where TView : CardExperience
    {
        var title = Text(node, "Title", new Vector2(0f, 220f), new Vector2(600f, 40f), 26, TextAnchor.MiddleCenter, string.Empty, Paper);
        var bonusObject = Box(node, "LpBonus", new Vector2(0f, -200f), new Vector2(420f, 36f), Panel, false).Owner;
        var bonus = Text(bonusObject, "Value", Vector2.Zero, new Vector2(400f, 32f), 20, TextAnchor.MiddleCenter, string.Empty, Accent);
        // CardSlots only sets the width here; no slots are made in a loop, and the one card built
        // is CardBase. The extra 90 in height leaves 45 above and below the cards.
        var deckNode = Holder(node, "Deck", new Vector2(0f, 10f), new Vector2(CardSlots * CardPitch, CardSize.Y + 90f)).Owner;
        var container = ResultCardLayout.CardRow(deckNode, new Vector2(CardSlots * CardPitch, CardSize.Y + 90f), CardPitch - CardSize.X);
        // Starts over the leftmost of seven slots: their centres run from -3 * 150 = -450 to 450.
        // The y of 150 + 40 puts its lower edge 24 above the card. The factor 3 is half of
        // CardSlots - 1 and must follow a change to it.
        var centerIcon = Box(deckNode, "CenterIcon", new Vector2(-3f * CardPitch, (CardSize.Y / 2f) + 40f), new Vector2(32f, 32f), Paper);
        // CardBase runs inside this chain, so the card's node is added to the deck after the row
        // and the icon.
        var deck = deckNode.AddComponent<ResultDeck>()
            .Set(nameof(ResultDeck.CardBase), TemplateValue.Reference(CardBase(deckNode)))
            .Set(nameof(ResultDeck.CardContainer), TemplateValue.Reference(container))
            .Set(nameof(ResultDeck.CenterIcon), TemplateValue.Reference(centerIcon));
        var next = Next(node);
        return node.AddComponent<TView>()
            .Set(nameof(CardExperience.TitleLabel), TemplateValue.Reference(title))
            .Set(nameof(CardExperience.DeckView), TemplateValue.Reference(deck))
            .Set(nameof(CardExperience.LpBonusObject), TemplateValue.Reference(bonusObject))
            .Set(nameof(CardExperience.LpBonus), TemplateValue.Reference(bonus))
            .Set(nameof(CardExperience.NextButton), TemplateValue.Reference(next));
    }

    // The shared slot with the boost labels laid over its gain texts.
    private static TemplateObject CardBase(TemplateObject parent)
    {
        // The shared layout returns the card's node, its view and the panels for experience and
        // love, which lets the boost labels be added without rebuilding the card.
        var (card, view, expPanel, lovePanel) = ResultCardLayout.CardBase<ResultCard>(parent, CardSize, ResultCardLayout.Gauges.Filled, LiveResultEntryPoint.TemplatePath);
        // GainSpot and LoveSpot are positions within their own panels, so each label must be a
        // child of the matching panel to land on its gain text.
        var boostedExp = Text(expPanel, "BoostedExp", ResultCardLayout.GainSpot, new Vector2(CardSize.X, 26f), 16, TextAnchor.MiddleCenter, string.Empty, Accent);
        var boostedLove = Text(lovePanel, "BoostedLovePoint", ResultCardLayout.LoveSpot, new Vector2(70f, 26f), 16, TextAnchor.MiddleCenter, string.Empty, Accent);
        // Each label is bound twice, as the text to write and as the node to switch, so wording
        // and visibility can be changed apart.
        view.Set(nameof(ResultCard.BoostedExpText), TemplateValue.Reference(boostedExp))
            .Set(nameof(ResultCard.BoostedExpTextObject), TemplateValue.Reference(boostedExp.Owner))
            .Set(nameof(ResultCard.BoostedLovePointText), TemplateValue.Reference(boostedLove))
            .Set(nameof(ResultCard.BoostedLovePointTextObject), TemplateValue.Reference(boostedLove.Owner));
        return card;
    }
}
