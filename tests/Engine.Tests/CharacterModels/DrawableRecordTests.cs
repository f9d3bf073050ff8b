/*
 * Checks the per-drawable records a caller keeps beside a model: positions, opacity, visibility,
 * render order and the flags that tell what the last update changed. ThreeDrawables supplies a
 * model with one parameter for each kind of change. Tests write parameter values or part
 * opacities, call Step, then read the same record array, which is refreshed in place. Flags
 * compare one update with the one before, so the steps within a test build on each other.
 */
using System.Numerics;
using Engine.CharacterModels;
using Tests.Shared;
using static Engine.Tests.CharacterModels.TestModels;

namespace Engine.Tests.CharacterModels;

public sealed class DrawableRecordTests
{
    /// <summary>"Move" moves drawable 0, "Fade" fades drawable 1, "Swap" draws drawable 1 before 0; drawable 2 never changes.</summary>
    private static CharacterModel ThreeDrawables()
    {
        var writer = Writer(Parameter("Move", 0f, 1f), Parameter("Fade", 0f, 1f), Parameter("Swap", 0f, 1f));
        // The first axis runs fastest, so the four keyforms are (Move 0, Swap 0), (1, 0), (0, 1)
        // and (1, 1). Position therefore follows Move alone, 0 to 3, and draw order follows Swap
        // alone, 10 to 30, which passes the Fader's 20 but not the Still's 40.
        writer.AddDrawable(Drawable("Mover", [new(0, [0f, 1f]), new(2, [0f, 1f])], [Vector2.Zero, new(3f, 0f), Vector2.Zero, new(3f, 0f)], orders: [10, 10, 30, 30]));
        writer.AddDrawable(Drawable("Fader", [new(1, [0f, 1f])], [Vector2.Zero, Vector2.Zero], opacities: [1f, 0f], orders: [20, 20]));
        writer.AddDrawable(Drawable("Still", [], [new(5f, 5f)], orders: [40]));
        return Model(writer);
    }

    [Fact]
    public void RecordsStartFromTheModelAsMadeWithEverythingChanged()
    {
        var model = ThreeDrawables();

        var records = model.CreateDrawableRecords();

        Assert.Equal(3, records.Length);
        Assert.Equal(new Vector3(5f, 5f, 0f), records[2].VertexPositions[0]);
        Assert.Equal(new Vector3(6f, 5f, 0f), records[2].VertexPositions[1]);
        Assert.All(records, r => Assert.True(r.IsVisible && r.OpacityChanged && r.VertexPositionsChanged && r.AnythingChanged));
        Assert.Equal([0, 1, 2], records.Select(r => r.RenderOrder));
    }

    [Fact]
    public void ChangeFlagsAreSetOnlyOnTheUpdatesThatChangeThem()
    {
        var model = ThreeDrawables();
        var records = model.CreateDrawableRecords();

        // Nothing was written since the model was made, so this step must clear the flags that
        // creation set.
        Step(model, records);
        Assert.All(records, r => Assert.False(r.AnythingChanged || r.OpacityChanged || r.VertexPositionsChanged));

        model.ParameterValues[0] = 1f;
        Step(model, records);
        Assert.Equal([true, false, false], records.Select(r => r.VertexPositionsChanged));
        Assert.Equal([true, false, false], records.Select(r => r.AnythingChanged));
        Assert.Equal(new Vector3(3f, 0f, 0f), records[0].VertexPositions[0]);

        // Move stays at 1, but the flags fall again: they report a change since the last update,
        // not a distance from the default.
        Step(model, records);
        Assert.All(records, r => Assert.False(r.AnythingChanged));

        model.ParameterValues[1] = 0.5f;
        Step(model, records);
        Assert.Equal([false, true, false], records.Select(r => r.OpacityChanged));
        Assert.Equal([false, false, false], records.Select(r => r.VertexPositionsChanged));
        Assert.Equal(0.5f, records[1].Opacity, 5);
        Assert.True(records[1].IsVisible);

        // Move is still 1 and Fade 0.5. The orders become 30, 20 and 40, hence ranks 1, 0 and 2.
        // Only the two drawables that traded ranks are marked, and through AnythingChanged alone.
        model.ParameterValues[2] = 1f;
        Step(model, records);
        Assert.Equal([1, 0, 2], records.Select(r => r.RenderOrder));
        Assert.Equal([true, true, false], records.Select(r => r.AnythingChanged));
        Assert.Equal([false, false, false], records.Select(r => r.OpacityChanged || r.VertexPositionsChanged));
    }

    [Fact]
    public void ADrawableAtOpacityZeroIsNotVisible()
    {
        var model = ThreeDrawables();
        var records = model.CreateDrawableRecords();

        model.ParameterValues[1] = 1f;
        Step(model, records);

        Assert.Equal(0f, records[1].Opacity);
        Assert.False(records[1].IsVisible);
        Assert.True(records[1].OpacityChanged);

        // Part 0 is the root that holds the three drawables, and its opacity multiplies theirs.
        // The Fader was already at 0, so its opacity does not change and its flag stays off.
        model.PartOpacities[0] = 0f;
        Step(model, records);

        Assert.All(records, r => Assert.False(r.IsVisible));
        Assert.Equal([true, false, true], records.Select(r => r.OpacityChanged));
    }

    [Fact]
    public void ASteadyUpdateAndRefreshAllocateNothing()
    {
        var model = ThreeDrawables();
        var records = model.CreateDrawableRecords();
        // One step beforehand keeps first-use costs out of the measured loop.
        Step(model, records);

        var allocated = Allocations.Quietest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // A new value on each pass makes the Mover really move, so the zero covers updates
                // with work to do.
                model.ParameterValues[0] = i / 100f;
                Step(model, records);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void RecordsOfAnotherShapeAreRefused()
    {
        var model = ThreeDrawables();
        var writer = Writer();
        writer.AddDrawable(Still("Only", Vector2.Zero));
        var other = Model(writer);

        // The other model has one drawable, so its array has one record where this model needs
        // three.
        Assert.Throws<ArgumentException>(() => model.RefreshDrawableRecords(other.CreateDrawableRecords()));
    }

    /// <summary>
    /// Update has to come first: it carries parameter values into the drawables, and the refresh
    /// then copies the outcome into the records.
    /// </summary>
    private static void Step(CharacterModel model, DrawableRecord[] records)
    {
        model.Update();
        model.RefreshDrawableRecords(records);
    }
}
