/*
 * Checks which lines the history log keeps, what its entries show, and that a clicked choice is
 * logged as its branch is taken. The constructor registers the templates for an entry and a
 * choice, and Furnish hangs the two panels under the canvas; both must be in place before an item
 * can be made. The log tests call SetText directly after Play, while the choice test plays a
 * script and clicks an item.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using StoryBacklog = Tolvane.View.Story.AdvBacklogManager;
using StoryEntry = Tolvane.View.Story.AdvBacklogItemController;
using StoryChoices = Tolvane.View.Story.AdvSelectManager;
using StoryChoice = Tolvane.View.Story.AdvSelectItemController;
using TextInfo = Sulvex.NovelKit.AdvWindowTextController.TextInfo;

namespace Game.Tests.Story.Player;

/// <summary>The story's history log and choices in a novel engine with its windows on the virtual clock.</summary>
public sealed class StoryBacklogTests : NovelUiTest
{
    public StoryBacklogTests()
    {
        // Children[1] is the plate, because Template adds Text, Plate and Repeat in that order. A
        // child added before the plate would make LabelRoot point to the wrong object.
        Files.AddAsset(BacklogTemplate, Template<StoryEntry>("BackLogItem", entry => entry.Set(nameof(StoryEntry.LabelRoot), TemplateValue.Reference(entry.Owner.Children[1]))));
        Files.AddAsset(SelectTemplate, Template<StoryChoice>("SelectItem", _ => { }));
    }

    /// <summary>
    /// Only an empty label together with exactly one ideographic space is skipped; a speaker, a
    /// second space or any other text brings the line into the log.
    /// </summary>
    [Theory]
    [InlineData("", "\u3000", "", false)]
    [InlineData("alice", "\u3000", "", true)]
    [InlineData("", "\u3000\u3000", "", true)]
    [InlineData("", "…", "", true)]
    public void ALineOfOneIdeographicSpaceWithoutASpeakerIsNotLogged(string label, string text, string sound, bool logged)
    {
        Play(Lines("#s", "stop a"), Setting());

        Ui.BacklogManager.SetText(new TextInfo(label, text, sound));

        Assert.Equal(logged ? 1 : 0, Ui.BacklogManager.Items.Count);
    }

    [Theory]
    [InlineData("vox_missing_cue", true)]
    [InlineData("", false)]
    public void ALineOffersItsReplayOnlyWithAVoice(string sound, bool replay)
    {
        Play(Lines("#s", "stop a"), Setting());

        Ui.BacklogManager.SetText(new TextInfo("alice", "hello", sound));

        var entry = Assert.Single(Ui.BacklogManager.Items);
        // The button depends on the sound name being non-empty, not on the cue being there:
        // vox_missing_cue still offers a replay.
        Assert.Equal((sound, replay), (entry.Sound, entry.RepeatButton!.ActiveSelf));
        Assert.True(((StoryEntry)entry).LabelRoot!.ActiveSelf);
    }

    [Fact]
    public void AChosenChoiceIsLoggedWithoutASpeakerPlateBeforeItLeadsOn()
    {
        Play(Lines("#s", "select ||左へ|| left", "select ||右へ|| right", "#left", "stop l", "#right", "stop r"), Setting());
        // The items are made while frames run, so they can be read only after stepping.
        Host.StepFrames(2);
        var choices = Ui.SelectManager.Items;
        Assert.Equal(2, choices.Count);

        choices[1].OnClick();
        Host.StepFrames(2);

        var entry = (StoryEntry)Assert.Single(Ui.BacklogManager.Items);
        Assert.Equal(("右へ", string.Empty), (entry.Text!.Text, entry.Sound));
        Assert.False(entry.LabelRoot!.ActiveSelf);
        Assert.False(entry.RepeatButton!.ActiveSelf);
        // Only r is recorded, so the click jumped to the second choice's label and the first
        // branch never ran.
        Assert.Equal(["r"], Record);
    }

    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        // The canvas is looked up after the base has furnished the root, and the panels need it as
        // their parent.
        base.Furnish(root, engine);
        var canvas = root.FindChild("Canvas")!;
        Ui.BacklogManager = Panel<StoryBacklog>(canvas, "StoryBacklog");
        Ui.SelectManager = Panel<StoryChoices>(canvas, "StoryChoices");
    }

    // An entry or a choice: its text, a label on a plate of its own and a replay button.
    private static SceneObjectTemplate Template<T>(string name, Action<TemplateComponent> furnish)
        where T : Component
    {
        var template = new SceneObjectTemplate(name);
        var root = template.Root;
        root.UseTransform(typeof(RectTransform));
        var text = View(root, "Text");
        var plate = root.AddChild("Plate");
        plate.UseTransform(typeof(RectTransform));
        var label = View(plate, "Label");
        var repeat = root.AddChild("Repeat");
        repeat.UseTransform(typeof(RectTransform));
        repeat.AddComponent<Sulvex.Components.BasicButton>();
        // The property name is taken from the entry's class but is set on choices as well, so the
        // choice component must keep a Text property of the same name.
        var component = root.AddComponent<T>()
            .Set(nameof(Sulvex.NovelKit.AdvBacklogItemController.Text), TemplateValue.Reference(text));
        if (typeof(T) == typeof(StoryEntry))
        {
            component.Set(nameof(Sulvex.NovelKit.AdvBacklogItemController.Label), TemplateValue.Reference(label))
                .Set(nameof(Sulvex.NovelKit.AdvBacklogItemController.RepeatButton), TemplateValue.Reference(repeat));
        }

        // This runs last, when the whole tree exists, so a caller may refer to children by index.
        furnish(component);
        return template;
    }

    /// <summary>
    /// Returns the text component rather than its node, so a reference made from it points to the
    /// component; the replay button is referenced by its object instead.
    /// </summary>
    private static TemplateComponent View(TemplateObject parent, string name)
    {
        var node = parent.AddChild(name);
        node.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(600, 40)));
        return node.AddComponent<Sulvex.Components.TextView>().Set(nameof(Sulvex.Components.TextView.FontSize), TemplateValue.Of(24));
    }
}
