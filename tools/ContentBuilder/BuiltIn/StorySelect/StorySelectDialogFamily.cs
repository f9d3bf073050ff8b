/*
 * Registers the two items that the main story's dialogs show inside their frames. Condition and
 * Chooser follow one pattern: a hidden root as wide as the frame less its margins, a column with a
 * vertical layout, and a hidden row template kept beside that column. The item component added
 * last gets the column as the parent and the template as the thing to repeat, so the number of
 * rows isn't fixed here. ChapterButton builds the chooser's template, the more complex of the two.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.StorySelect;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.StorySelect;

/// <summary>The main story's dialog items: the live clears that open a chapter, and the chapter chooser's column of chapters.</summary>
/// <remarks>Laid out inside the frames their flags give them on the 1136 x 640 reference.</remarks>
public sealed class StorySelectDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Room for four rows: 4 * 48 + 3 * 8 = 216, while a fifth would need 272.
    /// </summary>
    public const float ConditionHeight = 260f;
    /// <summary>
    /// Room for seven rows: 7 * 48 + 6 * 8 = 384, while an eighth would need 440.
    /// </summary>
    public const float ChooserHeight = 400f;
    public const float RowHeight = 48f;

    private static readonly Color Cleared = new(0.25f, 0.65f, 0.35f);
    private static readonly Color OnFace = new(0.98f, 0.62f, 0.2f);
    private static readonly Color OffFace = new(0.36f, 0.8f, 0.8f);

    public void AddTo(AssetBundleWriter writer)
    {
        // A null writer is refused before anything is registered.
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.MainStoryChapterConditionDialogItem, Condition)
            .AddTemplate(AssetPath.SelectChapterDialogItemPath, Chooser);
    }

    // The rows stack from the top of the item, one per condition, each with its "cleared" mark on the right.
    private static void Condition(TemplateObject root)
    {
        root.Active = false;
        // The margin is taken off on both sides, so the item fits between the frame's left and
        // right margins. The chooser does the same with the small frame.
        var width = Frame.LargeWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, ConditionHeight));
        var rows = root.AddChild("Conditions");
        Dialog.Rect(rows, Centre, Centre, Vector2.Zero, new Vector2(width, ConditionHeight));
        // The group may place the rows but not size them: with both height flags off, each keeps
        // its own 48 units, and a few rows stay together instead of spreading over the whole
        // height.
        rows.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.Spacing), TemplateValue.Of(8f))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        // A child of the root and not of "Conditions", so the layout group neither places it nor
        // leaves a gap for it. It stays inactive as the pattern for the rows.
        var cell = root.AddChild("ConditionCell");
        cell.Active = false;
        Dialog.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(width, RowHeight));
        // Starts 10 units inside the left edge and ends 130 before the right one. The mark takes
        // the strip from 110 to 10 before that edge, so 20 units stay free between them at any
        // width.
        var text = Localized(cell, "ConditionText", new Vector2(-60f, 0f), new Vector2(width - 140f, RowHeight), 22, alignment: TextAnchor.MiddleLeft);
        var mark = Box(cell, "UnlockStatus", new Vector2((width / 2f) - 60f, 0f), new Vector2(100f, 36f), Cleared).Owner;
        Text(mark, "Label", Vector2.Zero, new Vector2(100f, 36f), 18, TextAnchor.MiddleCenter, "クリア済", Paper);
        // The row's component goes on the template itself, and the item below refers to that
        // component, not to the bare object.
        var row = cell.AddComponent<MainStoryChapterConditionCell>()
            .Set(nameof(MainStoryChapterConditionCell.ConditionText), TemplateValue.Reference(text))
            .Set(nameof(MainStoryChapterConditionCell.UnlockStatus), TemplateValue.Reference(mark));
        root.AddComponent<MainStoryChapterConditionDialogItem>()
            .Set(nameof(MainStoryChapterConditionDialogItem.ConditionCell), TemplateValue.Reference(row))
            .Set(nameof(MainStoryChapterConditionDialogItem.ConditionParent), TemplateValue.Reference(rows));
    }

    // A column of chapter buttons from the top, the chosen one lit; a lock marks the first locked chapter.
    private static void Chooser(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.SmallWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, ChooserHeight));
        var content = root.AddChild("Content");
        Dialog.Rect(content, Centre, Centre, Vector2.Zero, new Vector2(width, ChooserHeight));
        content.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.Spacing), TemplateValue.Of(8f))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        // Lies on the column that will hold the buttons, and the item gets a reference to it. The
        // template's toggle isn't tied to it here.
        var group = content.AddComponent<ToggleGroup>();
        // 40 narrower than the column, and made under the root so that the layout group leaves the
        // template out.
        var template = ChapterButton(root, width - 40f);
        root.AddComponent<SelectChapterDialogItem>()
            .Set(nameof(SelectChapterDialogItem.ContentParent), TemplateValue.Reference(content))
            .Set(nameof(SelectChapterDialogItem.ButtonTemplate), TemplateValue.Reference(template))
            .Set(nameof(SelectChapterDialogItem.ToggleGroup), TemplateValue.Reference(group));
    }

    private static TemplateComponent ChapterButton(TemplateObject root, float width)
    {
        var size = new Vector2(width, RowHeight);
        var node = root.AddChild("ChapterButton");
        // Hidden because it is a template; a button made from it has to be activated to be seen.
        node.Active = false;
        Dialog.Rect(node, Centre, Centre, Vector2.Zero, size);
        // The order of children sets what lies on top: the two faces first, then the name, then
        // the lock.
        var off = Box(node, "Off", Vector2.Zero, size, OffFace).Owner;
        var on = Box(node, "On", Vector2.Zero, size, OnFace).Owner;
        var label = Localized(node, "ChapterName", Vector2.Zero, size, 22, Paper);
        // Starts hidden, since few chapters need it. Its right edge lies 12 units inside the
        // button's, whatever the width.
        var lockIcon = Box(node, "LockIcon", new Vector2((width / 2f) - 30f, 0f), new Vector2(36f, 36f), Ink, active: false).Owner;
        Text(lockIcon, "Label", Vector2.Zero, new Vector2(36f, 36f), 14, TextAnchor.MiddleCenter, "鍵", Paper);
        node.AddComponent<SimpleButtonTransition>();
        var button = node.AddComponent<SimpleButton>();
        var toggle = node.AddComponent<GameObjectToggle>()
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(on))
            .Set(nameof(GameObjectToggle.OffStateGameObject), TemplateValue.Reference(off));
        var group = node.AddComponent<GraphicGroup>();
        // Labels takes an array, so even the single label is wrapped in one. The component comes
        // last because it refers to the button, toggle and group on its own node.
        return node.AddComponent<SelectChapterDialogButton>()
            .Set(nameof(SelectChapterDialogButton.Labels), TemplateValue.Array(TemplateValue.Reference(label)))
            .Set(nameof(SelectChapterDialogButton.Button), TemplateValue.Reference(button))
            .Set(nameof(SelectChapterDialogButton.Toggle), TemplateValue.Reference(toggle))
            .Set(nameof(SelectChapterDialogButton.GraphicGroup), TemplateValue.Reference(group))
            .Set(nameof(SelectChapterDialogButton.LockIcon), TemplateValue.Reference(lockIcon));
    }
}
