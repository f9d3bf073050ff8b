using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.View.Settings;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using Switches = ContentBuilder.BuiltIn.Common.FilterDialogFamily;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>
/// The game settings: the three volume gauges and the title, reset and apply buttons on the left, the switch rows on the
/// right, the rows that may be hidden last so that hiding them leaves no gap.
/// </summary>
/// <remarks>Laid out for the large dialog width of the 1136 x 640 reference.</remarks>
public sealed class GameSettingsDialogFamily : IBuiltInFamily
{
    public const float Height = Frame.MaxItemHeight;
    public const float RowHeight = 52f;
    public const float SmallButton = 44f;

    private const float Margin = 24f;
    private const float SliderWidth = 150f;
    private const float Gap = 8f;
    private static readonly float Width = Frame.LargeWidth - (2 * Margin);
    private static readonly float ColumnWidth = (Width - Margin) / 2f;
    private static readonly float LeftX = -(ColumnWidth + Margin) / 2f;
    private static readonly float RightX = (ColumnWidth + Margin) / 2f;
    private static readonly Color Track = new(0.8f, 0.83f, 0.88f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.GameSettingsDialogItemPath, Item());
    }

    private static SceneObjectTemplate Item()
    {
        var template = new SceneObjectTemplate(nameof(GameSettingsDialogItem));
        var root = template.Root;
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var top = (Height / 2f) - (RowHeight / 2f);
        var item = root.AddComponent<GameSettingsDialogItem>();
        string[] gauges = ["BGM", "効果音", "ボイス"];
        string[] gaugeFields = [nameof(GameSettingsDialogItem.BgmVolumeController), nameof(GameSettingsDialogItem.EffectVolumeController), nameof(GameSettingsDialogItem.VoiceVolumeController)];
        for (var i = 0; i < gauges.Length; i++)
        {
            item.Set(gaugeFields[i], TemplateValue.Reference(VolumeGauge(root, gaugeFields[i], new Vector2(LeftX, top - (i * (RowHeight + 12f))), gauges[i])));
        }

        var buttonsY = -(Height / 2f) + (Dialog.ButtonHeight / 2f) + 8f;
        var buttonWidth = (ColumnWidth - (2 * 12f)) / 3f;
        item.Set(nameof(GameSettingsDialogItem.TitleButton), TemplateValue.Reference(Button(root, "TitleButton", new Vector2(LeftX - buttonWidth - 12f, buttonsY), new Vector2(buttonWidth, Dialog.ButtonHeight), "タイトルへ")))
            .Set(nameof(GameSettingsDialogItem.RecoveryButton), TemplateValue.Reference(Button(root, "RecoveryButton", new Vector2(LeftX, buttonsY), new Vector2(buttonWidth, Dialog.ButtonHeight), "初期化")))
            .Set(nameof(GameSettingsDialogItem.ApplyButton), TemplateValue.Reference(Button(root, "ApplyButton", new Vector2(LeftX + buttonWidth + 12f, buttonsY), new Vector2(buttonWidth, Dialog.ButtonHeight), "決定")));

        (string Field, string Text, int Depth)[] switches =
        [
            (nameof(GameSettingsDialogItem.StoryAutoToggle), "ストーリーのオート再生", 2),
            (nameof(GameSettingsDialogItem.MaxLevelEffectToggle), "最大レベルのカードの演出", 2),
            (nameof(GameSettingsDialogItem.LpFullNotificationToggle), "ライブポイント回復の通知", 2),
            (nameof(GameSettingsDialogItem.TicketFullNotificationToggle), "チケット回復の通知", 2),
            (nameof(GameSettingsDialogItem.DownloadToggle), "全データをダウンロード", 2),
            (nameof(GameSettingsDialogItem.ExpeditionCompletedNotificationToggle), "お仕事完了の通知", 2),
            (nameof(GameSettingsDialogItem.VibrateToggle), "ダウンロード完了時の振動", 2),
            (nameof(GameSettingsDialogItem.AutoLiveNotifyToggle), "オートライブ終了時の振動", 2),
            (nameof(GameSettingsDialogItem.VideoAdToggle), "動画広告", 3),
        ];
        for (var i = 0; i < switches.Length; i++)
        {
            var (field, text, depth) = switches[i];
            item.Set(field, TemplateValue.Reference(SwitchRow(root, field, new Vector2(RightX, top - (i * RowHeight)), text, depth)));
        }

        return template;
    }

    /// <summary>A named gauge row: its name, minus, a stepped slider, plus and the value.</summary>
    private static TemplateComponent VolumeGauge(TemplateObject root, string name, Vector2 position, string text) =>
        GaugeRow<SettingGaugeController, Slider>(root, name, position, new GaugeLayout(ColumnWidth, 90f, SliderWidth, Dialog.LabelSize - 4, RowHeight), text).Controller;

    /// <summary>
    /// A gauge row laid out by <paramref name="layout"/>: its name, minus, a bar filled from the left with its handle on the
    /// fill's edge (touching or dragging it moves the gauge), plus and the value.
    /// </summary>
    internal static GaugeParts GaugeRow<TController, TSlider>(TemplateObject root, string name, Vector2 position, GaugeLayout layout, string text)
        where TController : SettingGaugeController
        where TSlider : Slider
    {
        var (width, nameWidth, sliderWidth, fontSize, height) = layout;
        var row = Holder(root, name, position, new Vector2(width, height)).Owner;
        var left = -width / 2f;
        Text(row, "Name", new Vector2(left + (nameWidth / 2f), 0f), new Vector2(nameWidth, height), fontSize, TextAnchor.MiddleLeft, text);
        var minus = Button(row, "MinusButton", new Vector2(left + nameWidth + (SmallButton / 2f), 0f), new Vector2(SmallButton, SmallButton), "－");
        var sliderX = left + nameWidth + SmallButton + Gap + (sliderWidth / 2f);
        // Pivoted on its left edge already: the gauge moves the bar's pivot to its fill origin when it starts.
        var bar = Box(row, "Slider", new Vector2(sliderX - (sliderWidth / 2f), 0f), new Vector2(sliderWidth, 16f), Track);
        bar.Owner.Transform.Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        var button = bar.Owner.AddComponent<BasicButton>();
        bar.Owner.AddComponent<DragBehaviour>();
        var fill = bar.Owner.AddChild("Fill");
        var fillRect = Dialog.Rect(fill, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        fill.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var handle = Box(bar.Owner, "Handle", Vector2.Zero, new Vector2(16f, 32f), Paper);
        handle.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var slider = bar.Owner.AddComponent<TSlider>()
            .Set(nameof(Sulvex.Components.Slider.Button), TemplateValue.Reference(button))
            .Set(nameof(Sulvex.Components.Slider.Handle), TemplateValue.Reference(handle.Owner.Transform))
            .Set(nameof(Sulvex.Components.Gauge.FillRect), TemplateValue.Reference(bar.Owner.Transform))
            .Set(nameof(Sulvex.Components.Gauge.Target), TemplateValue.Reference(fillRect));
        var plus = Button(row, "PlusButton", new Vector2(sliderX + (sliderWidth / 2f) + Gap + (SmallButton / 2f), 0f), new Vector2(SmallButton, SmallButton), "＋");
        var valueX = sliderX + (sliderWidth / 2f) + Gap + SmallButton;
        var value = Text(row, "ValueLabel", new Vector2((valueX + (width / 2f)) / 2f, 0f), new Vector2((width / 2f) - valueX, height), Dialog.LabelSize, TextAnchor.MiddleCenter);
        var controller = row.AddComponent<TController>()
            .Set(nameof(SettingGaugeController.Gauge), TemplateValue.Reference(slider))
            .Set(nameof(SettingGaugeController.MinusButton), TemplateValue.Reference(minus))
            .Set(nameof(SettingGaugeController.PlusButton), TemplateValue.Reference(plus))
            .Set(nameof(SettingGaugeController.ValueLabel), TemplateValue.Reference(value));
        return new GaugeParts(controller, slider, bar, handle);
    }

    /// <summary>A switch row of the column's width: its name and the switch, <paramref name="depth"/> levels below the row.</summary>
    private static TemplateComponent SwitchRow(TemplateObject root, string name, Vector2 position, string text, int depth) =>
        SwitchRow(root, name, position, new Vector2(ColumnWidth, RowHeight), text, depth, Dialog.LabelSize - 6);

    /// <summary>A switch row: its name and the switch, <paramref name="depth"/> levels below the row.</summary>
    internal static TemplateComponent SwitchRow(TemplateObject root, string name, Vector2 position, Vector2 size, string text, int depth, int fontSize)
    {
        var (width, height) = (size.X, size.Y);
        var row = Holder(root, name + "Row", position, size).Owner;
        Text(row, "Name", new Vector2(-60f, 0f), new Vector2(width - 140f, height), fontSize, TextAnchor.MiddleLeft, text);
        var holder = row;
        for (var level = 1; level < depth; level++)
        {
            holder = Holder(holder, "Holder", level == 1 ? new Vector2((width / 2f) - 70f, 0f) : Vector2.Zero, new Vector2(120f, height)).Owner;
        }

        return Switches.Switch(holder, name, Vector2.Zero);
    }

    /// <summary>A gauge row's width, the width of its name, the slider's width, the name's font size and the row's height.</summary>
    internal readonly record struct GaugeLayout(float Width, float NameWidth, float SliderWidth, int FontSize, float Height);

    /// <summary>The parts of a gauge row others decorate: the controller, the slider, its bar and its handle.</summary>
    internal readonly record struct GaugeParts(TemplateComponent Controller, TemplateComponent Slider, TemplateComponent Bar, TemplateComponent Handle);
}
