/*
 * Reads the demo idols' motion clips, physics documents and extra part from the bundles
 * DemoIdolFiles writes, and compares them with the sample tables and the demo model. The tables
 * supply the paths, Load fetches the asset stored under each path, and the assertions look at its
 * curves, bodies or components. A model built in memory supplies the parameter names that clips
 * and physics must fit. One test reads the tables alone, to keep looping body motions free of a
 * path ending with a special meaning.
 */
using ContentBuilder.Idols;
using ContentBuilder.Master;
using Engine.Bundles;
using Engine.CharacterModels;
using Engine.Particles;
using Engine.Rendering;
using Tolvane.Cubism.Extends;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;

namespace ContentBuilder.Tests.Idols;

/// <summary>The demo idols' clips, physics documents and extra part read back as the idol layer reads them.</summary>
public sealed class DemoMotionsTests
{
    /// <summary>
    /// Built straight from the model bytes, without a bundle. xUnit creates the class anew for each
    /// test, so no test sees another's parameter values.
    /// </summary>
    private readonly CharacterModel _model = CharacterModel.Create(CharacterModelData.Read(DemoIdolModel.Build(), "demo").Acquire());

    [Fact]
    public void EveryPathTheTablesNameHasAClipOfTheDemoModelsParameters()
    {
        var tables = IdolSample.Tables().ToDictionary(table => table.Name);
        // Gathers the clip paths from the motion table, both columns of the approach table and the
        // suits' optional column, where OfType drops the nulls. The paths appended last are not
        // taken from these tables.
        var named = tables["m_motion"].Rows.Select(row => (string)row[5]!)
            .Concat(tables["m_approach_motion"].Rows.SelectMany(row => new[] { (string)row[1]!, (string)row[2]! }))
            .Concat(tables["m_suit"].Rows.Select(row => row[5] as string).OfType<string>())
            .Append("motion/body_belrin_talk_skirt").Append(DemoMotions.BlinkPath).Append(DemoMotions.DefaultEyePath).Append(DemoMotions.DefaultCheekPath).Append(DemoMotions.AdditiveEyePath);
        // The model lists bare ids while a clip's curves carry the prefixed name, so the prefix is
        // added before comparing.
        var parameters = _model.ParameterIds.Select(id => IdolParameter.FullNamePrefix + id).ToHashSet();

        foreach (var path in named)
        {
            var clip = Load<MotionClip>(path);
            Assert.Equal(path, clip.Name);
            // Needed because the check below passes on an empty range, so a clip without curves
            // would slip through.
            Assert.True(clip.MotionCurveCount > 0, path);
            Assert.All(Enumerable.Range(0, clip.MotionCurveCount), c => Assert.Contains(clip.GetPath(c), parameters));
        }
    }

    [Fact]
    public void NoLoopingBodyMotionEndsInTheMarkOfABodyThatWalksTheIdolIntoPlace()
    {
        // Such a body turns taps off while it plays: an idle body with it would leave the idol deaf to taps.
        var looping = IdolSample.Tables().Single(table => table.Name == "m_motion").Rows
            .Where(row => row[8] is MotionType.Body && row[6] is true).Select(row => (string)row[5]!).ToArray();

        // Without a looping body motion the next assertion would hold without having checked
        // anything.
        Assert.NotEmpty(looping);
        Assert.DoesNotContain(looping, path => path.EndsWith(MotionEvent.BodyStartMotionPostfix, StringComparison.Ordinal));
    }

    [Fact]
    public void TheClipsShowTheirMotions()
    {
        var idle = Load<MotionClip>("motion/body_belrin_wait");
        Assert.True(idle.IsLoop);
        // Breath has to be full at 1.5 seconds and again three seconds later, compared to three
        // decimals.
        Assert.Equal(1f, idle.GetValue("Parameter/PARAM_BREATH", 1.5f), 3);
        Assert.Equal(1f, idle.GetValue("Parameter/PARAM_BREATH", 4.5f), 3);

        var forward = Load<MotionClip>("motion/body_belrin_approach_forward");
        var back = Load<MotionClip>("motion/body_belrin_approach_back");
        // Five seconds in, the approach has the scale at 30 and the way back has it at 0; the
        // tuples are compared exactly, without rounding.
        Assert.Equal((30f, 0f), (forward.GetValue("Parameter/PARAM_ALL_SCALE_B", 5f), back.GetValue("Parameter/PARAM_ALL_SCALE_B", 5f)));
        Assert.True(Load<MotionClip>("motion/mouth_belrin_talk").GetValue("Parameter/PARAM_MOUTH_OPEN_Y", 0.17f) > 0.8f);
        Assert.Equal(0f, Load<MotionClip>(DemoMotions.BlinkPath).GetValue("Parameter/PARAM_EYE_L_OPEN", 0.1f), 3);
    }

    [Fact]
    public void EverySuitsPhysicsDocumentSwingsTheThreeHairsFromTheHead()
    {
        var parameters = IdolParameter.Create(_model);
        var paths = IdolSample.Tables().Single(table => table.Name == "m_suit").Rows.Select(row => (string)row[4]!).Append("Live2D/Physics/phy_any_0001.physics");

        // The suits' documents come from column 4 of their rows; the placeholder's path is
        // appended by hand. The same parameter set serves them in turn.
        foreach (var path in paths)
        {
            var physics = new IdolPhysics(Load<TextAsset>(path).Text, parameters);
            Assert.Equal(3, physics.Bodies.Count);
        }
    }

    [Fact]
    public void TheCorrectedSuitsExtraPartIsASpriteWithASmallParticleSystem()
    {
        var template = Load<SceneObjectTemplate>(IdolSample.RibbonPartsPath);

        // A type name may be followed by a comma and its assembly, so "A.B, C" is cut to "A.B" to
        // match FullName.
        var types = template.Objects.SelectMany(node => node.Components).Select(component => component.TypeName.Split(",")[0]).ToList();
        Assert.Contains(typeof(SpriteRenderer).FullName!, types);
        Assert.Contains(typeof(ParticleSystem).FullName!, types);
        Assert.Contains(typeof(ParticleSystemRenderer).FullName!, types);
    }

    private T Load<T>(string path)
        where T : class
    {
        var bundle = AssetBundle.Open(File.ReadAllBytes(Path.Combine(DemoIdolFiles.Folder, path + ".bundle")));
        try
        {
            // A missing asset fails here with its path and the wanted type, instead of as a null
            // reference in the calling test.
            return bundle.LoadAsset<T>(path) ?? throw new InvalidDataException($"'{path}' holds no {typeof(T).Name}.");
        }
        finally
        {
            // The asset outlives its bundle: false closes the bundle without destroying what was
            // loaded from it.
            bundle.Unload(false);
        }
    }
}
