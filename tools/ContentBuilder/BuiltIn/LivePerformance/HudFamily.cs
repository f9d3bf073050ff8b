/*
 * Bakes the play HUD into an asset bundle: AddTo receives the writer, draws the art, then
 * registers animation state machines and template builders. Assets refer to one another by path
 * string, so the path constants and the DigitSprite and WordSprite helpers serve both the code
 * that registers an asset and the code that points at it. The template methods build node trees
 * from small shared helpers (Place, Sprite, Animated, NumberBoard) and wire runtime components
 * together by property name. Sizes are given in world units, and each sprite's pixels per unit is
 * derived from its pixel size and wanted world size.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The play HUD: its camera, the header with the score board, the HP board and the pause button, the centre with
/// the anchors of the combo and the text effects, the spawner star; and the templates it creates: the combo board,
/// the four text effects, the score pop-up, the rank-up flash and the HP bar's effect.
/// </summary>
/// <remarks>
/// World units as the play field's: 64 pixels a unit on the 1136 x 640 screen. Digits are 0.55 (score), 0.4 (HP)
/// and 0.85 (combo) units tall and the accuracy words 0.7, so all read at that size.
/// </remarks>
public sealed class HudFamily : IBuiltInFamily
{
    /// <summary>
    /// Prefix of the paths this family defines for itself; the HUD template is the exception, being
    /// registered under LivePerformancePlayerFamily.UIPath.
    /// </summary>
    public const string Root = LivePerformancePlayerFamily.Root + "Hud/";
    public const string ComboBoardPath = Root + "ComboBoard";
    public const string TapAccuracyTextEffectPath = Root + "TapAccuracyTextEffect";
    public const string BonusScoreTextEffectPath = Root + "BonusScoreTextEffect";
    public const string SafeTextEffectPath = Root + "SafeTextEffect";
    public const string LifeUpTextEffectPath = Root + "LifeUpTextEffect";

    /// <summary>Where the score board sits: the top left of the screen.</summary>
    public static readonly Vector2 ScoreBoardPosition = new(-5.6f, 4.2f);

    /// <summary>Where the HP board sits: the top right, left of the pause button.</summary>
    public static readonly Vector2 HPBoardPosition = new(4.3f, 4.2f);

    /// <summary>Where the accuracy word shows: above the middle button.</summary>
    public static readonly Vector2 TapAccuracyPosition = new(0f, -0.9f);

    /// <summary>Where the combo shows: the middle of the stage.</summary>
    public static readonly Vector2 ComboPosition = new(0f, 0.7f);

    /// <summary>The score board's bar, relative to the board: its centre and full length.</summary>
    public static readonly Vector2 ScoreBarCentre = new(0f, -0.3f);

    /// <summary>
    /// Must stay shorter than FrameLength: 5.2 inside a 5.6 frame leaves a 0.2 margin at either
    /// end. The segment scale, the quad's width and the border anchors all derive from it.
    /// </summary>
    public const float ScoreBarLength = 5.2f;

    /// <summary>The HP bar, relative to its board: its centre and length.</summary>
    public static readonly Vector2 HPBarCentre = new(0f, -0.3f);

    /// <summary>
    /// Also sets the pixels per unit of the two HP fills (256 / 3.2 = 80), so changing it resizes
    /// the sprites and the frame together, while the fill's height changes with it: 28 / 80 is 0.35
    /// units now.
    /// </summary>
    public const float HPBarLength = 3.2f;

    /// <summary>The accuracy words of each language, best first.</summary>
    public static readonly (string Language, string[] Words)[] Words =
    [
        ("ja", ["マックスパーフェクト", "パーフェクト", "グレート", "オーケー", "ミス"]),
        ("en", ["MAX PERFECT", "PERFECT", "GREAT", "OK", "MISS"]),
        ("zh", ["至尊完美", "完美", "很好", "不错", "失误"]),
    ];

    /// <summary>The colour of each accuracy's word, best first.</summary>
    public static readonly SKColor[] WordColours = [new(255, 110, 220), new(255, 205, 60), new(90, 205, 255), new(120, 230, 120), new(175, 175, 195)];

    /// <summary>The colours of the score bar's five rank segments, lowest first.</summary>
    public static readonly Color[] RankColours =
    [
        new(0.55f, 0.6f, 0.75f, 1f), new(0.3f, 0.6f, 1f, 1f), new(0.3f, 0.85f, 0.5f, 1f), new(1f, 0.7f, 0.2f, 1f), new(1f, 0.35f, 0.65f, 1f),
    ];

    /// <summary>
    /// Texture paths under this prefix end in .png and sprite paths do not, which keeps a texture
    /// and the sprite cut from it apart even when they share a name.
    /// </summary>
    private const string Art = Root + "Art/";
    private const string SpriteGaugeMaterial = Art + "SpriteGaugeMaterial";
    private const string QuadGaugeMaterial = Art + "QuadGaugeMaterial";
    // Above the quad gauge, which takes order 1 for itself; the frames lie under it at 0.
    private const int HudOrder = 2;
    /// <summary>
    /// Sorting orders used here, back to front: frames 0, quad gauge 1, pause icon and combo label
    /// 2, bar segments and HP fill 3, digits, words and pop-up labels 4, rank markers 5, flashes 6.
    /// </summary>
    private const int FrameOrder = 0;
    /// <summary>
    /// The digit counts fix how many renderers NumberBoard creates, and so the largest number that
    /// has a renderer for every digit: seven reach 9,999,999 and four reach 9,999.
    /// </summary>
    private const int ScoreDigits = 7;
    private const int HPDigits = 4;
    private const int ComboDigits = 4;
    private const int DeltaDigits = 6;
    private const int WordPixels = 48;
    private const float WordHeight = 0.7f;
    private const int LabelPixels = 36;
    private const float LabelHeight = 0.5f;
    private const int FramePixels = 400;
    private const int FrameHeightPixels = 40;
    private const int SegmentPixels = 64;
    private const int SegmentHeightPixels = 28;
    /// <summary>
    /// World length of the unscaled frame sprite. With FramePixels it gives the density shared by
    /// the frame and the segments, 400 / 5.6 or about 71.4 pixels a unit, so the frame is 40 / 71.4
    /// = 0.56 units tall.
    /// </summary>
    private const float FrameLength = 5.6f;

    /// <summary>
    /// Name is both a path part and the key NumberBoard looks up, so it must be unique. HP and
    /// HPLow need the same cell, height and world height, because the board spaces its digits by
    /// the main set alone and the low-HP digits are shown in the same places.
    /// </summary>
    private static readonly (string Name, int Cell, int Height, SKColor Colour, float WorldHeight)[] DigitSets =
    [
        ("Score", 28, 40, SKColors.White, 0.55f),
        ("Delta", 22, 32, new SKColor(255, 232, 120), 0.42f),
        ("HP", 22, 32, SKColors.White, 0.4f),
        ("HPLow", 22, 32, new SKColor(255, 95, 95), 0.4f),
        ("Combo", 40, 60, new SKColor(255, 214, 96), 0.85f),
    ];

    /// <summary>
    /// Name goes into the sprite path under Labels and is what the templates ask for; Text is only
    /// what gets drawn. The Combo label does not clash with the Combo digit set, as digits live
    /// under their own folder.
    /// </summary>
    private static readonly (string Name, string Text, SKColor Colour)[] Labels =
    [
        ("Bonus", "SCORE BONUS", new SKColor(255, 205, 60)),
        ("LifeUp", "LIFE UP", new SKColor(110, 235, 140)),
        ("Safe", "SAFE", new SKColor(120, 200, 255)),
        ("Combo", "COMBO", new SKColor(255, 214, 96)),
        ("Plus", "+", new SKColor(255, 232, 120)),
    ];

    private static float FramePixelsPerUnit => FramePixels / FrameLength;

    private static string PopUpMachine => Root + "Animation/PopUp";

    private static string ComboMachine => Root + "Animation/Combo";

    private static string HPMachine => Root + "Animation/HPBar";

    private static string RankUpMachine => Root + "Animation/RankUp";

    private static string StarMachine => Root + "Animation/Star";

    /// <summary>The sprite of a digit of a set; 10 is the padding zero.</summary>
    public static string DigitSprite(string set, int digit) => Art + "Digits/" + set + "/" + (digit < 10 ? digit.ToString(CultureInfo.InvariantCulture) : "Zero");

    /// <summary>The sprite of an accuracy word, by language and accuracy index (0 for Max Perfect).</summary>
    public static string WordSprite(string language, int accuracy) => Art + "Words/" + language + "/" + accuracy.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        // Checked first, so a null writer fails before any art is drawn.
        ArgumentNullException.ThrowIfNull(writer);
        AddArt(writer);
        // The trigger names come from the runtime classes that fire them, so a machine and its
        // caller cannot drift apart. PopUp is one machine shared by the four text effects and the
        // score pop-up, so a change to it shows in all five.
        writer.AddAnimationStateMachine(HudAnimations.PopUp(PopUpMachine, HudTextEffect.TriggerNameOn))
            .AddAnimationStateMachine(HudAnimations.Combo(ComboMachine, ComboBoard.TriggerNameOn, ComboBoard.TriggerNamePop))
            .AddAnimationStateMachine(HudAnimations.HpBar(HPMachine, HPBoard.RecoveryEffectTriggerName, HPBoard.DangerEffectTriggerName))
            .AddAnimationStateMachine(HudAnimations.Flashes(RankUpMachine, ScoreBoard.RankupAnimatorTriggerNotHighest, ScoreBoard.RankupAnimatorTriggerHighest))
            .AddAnimationStateMachine(HudAnimations.Flashes(StarMachine, SpawnerEffectManager.FirstTriggerName, SpawnerEffectManager.TriggerNameOn))
            .AddTemplate(LivePerformancePlayerFamily.UIPath, Hud)
            .AddTemplate(ComboBoardPath, Combo)
            .AddTemplate(TapAccuracyTextEffectPath, TapAccuracy)
            .AddTemplate(BonusScoreTextEffectPath, root => Label<BonusScoreTextEffect>(root, "Bonus"))
            .AddTemplate(SafeTextEffectPath, root => Label<SafeTextEffect>(root, "Safe"))
            .AddTemplate(LifeUpTextEffectPath, root => Label<LifeUpTextEffect>(root, "LifeUp"))
            .AddTemplate(Root + "ScoreDelta", ScoreDelta)
            .AddTemplate(Root + "RankUp", root => Flash(root, RankUpMachine, new Color(1f, 1f, 1f, 0f), 1f))
            .AddTemplate(Root + "HPBarEffect", root => Flash(root, HPMachine, new Color(1f, 0.3f, 0.3f, 0f), 0.6f))
            .AddTemplate(Root + "Star", root => Flash(root, StarMachine, new Color(1f, 0.95f, 0.7f, 0f), 0.5f));
    }

    /// <summary>
    /// Adds the textures, sprites and gauge materials that the templates refer to by path. The
    /// pause icon is not among them: its path belongs to LivePerformancePlayerFamily.
    /// </summary>
    private static void AddArt(AssetBundleWriter writer)
    {
        // One texture per set is cut into eleven sprites. Dividing pixel height by world height
        // gives the density that draws a digit at the wanted size: Score is 40 / 0.55, about 72.7
        // pixels a unit.
        foreach (var (name, cell, height, colour, worldHeight) in DigitSets)
        {
            var texture = Art + "Digits/" + name + ".png";
            writer.AddTexture(texture, HudArt.DigitStrip(cell, height, colour));
            for (var i = 0; i < HudArt.DigitCells; i++)
            {
                // The cell's left edge is its index times the cell width, matching how DigitStrip
                // lays out the strip. For Score, digit 3 starts at 84 and the padding zero, index
                // 10, at 280 in a texture 308 wide.
                writer.AddSprite(DigitSprite(name, i), texture, new Rect(cell * i, 0, cell, height), Centre, pixelsPerUnit: height / worldHeight);
            }
        }

        foreach (var (language, words) in Words)
        {
            // The index is the accuracy, so a word's position picks both its sprite path and its
            // colour. A language with more words than WordColours has entries would throw here.
            for (var i = 0; i < words.Length; i++)
            {
                AddWord(writer, WordSprite(language, i), words[i], WordPixels, WordHeight, WordColours[i]);
            }
        }

        foreach (var (name, text, colour) in Labels)
        {
            AddWord(writer, Art + "Labels/" + name, text, LabelPixels, LabelHeight, colour);
        }

        // The 20 and 14 in the border vectors are half of the 40 and 28 pixel heights, which is
        // the corner radius HudArt.Bar draws with, so the borders cover just the rounded ends.
        // Segment is white on white because the template tints it with a rank colour; the HP fills
        // carry their own colour. Marker comes out at 8 / 160 = 0.05 units square, and Flash at 2
        // by 1 units.
        writer.AddTexture(Art + "Frame.png", HudArt.Bar(FramePixels, FrameHeightPixels, new SKColor(20, 16, 40, 200), new SKColor(255, 255, 255, 220)))
            .AddSprite(Art + "Frame", Art + "Frame.png", new Rect(0, 0, FramePixels, FrameHeightPixels), Centre, new Vector4(20, 0, 20, 0), FramePixelsPerUnit)
            .AddTexture(Art + "Segment.png", HudArt.Bar(SegmentPixels, SegmentHeightPixels, SKColors.White, SKColors.White))
            .AddSprite(Art + "Segment", Art + "Segment.png", new Rect(0, 0, SegmentPixels, SegmentHeightPixels), Centre, new Vector4(14, 0, 14, 0), FramePixelsPerUnit)
            .AddTexture(Art + "HPHigh.png", HudArt.Bar(256, SegmentHeightPixels, new SKColor(90, 230, 140), SKColors.White))
            .AddSprite(Art + "HPHigh", Art + "HPHigh.png", new Rect(0, 0, 256, SegmentHeightPixels), Centre, new Vector4(14, 0, 14, 0), 256 / HPBarLength)
            .AddTexture(Art + "HPLow.png", HudArt.Bar(256, SegmentHeightPixels, new SKColor(255, 80, 80), SKColors.White))
            .AddSprite(Art + "HPLow", Art + "HPLow.png", new Rect(0, 0, 256, SegmentHeightPixels), Centre, new Vector4(14, 0, 14, 0), 256 / HPBarLength)
            .AddTexture(Art + "White.png", HudArt.White(8))
            .AddSprite(Art + "Marker", Art + "White.png", new Rect(0, 0, 8, 8), Centre, pixelsPerUnit: 8 / 0.05f)
            .AddTexture(Art + "Flash.png", HudArt.Flash(128, 64))
            .AddSprite(Art + "Flash", Art + "Flash.png", new Rect(0, 0, 128, 64), Centre, pixelsPerUnit: 128 / 2f)
            .AddMaterial(SpriteGaugeMaterial, GaugeShaders.SpriteGaugeName, Color.White)
            .AddMaterial(QuadGaugeMaterial, GaugeShaders.QuadGaugeName, Color.White);
    }

    /// <summary>
    /// Adds a word's texture and a sprite covering all of it. The height is fixed and the width
    /// follows the text, so words in different languages and lengths read at the same size: 48
    /// pixels over 0.7 units for accuracy words, 36 over 0.5 for labels.
    /// </summary>
    private static void AddWord(AssetBundleWriter writer, string sprite, string text, int pixels, float worldHeight, SKColor colour)
    {
        // HudArt.Word sizes its image with this same call, so the sprite's rectangle matches the
        // texture exactly. Passing a different height here and there would crop the word or run
        // past its edge.
        var width = HudArt.WordWidth(text, pixels);
        writer.AddTexture(sprite + ".png", HudArt.Word(text, pixels, colour))
            .AddSprite(sprite, sprite + ".png", new Rect(0, 0, width, pixels), Centre, pixelsPerUnit: pixels / worldHeight);
    }

    private static Vector2 Centre => new(0.5f, 0.5f);

    /// <summary>
    /// Builds the node tree first and adds the UI component last, because UI holds references to
    /// the nodes and components made on the way.
    /// </summary>
    private static void Hud(TemplateObject root)
    {
        // The camera stands 10 units back from the z = 0 plane on which Place puts nodes. It draws
        // only the HUD layer and clears depth alone, so the picture already rendered beneath the
        // HUD stays visible.
        var cameraNode = root.AddChild("UICamera");
        cameraNode.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, -10f)));
        var camera = cameraNode.AddComponent<Camera>()
            .Set(nameof(Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Camera.OrthographicSize), TemplateValue.Of(UI.CameraDefaultSize))
            .Set(nameof(Camera.Depth), TemplateValue.Of(2f))
            .Set(nameof(Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.Depth))
            .Set(nameof(Camera.CullingMask), TemplateValue.Of(1 << UI.HudLayer));
        // Header, Center and Footer keep the default position, so the anchor positions below read
        // as HUD coordinates. Footer has no children here but is still created, since UI is given
        // a reference to it.
        var canvas = root.AddChild("Canvas");
        var gameUI = canvas.AddChild("GameUI");
        var header = gameUI.AddChild("Header");
        var center = gameUI.AddChild("Center");
        var footer = gameUI.AddChild("Footer");

        var button = header.AddChild("PauseButton");
        Place(button, LivePerformancePlayerFamily.PauseButtonPosition);
        var icon = Sprite(button, LivePerformancePlayerFamily.PauseIconSprite, HudOrder);
        // The same icon renderer goes to the button and, further down, to UI.PauseButtonSprite, so
        // both act on one object.
        var pause = button.AddComponent<PauseButton>().Set(nameof(PauseButton.Renderer), TemplateValue.Reference(icon));

        var score = ScoreBoardObject(header.AddChild("ScoreBoard"));
        var hp = HPBoardObject(header.AddChild("HPBoard"));
        var accuracy = center.AddChild("TapAccuracyAnchor");
        Place(accuracy, TapAccuracyPosition);
        var bonus = center.AddChild("BonusScoreAnchor");
        // Sits 0.75 under the accuracy word, at y = -1.65, so the 0.7 tall word and the 0.5 tall
        // bonus label do not overlap when shown together.
        Place(bonus, TapAccuracyPosition - new Vector2(0f, 0.75f));
        var combo = center.AddChild("ComboAnchor");
        Place(combo, ComboPosition);
        var spawner = center.AddChild("Spawner");
        Place(spawner, NoteLocusComputerFamily.NoteSpawnCenter);
        var star = spawner.AddComponent<SpawnerEffectManager>().Set(nameof(SpawnerEffectManager.StarEffectAnimatorPrefab), TemplateValue.Asset(Root + "Star"));

        root.AddComponent<UI>()
            .Set(nameof(UI.Canvas), TemplateValue.Reference(canvas))
            .Set(nameof(UI.GameUI), TemplateValue.Reference(gameUI))
            .Set(nameof(UI.Header), TemplateValue.Reference(header.Transform))
            .Set(nameof(UI.Center), TemplateValue.Reference(center.Transform))
            .Set(nameof(UI.Footer), TemplateValue.Reference(footer.Transform))
            .Set(nameof(UI.PauseButton), TemplateValue.Reference(pause))
            .Set(nameof(UI.PauseButtonSprite), TemplateValue.Reference(icon))
            .Set(nameof(UI.ScoreBoard), TemplateValue.Reference(score))
            .Set(nameof(UI.HPBoard), TemplateValue.Reference(hp))
            .Set(nameof(UI.TapAccuracyTextEffectAnchor), TemplateValue.Reference(accuracy.Transform))
            .Set(nameof(UI.BonusScoreTextEffectAnchor), TemplateValue.Reference(bonus.Transform))
            .Set(nameof(UI.ComboBoardAnchor), TemplateValue.Reference(combo.Transform))
            .Set(nameof(UI.SpawnerEffectManager), TemplateValue.Reference(star))
            .Set(nameof(UI.UICamera), TemplateValue.Reference(camera));
    }

    /// <summary>The score digits above a framed bar of five rank segments drawn once into the quad gauge shown over them.</summary>
    private static TemplateComponent ScoreBoardObject(TemplateObject board)
    {
        Place(board, ScoreBoardPosition);
        var frame = board.AddChild("Frame");
        Place(frame, ScoreBarCentre);
        var background = Sprite(frame, Art + "Frame", FrameOrder);
        // Left end of the bar in board space: 0 - 5.2 / 2 = -2.6. The segments, the left border
        // anchor and ScoreGaugeStartX share this value and must go on agreeing.
        var start = ScoreBarCentre.X - (ScoreBarLength / 2f);
        // A segment sprite is 64 / 71.4 = 0.896 units wide before scaling, so filling the whole
        // bar takes an X scale of 5.2 / 0.896, about 5.8.
        var segmentWidth = SegmentPixels / FramePixelsPerUnit;
        var segments = new List<TemplateValue>();
        var markers = new List<TemplateValue>();
        // Makes one segment and one marker per rank colour, lowest first, and the two arrays keep
        // that order. Every segment gets the same start and the full bar length; the template does
        // not divide the bar between ranks.
        for (var i = 0; i < RankColours.Length; i++)
        {
            var node = board.AddChild("Segment" + i.ToString(CultureInfo.InvariantCulture));
            node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(start, ScoreBarCentre.Y, 0f)))
                .Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(ScoreBarLength / segmentWidth, 1f, 1f)));
            var renderer = Sprite(node, Art + "Segment", HudOrder + 1).Set(nameof(SpriteRenderer.Color), TemplateValue.Of(RankColours[i]));
            segments.Add(TemplateValue.Reference(node.AddComponent<SpriteGauge>()
                .Set(nameof(SpriteGauge.GaugeMaterial), TemplateValue.Asset(SpriteGaugeMaterial))
                .Set(nameof(SpriteGauge.SpriteRenderer), TemplateValue.Reference(renderer))));
            var marker = board.AddChild("Border" + i.ToString(CultureInfo.InvariantCulture));
            marker.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(1f, 10f, 1f)));
            Sprite(marker, Art + "Marker", HudOrder + 3);
            markers.Add(TemplateValue.Reference(marker.Transform));
        }

        var left = board.AddChild("BorderLeft");
        Place(left, ScoreBarCentre with { X = start });
        var right = board.AddChild("BorderRight");
        Place(right, ScoreBarCentre with { X = start + ScoreBarLength });
        // Camera for the segment picture: centred on the bar, limited to the score bar layer and
        // clearing to full transparency, so that uncovered parts stay see-through. It starts
        // disabled and is reached through ScoreBoard.ScoreBarCamera.
        var strip = board.AddChild("StripCamera");
        strip.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(ScoreBarCentre, -10f)));
        var stripCamera = strip.AddComponent<Camera>()
            .Set(nameof(Component.Enabled), TemplateValue.Of(false))
            .Set(nameof(Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Camera.Depth), TemplateValue.Of(-10f))
            .Set(nameof(Camera.CullingMask), TemplateValue.Of(1 << UI.ScoreBarLayer))
            .Set(nameof(Camera.BackgroundColor), TemplateValue.Of(new Color(0f, 0f, 0f, 0f)));
        // Scaled to the bar's 5.2 by 0.392 units, the height being 28 / 71.4, so the quad covers
        // the same area as a full-length segment. The mesh filter and renderer are added without a
        // mesh or material; the gauge alone is given a material and the frame sprite as its mask.
        var quad = board.AddChild("ScoreBar");
        quad.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(ScoreBarCentre, 0f)))
            .Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(ScoreBarLength, SegmentHeightPixels / FramePixelsPerUnit, 1f)));
        quad.AddComponent<MeshFilter>();
        quad.AddComponent<MeshRenderer>();
        var bar = quad.AddComponent<QuadGauge>()
            .Set(nameof(QuadGauge.GaugeMaterial), TemplateValue.Asset(QuadGaugeMaterial))
            .Set(nameof(QuadGauge.MaskSprite), TemplateValue.Asset(Art + "Frame"));
        // Right-aligned at x = 2.5, just inside the bar's right end, and zero-padded, so the score
        // keeps its full seven places and its digits do not shift as it grows.
        var digits = NumberBoard(board, "Score", ScoreDigits, new Vector2((ScoreBarLength / 2f) - 0.1f, 0.3f), SpriteHorizontalLayout.Alignment.Right, zeroPadding: true);
        var delta = board.AddChild("ScoreDeltaAnchor");
        Place(delta, new Vector2(start + 0.2f, -0.85f));
        var rankUp = board.AddChild("RankUpAnchor");
        Place(rankUp, ScoreBarCentre);
        return board.AddComponent<ScoreBoard>()
            .Set(nameof(ScoreBoard.RankedScoreBar), TemplateValue.Array([.. segments]))
            .Set(nameof(ScoreBoard.RankBorderLine), TemplateValue.Array([.. markers]))
            .Set(nameof(ScoreBoard.RankBorderLeftAnchor), TemplateValue.Reference(left.Transform))
            .Set(nameof(ScoreBoard.RankBorderRightAnchor), TemplateValue.Reference(right.Transform))
            .Set(nameof(ScoreBoard.ScoreBarBackground), TemplateValue.Reference(background))
            .Set(nameof(ScoreBoard.ScoreBar), TemplateValue.Reference(bar))
            .Set(nameof(ScoreBoard.ScoreBarCamera), TemplateValue.Reference(stripCamera))
            .Set(nameof(ScoreBoard.ScoreGaugeStartX), TemplateValue.Of(start))
            .Set(nameof(ScoreBoard.ScoreGaugeMaxLength), TemplateValue.Of(ScoreBarLength))
            .Set(nameof(ScoreBoard.ScoreDisplay), TemplateValue.Reference(digits))
            .Set(nameof(ScoreBoard.ScoreDeltaDisplayPrefab), TemplateValue.Asset(Root + "ScoreDelta"))
            .Set(nameof(ScoreBoard.ScoreDeltaDisplayAnchor), TemplateValue.Reference(delta))
            .Set(nameof(ScoreBoard.RankUpAnimatorPrefab), TemplateValue.Asset(Root + "RankUp"))
            .Set(nameof(ScoreBoard.RankupEffectAnchor), TemplateValue.Reference(rankUp));
    }

    /// <summary>The HP digits above a framed bar that turns red while HP is low, with the bar's heal and danger effect.</summary>
    private static TemplateComponent HPBoardObject(TemplateObject board)
    {
        Place(board, HPBoardPosition);
        // Groups the frame, the bar and the digits under one node, which HPBoard receives as
        // SpriteHpBoard. The effect anchor is a sibling of it, so moving or hiding this group
        // leaves the effect alone.
        var sprites = board.AddChild("Sprites");
        var frame = sprites.AddChild("Frame");
        // Reuses the 5.6 unit score frame by scaling it to 3.4 units, (3.2 + 0.2) / 5.6 or about
        // 0.61, which leaves 0.1 around either end of the HP bar.
        frame.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(HPBarCentre, 0f)))
            .Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3((HPBarLength + 0.2f) / FrameLength, 1f, 1f)));
        Sprite(frame, Art + "Frame", FrameOrder);
        var barNode = sprites.AddChild("Bar");
        Place(barNode, HPBarCentre);
        // Starts with the high-HP fill. HPBoard is also given the low and high sprites by path;
        // both were added with the same size, borders and density, so swapping them does not
        // change the bar's shape.
        var barRenderer = Sprite(barNode, Art + "HPHigh", HudOrder + 1);
        var bar = barNode.AddComponent<SpriteGauge>()
            .Set(nameof(SpriteGauge.GaugeMaterial), TemplateValue.Asset(SpriteGaugeMaterial))
            .Set(nameof(SpriteGauge.SpriteRenderer), TemplateValue.Reference(barRenderer));
        // Passing HPLow as the second set gives the board red digits to switch to. There is no
        // zero padding, so HP shows only the digits it has, right-aligned to the bar's end at x =
        // 1.6.
        var digits = NumberBoard(sprites, "HP", HPDigits, new Vector2(HPBarLength / 2f, 0.25f), SpriteHorizontalLayout.Alignment.Right, zeroPadding: false, sub: "HPLow");
        var effect = board.AddChild("EffectAnchor");
        Place(effect, HPBarCentre);
        return board.AddComponent<HPBoard>()
            .Set(nameof(HPBoard.HpBar), TemplateValue.Reference(bar))
            .Set(nameof(HPBoard.HpNumber), TemplateValue.Reference(digits))
            .Set(nameof(HPBoard.LowHpSprite), TemplateValue.Asset(Art + "HPLow"))
            .Set(nameof(HPBoard.HighHpSprite), TemplateValue.Asset(Art + "HPHigh"))
            .Set(nameof(HPBoard.SpriteHpBoard), TemplateValue.Reference(sprites))
            .Set(nameof(HPBoard.HpBarEffectAnimatorPrefab), TemplateValue.Asset(Root + "HPBarEffect"))
            .Set(nameof(HPBoard.HpBarEffectAnchor), TemplateValue.Reference(effect));
    }

    private static void Combo(TemplateObject root)
    {
        var animator = Animated(root, ComboMachine);
        // Digits and label hang under the body node rather than the root, and the body takes its
        // name from HudAnimations, which also builds the state machines. Keep using that constant,
        // so that template and animation agree on the node.
        var body = root.AddChild(HudAnimations.Body);
        var digits = NumberBoard(body, "Combo", ComboDigits, Vector2.Zero, SpriteHorizontalLayout.Alignment.Center, zeroPadding: false);
        var label = body.AddChild("Label");
        Place(label, new Vector2(0f, -0.62f));
        Sprite(label, Art + "Labels/Combo", HudOrder);
        root.AddComponent<ComboBoard>()
            .Set(nameof(ComboBoard.ComboCount), TemplateValue.Reference(digits))
            .Set(nameof(ComboBoard.Animator), TemplateValue.Reference(animator));
    }

    private static void TapAccuracy(TemplateObject root)
    {
        var animator = Animated(root, PopUpMachine);
        // Starts without a sprite, since the word depends on the language and the accuracy; the
        // sets assigned below supply the choices.
        var word = Sprite(root.AddChild(HudAnimations.Body), null, HudOrder + 2);
        var effect = root.AddComponent<TapAccuracyTextEffect>()
            .Set(nameof(TapAccuracyTextEffect.TextSpriteRenderer), TemplateValue.Reference(word))
            .Set(nameof(TapAccuracyTextEffect.Animator), TemplateValue.Reference(animator));
        foreach (var (language, words) in Words)
        {
            // Languages other than ja and en fall through to the Chinese set, so adding an entry
            // to Words also needs its own case and property here, or it would be assigned to
            // SpriteSetZh.
            var property = language switch
            {
                "ja" => nameof(TapAccuracyTextEffect.SpriteSetJa),
                "en" => nameof(TapAccuracyTextEffect.SpriteSetEn),
                _ => nameof(TapAccuracyTextEffect.SpriteSetZh),
            };
            // Array position equals accuracy index, 0 being Max Perfect, the same index AddArt
            // used when it named the sprites.
            effect.Set(property, TemplateValue.Array([.. Enumerable.Range(0, words.Length).Select(i => TemplateValue.Asset(WordSprite(language, i)))]));
        }
    }

    /// <summary>
    /// T decides only which component the template carries. The Animator property is named through
    /// the base class, which is why T must derive from HudTextEffect.
    /// </summary>
    private static void Label<T>(TemplateObject root, string label)
        where T : HudTextEffect
    {
        var animator = Animated(root, PopUpMachine);
        Sprite(root.AddChild(HudAnimations.Body), Art + "Labels/" + label, HudOrder + 2);
        root.AddComponent<T>().Set(nameof(HudTextEffect.Animator), TemplateValue.Reference(animator));
    }

    /// <summary>The score pop-up: a plus sign and the points gained, left-aligned.</summary>
    private static void ScoreDelta(TemplateObject root)
    {
        // The returned controller is dropped because no component in this template holds a
        // reference to it; it remains on the root next to the number board's parent node.
        Animated(root, PopUpMachine);
        var body = root.AddChild(HudAnimations.Body);
        Sprite(body, Art + "Labels/Plus", HudOrder + 2);
        NumberBoard(body, "Delta", DeltaDigits, new Vector2(0.2f, 0f), SpriteHorizontalLayout.Alignment.Left, zeroPadding: false);
    }

    /// <summary>
    /// Shared by the rank-up, HP bar and star effects, which differ in machine, tint and size. The
    /// tints passed in have zero alpha, so the flash is invisible until something raises it. Size
    /// scales the 2 by 1 unit sprite evenly: 0.6 gives 1.2 by 0.6.
    /// </summary>
    private static void Flash(TemplateObject root, string machine, Color tint, float size)
    {
        Animated(root, machine);
        var body = root.AddChild(HudAnimations.Body);
        body.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(size, size, 1f)));
        Sprite(body, Art + "Flash", HudOrder + 4).Set(nameof(SpriteRenderer.Color), TemplateValue.Of(tint));
    }

    /// <summary>
    /// Builds a row of empty digit renderers plus the component that fills them. Sub names a second
    /// digit set the board can switch to; when it is null the main set is given twice, so switching
    /// changes nothing visible.
    /// </summary>
    private static TemplateComponent NumberBoard(TemplateObject parent, string set, int count, Vector2 position, SpriteHorizontalLayout.Alignment alignment, bool zeroPadding, string? sub = null)
    {
        // Throws if no set, or more than one, has this name, so a mistyped set stops the build
        // instead of yielding a board without digits.
        var (_, cell, height, _, worldHeight) = DigitSets.Single(digits => digits.Name == set);
        var node = parent.AddChild(set + "Number");
        Place(node, position);
        var container = node.AddChild("Digits");
        // The renderers sit under their own container, in index order, and both the layout and the
        // number board work on that container. Adding any other child to it would put a non-digit
        // into the row.
        for (var i = 0; i < count; i++)
        {
            Sprite(container.AddChild("Digit" + i.ToString(CultureInfo.InvariantCulture)), null, HudOrder + 2);
        }

        // Converts the cell width from pixels to units at the set's own scale, so neighbouring
        // cells touch without overlapping: Score gives 28 * 0.55 / 40 = 0.385 and Combo 40 * 0.85
        // / 60, about 0.567.
        container.AddComponent<SpriteHorizontalLayout>()
            .Set(nameof(SpriteHorizontalLayout.CellWidth), TemplateValue.Of(cell * worldHeight / height))
            .Set(nameof(SpriteHorizontalLayout.RowAlignment), TemplateValue.Of(alignment));
        return node.AddComponent<SpriteNumberBoard>()
            .Set(nameof(SpriteNumberBoard.NumberSprites), Digits(set))
            .Set(nameof(SpriteNumberBoard.SubNumberSprites), Digits(sub ?? set))
            .Set(nameof(SpriteNumberBoard.PaddingZeroSprite), TemplateValue.Asset(DigitSprite(set, 10)))
            .Set(nameof(SpriteNumberBoard.SubPaddingZeroSprite), TemplateValue.Asset(DigitSprite(sub ?? set, 10)))
            .Set(nameof(SpriteNumberBoard.ZeroPadding), TemplateValue.Of(zeroPadding))
            .Set(nameof(SpriteNumberBoard.Container), TemplateValue.Reference(container));
    }

    /// <summary>
    /// Holds digits 0 to 9 only, so an array index equals the digit it shows. The dimmed padding
    /// zero, index 10 in DigitSprite, is passed separately.
    /// </summary>
    private static TemplateValue Digits(string set) => TemplateValue.Array([.. Enumerable.Range(0, 10).Select(i => TemplateValue.Asset(DigitSprite(set, i)))]);

    /// <summary>
    /// Adds an Animator that plays the machine at the given path, then returns the
    /// AnimatorController beside it, not the Animator. That controller is what callers assign to
    /// the Animator properties of the combo board and the text effects.
    /// </summary>
    private static TemplateComponent Animated(TemplateObject root, string machine)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(machine));
        return root.AddComponent<AnimatorController>();
    }

    /// <summary>
    /// A null sprite leaves the renderer's sprite unset, for digits and accuracy words that are
    /// chosen at run time. The renderer is returned so that callers can tint it or pass on a
    /// reference to it.
    /// </summary>
    private static TemplateComponent Sprite(TemplateObject node, string? sprite, int order)
    {
        var renderer = node.AddComponent<SpriteRenderer>().Set(nameof(Renderer.SortingOrder), TemplateValue.Of(order));
        return sprite is null ? renderer : renderer.Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(sprite));
    }

    /// <summary>
    /// Sets the local position alone, with z = 0. Nodes that also need a scale or another depth set
    /// their transform directly instead.
    /// </summary>
    private static void Place(TemplateObject node, Vector2 position) =>
        node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(position, 0f)));
}
