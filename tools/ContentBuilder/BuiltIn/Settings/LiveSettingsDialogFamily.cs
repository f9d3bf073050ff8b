/*
 * Builds the live settings item and the deck select's movie dialog, and adds both to the bundle.
 * LiveSettings creates the root and its component, then hands both to Volumes, Speeds, Choices and
 * SwitchRows, which add their rows under the root and set the matching fields on the component.
 * Rows are placed by hand from the item's centre, each section at an offset from the same top row,
 * so adding a row to one section means moving what lies below it. Gauges and switches come from
 * GameSettingsDialogFamily, the timing stepper from LiveTimingDialogFamily.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Settings;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using Game = ContentBuilder.BuiltIn.Settings.GameSettingsDialogFamily;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>
/// The live settings: the volumes and the note speeds with their rulers on the left; the tap sound, the note design,
/// the timing, the quality and the switches on the right, the rows that may be hidden last; reset and apply below both.
/// The deck select's movie dialog: the song's name, its switch and the every-live button.
/// </summary>
/// <remarks>
/// Laid out for the large dialog width of the 1136 x 640 reference. The live settings show only the frame's close
/// button, so the item reaches down into the frame's button row and puts its reset and apply buttons either side of it.
/// </remarks>
public sealed class LiveSettingsDialogFamily : IBuiltInFamily
{
    private const float Margin = 24f;
    /// <summary>
    /// Taller than MaxItemHeight by ButtonBandHeight - 20. LiveSettings moves the item down by half
    /// of that, so its top edge stays at MaxItemHeight / 2 and the extra height all goes downwards.
    /// </summary>
    private const float Height = Frame.MaxItemHeight + Frame.ButtonBandHeight - 20f;
    private const float Row = 40f;
    private const float SpeedRow = 46f;
    private const float Arrow = 40f;
    private const int NameSize = 18;
    /// <summary>
    /// Ten ticks make nine gaps, so a tick marks one unit only where the slider's range is nine
    /// units wide.
    /// </summary>
    private const int Ticks = 10;
    /// <summary>
    /// Static fields are set in the order they are written: ColumnWidth needs Width, and LeftX,
    /// RightX and GaugeLayout need ColumnWidth. Moved above what it reads, a field would be worked
    /// out from 0.
    /// </summary>
    private static readonly float Width = Frame.LargeWidth - (2 * Margin);
    private static readonly float ColumnWidth = (Width - Margin) / 2f;
    /// <summary>
    /// Centres of the two columns, measured from the item's centre. For a Width of 900 the columns
    /// are 438 wide at -231 and 231, covering -450 to -12 and 12 to 450, with the 24 margin between
    /// them.
    /// </summary>
    private static readonly float LeftX = -(ColumnWidth + Margin) / 2f;
    private static readonly float RightX = (ColumnWidth + Margin) / 2f;
    /// <summary>
    /// Shared by the volume and speed gauges; Ruler also reads its SliderWidth, so the ticks follow
    /// when the layout changes.
    /// </summary>
    private static readonly Game.GaugeLayout GaugeLayout = new(ColumnWidth, 110f, 130f, NameSize, Row);
    private static readonly Color[] DesignColors = [new(0.98f, 0.45f, 0.62f), new(0.36f, 0.62f, 0.98f), new(0.98f, 0.78f, 0.3f), new(0.55f, 0.85f, 0.45f)];
    private static readonly Color Tick = new(0.78f, 0.78f, 0.78f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.LiveSettingsDialogItemPath, LiveSettings())
            .AddTemplate(AssetPath.EffectSettingsDialogItemPath, EffectSettings);
    }

    private static SceneObjectTemplate LiveSettings()
    {
        var template = new SceneObjectTemplate(nameof(LiveSettingsDialogItem));
        var root = template.Root;
        root.Active = false;
        // Down by half the button row the frame leaves empty, less its bottom margin.
        Dialog.Rect(root, Centre, Centre, new Vector2(0f, -(Frame.ButtonBandHeight - 20f) / 2f), new Vector2(Width, Height));
        var item = root.AddComponent<LiveSettingsDialogItem>();
        // Centre of the first row, half a row below the top edge. Volumes fill four rows on the
        // left, so the speeds start at top - 168; the choices fill four on the right, so the
        // switches start at top - 160.
        var top = (Height / 2f) - (Row / 2f);
        Volumes(root, item, top);
        Speeds(root, item, top - (4 * Row) - 8f);
        Choices(root, item, top);
        SwitchRows(root, item, top - (4 * Row));
        // Either side of the frame's close button, in its row.
        var buttonsY = -(Height / 2f) + (Dialog.ButtonHeight / 2f);
        // The buttons are 200 wide and centred at -260 and 260, which leaves 320 units free in the
        // middle, from -160 to 160, for the close button.
        item.Set(nameof(LiveSettingsDialogItem.RecoveryButton), TemplateValue.Reference(Button(root, "RecoveryButton", new Vector2(-260f, buttonsY), new Vector2(200f, Dialog.ButtonHeight - 8f), "すべて初期化")))
            .Set(nameof(LiveSettingsDialogItem.ApplyButton), TemplateValue.Reference(Button(root, "ApplyButton", new Vector2(260f, buttonsY), new Vector2(200f, Dialog.ButtonHeight - 8f), "決定")));
        return template;
    }

    private static void Volumes(TemplateObject root, TemplateComponent item, float top)
    {
        (string Field, string Text)[] gauges =
        [
            (nameof(LiveSettingsDialogItem.LiveVolumeController), "ライブBGM"),
            (nameof(LiveSettingsDialogItem.EffectVolumeController), "効果音"),
            (nameof(LiveSettingsDialogItem.TapVolumeController), "タップ音"),
            (nameof(LiveSettingsDialogItem.VoiceVolumeController), "ボイス"),
        ];
        for (var i = 0; i < gauges.Length; i++)
        {
            // The field's name is used twice, as the name passed to GaugeRow and as the field set
            // on the item. The order of the array is the order down the column.
            var (field, text) = gauges[i];
            var parts = Game.GaugeRow<SettingGaugeController, Slider>(root, field, new Vector2(LeftX, top - (i * Row)), GaugeLayout, text);
            item.Set(field, TemplateValue.Reference(parts.Controller));
        }
    }

    // The heading with the speed reset, then a gauge a difficulty, each with its ruler of one tick a unit under the bar.
    private static void Speeds(TemplateObject root, TemplateComponent item, float top)
    {
        // Heading and reset button share one row. The button ends flush with the column's right
        // edge and starts 160 before it; the heading ends 170 before it, so 10 units lie between
        // them.
        Text(root, "SpeedHeading", new Vector2(LeftX - 80f, top), new Vector2(ColumnWidth - 180f, Row), NameSize, TextAnchor.MiddleLeft, "ノーツスピード");
        item.Set(nameof(LiveSettingsDialogItem.SpeedRecoverButton), TemplateValue.Reference(Button(root, "SpeedRecoverButton", new Vector2(LeftX + (ColumnWidth / 2f) - 80f, top), new Vector2(160f, Row - 4f), "初期値")));
        (string Field, string Text)[] gauges =
        [
            (nameof(LiveSettingsDialogItem.EasySpeedController), "EASY"),
            (nameof(LiveSettingsDialogItem.NormalSpeedController), "NORMAL"),
            (nameof(LiveSettingsDialogItem.HardSpeedController), "HARD"),
            (nameof(LiveSettingsDialogItem.ExpertSpeedController), "PRO"),
            (nameof(LiveSettingsDialogItem.MasterSpeedController), "MASTER"),
        ];
        for (var i = 0; i < gauges.Length; i++)
        {
            var (field, text) = gauges[i];
            // The gauges lie 50, 96, 142, 188 and 234 units below the heading: one SpeedRow apart,
            // after a gap of 4.
            var parts = Game.GaugeRow<SettingDecimalGaugeController, CustomStrideSlider>(root, field, new Vector2(LeftX, top - ((i + 1) * SpeedRow) - 4f), GaugeLayout, text);
            item.Set(field, TemplateValue.Reference(parts.Controller));
            Ruler(parts);
        }
    }

    private static void Ruler(Game.GaugeParts parts)
    {
        var ruler = parts.Bar.Owner.AddChild("Ruler");
        Dialog.Rect(ruler, Centre, Centre, new Vector2(0f, -15f), new Vector2(GaugeLayout.SliderWidth, 8f));
        for (var tick = 0; tick < Ticks; tick++)
        {
            // Dividing by Ticks - 1 puts the first tick at the left end and the last at the right
            // end. With a SliderWidth of 180 the step is 20, giving -90, -70 and so on to 90.
            var x = (-GaugeLayout.SliderWidth / 2f) + (tick * GaugeLayout.SliderWidth / (Ticks - 1));
            Box(ruler, "Tick" + tick, new Vector2(x, 0f), new Vector2(2f, 8f), Tick).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }

        ruler.AddComponent<RulerController>()
            .Set(nameof(RulerController.Gauge), TemplateValue.Reference(parts.Slider))
            .Set(nameof(RulerController.Handle), TemplateValue.Reference(parts.Handle.Owner.Transform));
    }

    // The tap sound and note design pickers, the timing stepper with its measuring button and the quality group.
    private static void Choices(TemplateObject root, TemplateComponent item, float top)
    {
        var tap = Picker(root, "TapSe", top, "タップ音");
        var tapName = Text(tap.Row, "TapSeName", new Vector2(RowNameEnd() + 100f, 0f), new Vector2(180f, Row), NameSize, TextAnchor.MiddleCenter);
        item.Set(nameof(LiveSettingsDialogItem.TapSeName), TemplateValue.Reference(tapName))
            .Set(nameof(LiveSettingsDialogItem.TapSePrebButton), TemplateValue.Reference(tap.Previous))
            .Set(nameof(LiveSettingsDialogItem.TapSeNextButton), TemplateValue.Reference(tap.Next));

        var design = Picker(root, "NoteDesign", top - Row, "ノーツの形");
        // The designs all lie at the same spot between the arrows, and their order in
        // NoteDesignImage is that of DesignColors. ToArray builds the boxes here, once; a lazy
        // query would add a new set each time it was enumerated.
        var images = DesignColors.Select((color, i) =>
        {
            var note = Box(design.Row, "NoteDesign" + (i + 1), new Vector2(RowNameEnd() + 100f, 0f), new Vector2(56f, 30f), color);
            Box(note.Owner, "Core", Vector2.Zero, new Vector2(40f, 14f), Paper).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
            return note.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }).ToArray();
        item.Set(nameof(LiveSettingsDialogItem.NoteDesignImage), TemplateValue.Array([.. images.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveSettingsDialogItem.NoteDesignPrebButton), TemplateValue.Reference(design.Previous))
            .Set(nameof(LiveSettingsDialogItem.NoteDesignNextButton), TemplateValue.Reference(design.Next));

        var timingRow = Holder(root, "TimingRow", new Vector2(RightX, top - (2 * Row)), new Vector2(ColumnWidth, Row)).Owner;
        Text(timingRow, "Name", new Vector2((-ColumnWidth / 2f) + 55f, 0f), new Vector2(110f, Row), NameSize, TextAnchor.MiddleLeft, "タイミング");
        // Built by the same method as the confirmation dialog's stepper, here 180 by 36. The value
        // label comes back apart from the stepper, and the item needs both.
        var (stepper, value) = LiveTimingDialogFamily.TimingStepper(timingRow, Vector2.Zero, new Vector2(180f, Row - 4f));
        item.Set(nameof(LiveSettingsDialogItem.TimingStepper), TemplateValue.Reference(stepper))
            .Set(nameof(LiveSettingsDialogItem.TimingStepperText), TemplateValue.Reference(value))
            .Set(nameof(LiveSettingsDialogItem.TimingButton), TemplateValue.Reference(Button(timingRow, "TimingButton", new Vector2((ColumnWidth / 2f) - 50f, 0f), new Vector2(100f, Row - 4f), "測定")));

        var qualityRow = Holder(root, "EffectQualityRow", new Vector2(RightX, top - (3 * Row)), new Vector2(ColumnWidth, Row)).Owner;
        Text(qualityRow, "Name", new Vector2((-ColumnWidth / 2f) + 55f, 0f), new Vector2(110f, Row), NameSize, TextAnchor.MiddleLeft, "演出品質");
        // The name takes the first 110 units of the row, so the centre of what remains is 55 to
        // the right of the row's centre. The three toggles, 84 wide and 90 apart, fit the 270 wide
        // group.
        var group = Holder(qualityRow, "EffectQualityGroup", new Vector2(55f, 0f), new Vector2(270f, Row - 4f)).Owner;
        string[] qualities = ["低", "中", "高"];
        for (var i = 0; i < qualities.Length; i++)
        {
            var toggle = Button(group, "Quality" + i, new Vector2((i - 1) * 90f, 0f), new Vector2(84f, Row - 4f), qualities[i]);
            toggle.Owner.AddComponent<ColorToggle>();
        }

        item.Set(nameof(LiveSettingsDialogItem.EffectQualityGroup), TemplateValue.Reference(group.AddComponent<TolvaneToggleGroup>()));
    }

    /// <summary>
    /// Left edge of the space for the shown choice, counted from the row's centre: past the 110
    /// wide name and the previous arrow. Name, two arrows and the 200 wide space take 390 units, so
    /// the column must be at least that wide.
    /// </summary>
    private static float RowNameEnd() => (-ColumnWidth / 2f) + 110f + Arrow;

    // A picker row: its name, previous, the shown choice between, next.
    private static (TemplateObject Row, TemplateComponent Previous, TemplateComponent Next) Picker(TemplateObject root, string name, float y, string text)
    {
        var row = Holder(root, name + "Row", new Vector2(RightX, y), new Vector2(ColumnWidth, Row)).Owner;
        Text(row, "Name", new Vector2((-ColumnWidth / 2f) + 55f, 0f), new Vector2(110f, Row), NameSize, TextAnchor.MiddleLeft, text);
        var previous = Button(row, name + "PrebButton", new Vector2(RowNameEnd() - (Arrow / 2f), 0f), new Vector2(Arrow, Row - 4f), "◀");
        var next = Button(row, name + "NextButton", new Vector2(RowNameEnd() + 200f + (Arrow / 2f), 0f), new Vector2(Arrow, Row - 4f), "▶");
        return (row, previous, next);
    }

    // The switch rows, the row of each switch two levels above it; the movie and vibration rows, which may hide, last.
    private static void SwitchRows(TemplateObject root, TemplateComponent item, float top)
    {
        (string Field, string Text)[] switches =
        [
            (nameof(LiveSettingsDialogItem.CutinToggle), "カットイン演出"),
            (nameof(LiveSettingsDialogItem.EffectToggle), "ステージ演出"),
            (nameof(LiveSettingsDialogItem.CyalumeToggle), "サイリウム"),
            (nameof(LiveSettingsDialogItem.ScreenLockToggle), "画面回転ロック"),
            (nameof(LiveSettingsDialogItem.FocusAttributeSupporterToggle), "属性でサポーターを絞る"),
            (nameof(LiveSettingsDialogItem.MovieToggle), "ライブ前の動画"),
            (nameof(LiveSettingsDialogItem.AutoPlayVibrateToggle), "オート終了時の振動"),
        ];
        for (var i = 0; i < switches.Length; i++)
        {
            var (field, text) = switches[i];
            var toggle = Game.SwitchRow(root, field, new Vector2(RightX, top - (i * Row)), new Vector2(ColumnWidth, Row), text, 2, NameSize);
            item.Set(field, TemplateValue.Reference(toggle));
            // Smaller than the filter's switch, so that rows a switch apart keep a gap.
            toggle.Owner.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(0.75f)));
            // The movie and vibration switches also have a field for their whole row; for the
            // others rowField stays null and just the toggle is set.
            var rowField = field == nameof(LiveSettingsDialogItem.MovieToggle) ? nameof(LiveSettingsDialogItem.MovieSettingObject)
                : field == nameof(LiveSettingsDialogItem.AutoPlayVibrateToggle) ? nameof(LiveSettingsDialogItem.AutoPlayVibrateRootNode)
                : null;
            if (rowField is not null)
            {
                // This relies on SwitchRow placing the toggle two levels under its row; with other
                // nesting the item would hold the wrong object.
                item.Set(rowField, TemplateValue.Reference(toggle.Owner.Parent!.Parent!));
            }
        }
    }

    private static void EffectSettings(TemplateObject root)
    {
        // Three parts are stacked round the centre of this height: the title at 60, the switch at
        // 0 and the button at -65. The title is made without a text, and the component holds it
        // through MusicTitleText.
        const float height = 200f;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, height));
        var title = Text(root, "MusicTitleText", new Vector2(0f, 60f), new Vector2(Width - 40f, 44f), Dialog.LabelSize, TextAnchor.MiddleCenter);
        var toggle = Game.SwitchRow(root, nameof(EffectSettingsDialogItem.MovieToggle), Vector2.Zero, new Vector2(420f, Game.RowHeight), "ライブ前の動画", 2, Dialog.LabelSize - 6);
        var all = Button(root, "AllMovieButton", new Vector2(0f, -65f), new Vector2(320f, Dialog.ButtonHeight - 8f), "すべての楽曲に反映");
        root.AddComponent<EffectSettingsDialogItem>()
            .Set(nameof(EffectSettingsDialogItem.MusicTitleText), TemplateValue.Reference(title))
            .Set(nameof(EffectSettingsDialogItem.MovieToggle), TemplateValue.Reference(toggle))
            .Set(nameof(EffectSettingsDialogItem.AllMovieButton), TemplateValue.Reference(all));
    }
}
