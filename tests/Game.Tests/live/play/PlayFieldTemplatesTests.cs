/*
 * Loads the built-in templates by path, instantiates them and checks that the play field can use
 * them: notes with their parts and curves, capturers with their hit effects, and buttons that fit
 * the screen. Begin must run first in each test, as it sets up the live. The layout test takes
 * lane positions in world units from the locus computer and compares them with the reference
 * screen through the constants below.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>The built-in note, capturer and lane templates: present where the live asks for them, and readable at 1136 x 640.</summary>
public sealed class PlayFieldTemplatesTests : NoteFieldTest
{
    // The play camera shows 10 units over the 640 pixels of the reference height.
    private const float PixelsPerUnit = 640f / 10f;
    /// <summary>
    /// With 64 pixels to a unit this is 8.875 units from the centre to the side edge.
    /// </summary>
    private const float HalfWidth = 1136f / 2f / PixelsPerUnit;
    private const float HalfHeight = 5f;

    /// <summary>
    /// The design is set before the asset paths are read, so that the paths are those of the design
    /// under test. Each design must give five templates.
    /// </summary>
    [Theory]
    [InlineData(NoteDesignType.Type1)]
    [InlineData(NoteDesignType.Type2)]
    [InlineData(NoteDesignType.Type3)]
    [InlineData(NoteDesignType.Type4)]
    public void EveryNoteTemplateOfADesignIsANoteWhoseCurvesRunFromZeroToOne(NoteDesignType design)
    {
        Begin();
        Live.NoteDesignType = design;

        var notes = LiveLogicDM.NotePrefabAssetPaths.Select(path => Template(path).Instantiate().GetComponent<Note>()).ToList();

        Assert.Equal(5, notes.Count);
        Assert.All(notes, note =>
        {
            Assert.NotNull(note);
            Assert.NotNull(note.CenterImage);
            var curves = note.AnimationCurves!;
            Assert.Equal((0f, 1f), (curves.PositionCurve.Evaluate(0f), curves.PositionCurve.Evaluate(1f)));
            Assert.Equal((0f, 1f), (curves.ScaleCurve.Evaluate(0f), curves.ScaleCurve.Evaluate(1f)));
            Assert.NotNull(note.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
        });
    }

    /// <summary>
    /// Only direct children with an AnimatorController count as hit effects. The two button
    /// capturers draw a sprite of their own; the hidden and the transparent one must have none.
    /// </summary>
    [Theory]
    [InlineData(CaptureFamily.CaptureButtonPath, 4)]
    [InlineData(CaptureFamily.Type4CaptureButtonPath, 4)]
    [InlineData(CaptureFamily.HiddenCapturerPath, 4)]
    [InlineData(CaptureFamily.TransparentCapturerPath, 1)]
    public void EveryCapturerTemplateMakesItsHitEffectsUnderItself(string path, int effects)
    {
        Begin();

        var capturer = Template(path).Instantiate().GetComponent<NoteCapturer>()!;

        Assert.Equal(effects, capturer.SceneObject.Children.Count(child => child.GetComponent<AnimatorController>() is not null));
        Assert.Equal(path != CaptureFamily.HiddenCapturerPath && path != CaptureFamily.TransparentCapturerPath, capturer.SceneObject.GetComponent<SpriteRenderer>() is not null);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void ButtonsLieWhollyOnTheReferenceScreenApartFromEachOtherAndLargerThanTheNotes(int buttons)
    {
        Begin();
        var computer = Template(NoteLocusComputerFamily.Path).Instantiate().GetComponent<NoteLocusComputer>()!;
        // Buttons stand on every fourth lane with three lanes between neighbours: 5 buttons take
        // 17 lanes (0, 4, 8, 12, 16) and 6 take 21.
        var lanes = computer.GetNoteLoci((buttons * 4) - 3);
        var targets = lanes.Where((_, lane) => lane % 4 == 0).Select(locus => locus.Target).ToList();
        var half = CaptureFamily.ButtonWorldSize / 2f;

        Assert.Equal(buttons, targets.Count);
        Assert.All(targets, target =>
        {
            // The limits are drawn in by half a button, so the whole button and not just its
            // centre is on the screen.
            Assert.InRange(target.X, -HalfWidth + half, HalfWidth - half);
            Assert.InRange(target.Y, -HalfHeight + half, HalfHeight - half);
        });
        // Only neighbouring buttons are compared, centre to centre. The smallest distance must
        // exceed one button's width by more than 40 pixels, which leaves that gap between their
        // edges.
        var spacing = targets.Zip(targets.Skip(1), Vector2.Distance).Min() * PixelsPerUnit;
        Assert.True(spacing > (CaptureFamily.ButtonWorldSize * PixelsPerUnit) + 40f, $"buttons {spacing} px apart");
        // A note must be at least 64 pixels, one world unit, and no larger than a button.
        Assert.InRange(NoteFamily.NoteWorldSize * PixelsPerUnit, 64f, CaptureFamily.ButtonWorldSize * PixelsPerUnit);
        // Notes start at least 4 units above their target and no higher than the top edge at 5, so
        // no target may lie above 1.
        Assert.All(lanes, locus => Assert.InRange(locus.Source.Y, locus.Target.Y + 4f, HalfHeight));
    }

    /// <summary>
    /// Fails with the path in the message when a template cannot be loaded, instead of a null
    /// reference further on.
    /// </summary>
    private static SceneObjectTemplate Template(string path) => Resources.Load<SceneObjectTemplate>(path) ?? throw new InvalidOperationException(path + " is not served");
}
