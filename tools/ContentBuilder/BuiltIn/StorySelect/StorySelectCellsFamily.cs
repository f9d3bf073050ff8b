/*
 * Registers the list cell templates of the main and side stories, together with the animation of
 * the episode lock. AddTo puts the lock's state machine and the four templates into the writer;
 * the template methods then each build one cell on the root they are given and wire its component
 * last. EpisodeCell serves both stories through its type argument, and its lock finds the state
 * machine by the LockAnimation path. Sizes come from the screen classes, so cells and lists agree.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.StorySelect;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.StorySelect;

/// <summary>
/// The main and side stories' list cells: a part with its cast, an episode with its name, badge and lock, whose "on"
/// trigger opens it, and a side-story card with its thumbnail, title and badge.
/// </summary>
/// <remarks>Laid out for the lists of the 1136 x 640 reference.</remarks>
public sealed class StorySelectCellsFamily : IBuiltInFamily
{
    /// <summary>The lock's animation: still until "on", which grows and fades it away.</summary>
    public const string LockAnimation = "Default/Animations/StorySelect/MainStoryEpisodeLock";

    /// <summary>
    /// The time of the last key in the lock's "on" clip, where its scale reaches 0. It has to stay
    /// above 0.2, the time of the key before it.
    /// </summary>
    public const float LockOpenSeconds = 0.5f;

    /// <summary>
    /// 500 wide for lists of 520; the side story's episode cells are 580 for a list of 600. Both
    /// leave 20 units of the width free.
    /// </summary>
    private static readonly Vector2 CellSize = new(500f, MainStoryScreens.PartCellHeight);
    private static readonly Vector2 EpisodeSize = new(500f, MainStoryScreens.EpisodeCellHeight);
    private static readonly Color LockFace = new(0.35f, 0.35f, 0.42f);

    public void AddTo(AssetBundleWriter writer)
    {
        // Checked first, so a null writer fails with a clear exception.
        ArgumentNullException.ThrowIfNull(writer);
        // The machine goes into the same writer as the cells that name it, because EpisodeCell
        // refers to it by path and not by object.
        writer.AddAnimationStateMachine(LockMachine())
            .AddTemplate(AssetPath.MainStoryPartCellPath, PartCell)
            .AddTemplate(AssetPath.MainStoryEpisodCellPath, root => EpisodeCell<MainStoryEpisodeCell>(root, EpisodeSize))
            .AddTemplate(AssetPath.SideStoryEpisodeCellPath, root => EpisodeCell<SideStoryEpisodeCell>(root, new Vector2(580f, SideStoryScreens.EpisodeCellHeight)))
            .AddTemplate(AssetPath.SideStoryCardCellPath, CardCell);
    }

    // The guide's hole follows the cell and it presses the container's button, so the button lies on the container.
    private static void PartCell(TemplateObject root)
    {
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, CellSize);
        var container = Box(root, "ChapterContainer", Vector2.Zero, CellSize, Face).Owner;
        var label = Localized(container, "Label", Vector2.Zero, CellSize, MainStoryPartCell.OneLineFontSize, Paper);
        // The button lies on the container, as the guide needs, and also gets the label, so the
        // cell's text can be set through the button.
        var button = CellButton(container).Set(nameof(SimpleButton.Text), TemplateValue.Reference(label));
        // The holder is the empty place for the badge, in the cell's upper right corner; the badge
        // made below is the hidden template. The cell gets both, and the episode and card cells
        // repeat the pair.
        var holder = Holder(root, "NewIcon", new Vector2(210f, 30f), new Vector2(56f, 26f)).Owner;
        var badge = NewBadge(root);
        root.AddComponent<MainStoryPartCell>()
            .Set(nameof(MainStoryPartCell.CellButton), TemplateValue.Reference(button))
            .Set(nameof(MainStoryPartCell.NewIcon), TemplateValue.Reference(holder))
            .Set(nameof(MainStoryPartCell.NewIconPrefab), TemplateValue.Reference(badge));
    }

    // The main and side stories' episode cells share their look; only the width and the cell component differ.
    private static void EpisodeCell<TCell>(TemplateObject root, Vector2 size)
        where TCell : Component
    {
        // The root itself carries the face, the button and the graphic group here, unlike in the
        // part cell, where face and button lie on a child container.
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, size);
        var group = root.AddComponent<GraphicGroup>();
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
        var button = CellButton(root);
        // The width follows the cell so that the name ends just before the badge. At 500 wide it
        // spans x -220 to 180 and the badge starts at 182; at 580 it ends at 220 and the badge
        // starts at 222.
        var name = Localized(root, "EpisodeText", new Vector2(-20f, 0f), new Vector2(size.X - 100f, 40f), 22, Paper, TextAnchor.MiddleLeft);
        var holder = Holder(root, "NewIcon", new Vector2((size.X / 2f) - 40f, 22f), new Vector2(56f, 26f)).Owner;
        var badge = NewBadge(root);
        // Starts hidden, so a cell shows no lock until its icon is switched on.
        var lockIcon = Box(root, "LockIcon", new Vector2((size.X / 2f) - 40f, -8f), new Vector2(40f, 40f), LockFace, active: false).Owner;
        Text(lockIcon, "Label", Vector2.Zero, new Vector2(40f, 40f), 14, TextAnchor.MiddleCenter, "鍵", Paper);
        // The path must equal the name LockMachine gives the state machine, hence the shared
        // constant. The cell gets this Animator as its LockIcon, not the object it lies on.
        var animator = lockIcon.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(LockAnimation));
        // The field names are taken from MainStoryEpisodeCell even when TCell is
        // SideStoryEpisodeCell. The compiler doesn't check that TCell has them, so a member
        // renamed in one of the two classes has to be renamed in the other as well.
        root.AddComponent<TCell>()
            .Set(nameof(MainStoryEpisodeCell.CellButton), TemplateValue.Reference(button))
            .Set(nameof(MainStoryEpisodeCell.NewIcon), TemplateValue.Reference(holder))
            .Set(nameof(MainStoryEpisodeCell.LockIcon), TemplateValue.Reference(animator))
            .Set(nameof(MainStoryEpisodeCell.EpisodeText), TemplateValue.Reference(name))
            .Set(nameof(MainStoryEpisodeCell.GraphicGroup), TemplateValue.Reference(group))
            .Set(nameof(MainStoryEpisodeCell.NewIconPrefab), TemplateValue.Reference(badge));
    }

    // The thumbnail is made by the cell under its root; the title lies below it.
    private static void CardCell(TemplateObject root)
    {
        var size = SideStoryScreens.CardCellSize;
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, size);
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.6f)));
        var button = CellButton(root);
        // Spans y -35 to 75, so the title, from -42 down to -82, stays clear below it. The badge's
        // holder, up to y 85, ends flush with the cell's top and overlaps the thumbnail's upper
        // right part.
        var cardRoot = Holder(root, "CardRoot", new Vector2(0f, 20f), new Vector2(110f, 110f)).Owner;
        var title = Localized(root, "Text", new Vector2(0f, -62f), new Vector2(size.X - 6f, 40f), 14);
        var holder = Holder(root, "NewIcon", new Vector2(44f, 72f), new Vector2(56f, 26f)).Owner;
        var badge = NewBadge(root);
        root.AddComponent<SideStoryCardCell>()
            .Set(nameof(SideStoryCardCell.CellButton), TemplateValue.Reference(button))
            .Set(nameof(SideStoryCardCell.CardRoot), TemplateValue.Reference(cardRoot))
            .Set(nameof(SideStoryCardCell.Text), TemplateValue.Reference(title))
            .Set(nameof(SideStoryCardCell.NewIcon), TemplateValue.Reference(holder))
            .Set(nameof(SideStoryCardCell.NewIconPrefab), TemplateValue.Reference(badge));
    }

    /// <summary>
    /// Makes the given node tappable and returns the button, so that the caller can wire it or set
    /// more on it.
    /// </summary>
    private static TemplateComponent CellButton(TemplateObject root)
    {
        root.AddComponent<SimpleButtonTransition>();
        return root.AddComponent<SimpleButton>();
    }

    private static AnimationStateMachine LockMachine()
    {
        var machine = new AnimationStateMachine(LockAnimation);
        var layer = machine.AddLayer("Base");
        // A single key keeps the scale at 1, so the lock stands still at its normal size until the
        // trigger fires.
        layer.AddState("idle", Scaled("lock-idle", new AnimationCurve(new Keyframe(0f, 1f))));
        // The scale goes from 1 to 1.4 in the first 0.2 seconds, then down to 0 at 0.5. The lock
        // vanishes by shrinking; its colour isn't touched.
        layer.AddState(MainStoryEpisodeCell.LockAnimationOnTrigger, Scaled("lock-on", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.4f), new Keyframe(LockOpenSeconds, 0f))));
        machine.AddParameter(MainStoryEpisodeCell.LockAnimationOnTrigger, AnimatorControllerParameterType.Trigger);
        // One constant names the state, the parameter and the condition, and the three must match
        // for the trigger to lead anywhere. The transition starts from any state, and none leads
        // back to "idle".
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(MainStoryEpisodeCell.LockAnimationOnTrigger).When(AnimatorConditionMode.If, MainStoryEpisodeCell.LockAnimationOnTrigger));
        layer.DefaultState = "idle";
        return machine;
    }

    /// <summary>
    /// Width and height follow the same curve, so the icon keeps its proportions; the z scale is
    /// left alone.
    /// </summary>
    private static AnimationClip Scaled(string name, AnimationCurve curve) =>
        new AnimationClip(name)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.x", curve)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.y", curve);
}
