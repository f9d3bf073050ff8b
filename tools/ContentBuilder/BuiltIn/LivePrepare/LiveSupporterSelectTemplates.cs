/*
 * Builds the supporter step's controls and list on a node the caller owns, and registers the entry
 * template for that list. Screen receives the title and song header ready made, adds the tabs,
 * buttons and list, and then attaches the view class it was given and binds all of them to it.
 * Entry holds both faces of a list entry, a container for a player's panel and a text for no
 * supporter. EntryHeight is shared by the entry and the list's cell size, so the two stay equal.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>
/// The supporter step: the title, the song header, the four attribute tabs, the filter, reload and help buttons and
/// the list of supporter entries, and the entry it recycles: another player's panel or the empty entry.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public static class LiveSupporterSelectTemplates
{
    /// <summary>The attribute tabs' labels, all attributes first.</summary>
    public static readonly string[] TabLabels = ["すべて", "ボーカル", "ダンス", "ビジュアル"];

    /// <summary>
    /// With the spacing of 6 an entry starts every 162 units, so the 330 high list shows two whole
    /// entries and a sliver of the next.
    /// </summary>
    public const float EntryHeight = 156f;

    private static readonly Vector2 EntrySize = new(560f, EntryHeight);
    private static readonly Vector2 TabSize = new(110f, 40f);
    private static readonly Color EntryFace = new(0.95f, 0.95f, 0.98f, 0.95f);

    /// <summary>The entry's template.</summary>
    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddGuidedTemplate(LiveSupporterSelect.CellPath, Entry);
    }

    /// <summary>The step's screen of the kind given under its sub-scene node, with the song header given.</summary>
    public static TemplateComponent Screen(TemplateObject node, TemplateComponent title, TemplateComponent header, Type kind)
    {
        // Four tabs of 110 give 440, spanning x -470 to -30. The 4 here and the 1.5 below both
        // assume four labels, so a change to TabLabels needs both.
        var tabs = Holder(node, "AttributeToggle", new Vector2(-250f, 95f), new Vector2(TabSize.X * 4f, TabSize.Y)).Owner;
        var group = tabs.AddComponent<TolvaneToggleGroup>();
        // ToArray makes the tabs here and once. A lazy sequence would add their nodes when it is
        // read at the end, after the buttons and the list, and again on each further read. The
        // index centres the row: (i - 1.5) * 110 gives -165, -55, 55 and 165, and taking 6 off the
        // width leaves a gap between neighbours.
        var tabToggles = TabLabels.Select((label, i) =>
            Button(tabs, "AttributeTab" + i, new Vector2((i - 1.5f) * TabSize.X, 0f), TabSize - new Vector2(6f, 0f), label).Owner.AddComponent<ColorToggle>()).ToArray();
        var filter = Button(node, "FilterButton", new Vector2(220f, 95f), new Vector2(110f, 40f), "絞り込み");
        var reload = Button(node, "ReloadButton", new Vector2(340f, 95f), new Vector2(110f, 40f), "更新");
        var help = Button(node, "HelpButton", new Vector2(440f, 95f), new Vector2(60f, 40f), "?");
        var listSize = new Vector2(EntrySize.X + 20f, 330f);
        // The list sits in a holder of its own size, so the holder can be moved as a whole without
        // touching the list's layout.
        var holder = Holder(node, "ListView Vertical Animator", new Vector2(0f, -150f), listSize).Owner;
        var list = ScrolledArea(holder, "ListView Vertical", Vector2.Zero, listSize, new Color(0f, 0f, 0f, 0.2f))
            .AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(EntryHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(6f));
        // The fields are set by the member names of LiveSupporterSelect, so kind has to be that
        // class or one derived from it. AttributeTabs keeps the order of TabLabels.
        return node.AddComponent(kind)
            .Set(nameof(LiveSupporterSelect.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(LiveSupporterSelect.Liveinfo), TemplateValue.Reference(header))
            .Set(nameof(LiveSupporterSelect.AttributeToggleGroup), TemplateValue.Reference(group))
            .Set(nameof(LiveSupporterSelect.AttributeTabs), TemplateValue.Array([.. tabToggles.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveSupporterSelect.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(LiveSupporterSelect.ReloadButton), TemplateValue.Reference(reload))
            .Set(nameof(LiveSupporterSelect.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(LiveSupporterSelect.ListView), TemplateValue.Reference(list));
    }

    private static void Entry(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, EntrySize);
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(EntryFace));
        root.AddComponent<SimpleButtonTransition>();
        // The button is on the root, so the whole entry is the click area whichever face is shown.
        var button = root.AddComponent<SimpleButton>();
        var container = Holder(root, "UserBasicContainer", Vector2.Zero, Social.SocialFamily.PanelSize);
        var none = Text(root, "NoSupporter", Vector2.Zero, new Vector2(EntrySize.X, 40f), 24, TextAnchor.MiddleCenter, "サポーターなしで挑戦").Owner;
        // The text starts hidden. The cell is given its node rather than the label, which lets it
        // switch the whole face on or off.
        none.Active = false;
        root.AddComponent<LiveSupporterSelectCell>()
            .Set(nameof(LiveSupporterSelectCell.UserBasicContainer), TemplateValue.Reference(container))
            .Set(nameof(LiveSupporterSelectCell.Button), TemplateValue.Reference(button))
            .Set(nameof(LiveSupporterSelectCell.NoSupporterPart), TemplateValue.Reference(none));
    }
}
