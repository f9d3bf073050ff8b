/*
 * Builds character model files in memory, most with one fault, and checks how
 * CharacterModelData.Read and asset bundles deal with them. The With helpers turn parts of a model
 * into bytes through the writer, Broken supplies a drawable with one property changed, and Patched
 * overwrites an integer in finished bytes. For the faults to reach Read, the writer has to write
 * faulty models without refusing them. Sample builds a sound, richer model for the damage test and
 * the bundle tests.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.CharacterModels;
using Engine.Hosting;
using Tests.Shared;
using static Engine.Tests.CharacterModels.TestModels;

namespace Engine.Tests.CharacterModels;

/// <summary>Model files that break the format's rules fail on reading with a message naming the model and the fault.</summary>
public sealed class CharacterModelLoadTests : IDisposable
{
    /// <summary>
    /// Passed to Read as the model's name, which the error messages must quote.
    /// </summary>
    private const string Name = "broken";

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds a label, the file's bytes and the start of the expected fault. A row should
    /// break one rule only, or an earlier check may report a different fault: the row with keys out
    /// of order asks for two keyforms so that their number still fits its two keys. Patched offsets
    /// count from the file's start: the version is at 4, the parameter count at 8 and the drawable
    /// count at 20. The file cut to 10 bytes ends inside the parameter count.
    /// </summary>
    public static TheoryData<string, byte[], string> BrokenFiles => new()
    {
        { "not a model", [1, 2, 3, 4, 5, 6, 7, 8], "lacks the character model mark: it is not a model file." },
        { "empty", [], "lacks the character model mark: it is not a model file." },
        { "another version", Patched(Valid(), 4, 9), "is of version 9; this runtime reads version 1." },
        { "cut short", Valid()[..10], "is damaged or cut short: " },
        { "bytes after the tables", [.. Valid(), 0], "has 1 bytes after its last table." },
        { "a count the bytes cannot hold", Patched(Valid(), 20, int.MaxValue), $"claims {int.MaxValue} drawables, more than its remaining " },
        { "a negative count", Patched(Valid(), 8, -1), "claims -1 parameters, more than its remaining " },
        { "a vertex index beyond the vertices", With(Broken(indices: [0, 1, 3])), "drawable 0 ('D') has the vertex index 3 outside its 3 vertices." },
        { "no triangle", With(Broken(indices: [])), "drawable 0 ('D') has 0 vertex indices; it needs at least one triangle, three indices each." },
        { "a broken triangle", With(Broken(indices: [0, 1, 2, 0])), "drawable 0 ('D') has 4 vertex indices; it needs at least one triangle, three indices each." },
        { "a drawable masking itself", With(Broken(masks: [0])), "drawable 0 ('D') is masked by drawable 0, which is not another drawable of the model." },
        { "a mask beyond the drawables", With(Broken(masks: [7])), "drawable 0 ('D') is masked by drawable 7, which is not another drawable of the model." },
        { "a part beyond the parts", With(Broken(part: 4)), "drawable 0 ('D') names the part 4, outside the model's 1." },
        { "a deformer beyond the deformers", With(Broken(deformer: 0)), "drawable 0 ('D') names the deformer 0, outside the model's 0." },
        { "two drawables of one id", With(Broken(), Broken()), "has two drawables with the id 'D'." },
        { "two parameters of one id", With([Parameter("P"), Parameter("P")], [], Broken()), "has two parameters with the id 'P'." },
        { "a deformer loop", With([Turn("A", 1), Turn("B", 0)], Broken()), "deformer 0 ('A') hangs under itself through its parents." },
        { "a deformer under itself", With([Turn("A", 0)], Broken()), "deformer 0 ('A') hangs under itself through its parents." },
        { "a part loop", WithParts([new("A", 1, 1f), new("B", 0, 1f)], Broken()), "part 0 ('A') hangs under itself through its parents." },
        { "fewer keyforms than the grid", With([Parameter("P")], [], Broken(grid: [new(0, [0f, 1f])])), "drawable 0 ('D') has 1 keyforms; its grid needs 2." },
        { "a grid over a missing parameter", With(Broken(grid: [new(3, [0f])])), "drawable 0 ('D') names the keyform parameter 3, outside the model's 0." },
        { "keys out of order", With([Parameter("P")], [], Broken(grid: [new(0, [1f, 0f])], keyforms: 2)), "drawable 0 ('D') has keyform keys that are not finite and strictly increasing." },
        { "three axes", With([Parameter("P")], [], Broken(grid: [new(0, [0f]), new(0, [0f]), new(0, [0f])])), "drawable 0 has a keyform grid of 3 axes; at most 2 are allowed." },
        { "a position that is no number", With(Broken(position: new(float.NaN, 0f))), "drawable 0 ('D') has a keyform position that is not a finite number." },
        { "an infinite range", With([new ModelParameter("P", 0f, float.PositiveInfinity, 0f)], [], Broken()), "parameter 0 ('P') has the range 0 to Infinity and default 0, which are not finite and ordered." },
        { "a default beyond the range", With([new ModelParameter("P", 0f, 1f, 2f)], [], Broken()), "parameter 0 ('P') has the range 0 to 1 and default 2, which are not finite and ordered." },
        { "an opacity above one", With(Broken(opacity: 1.5f)), "drawable 0 ('D') has the opacity 1.5, outside 0 to 1." },
        { "a warp without its lattice", With([new ModelDeformer("W", DeformerKind.Warp, -1, 1, 1, [], [DeformerKeyform.Warp([Vector2.Zero])])], Broken()), "deformer 0 ('W') has a keyform of 1 lattice points; it needs 4." },
        { "a rotation with a lattice size", With([new ModelDeformer("R", DeformerKind.Rotation, -1, 1, 1, [], [DeformerKeyform.Rotation(0f, Vector2.Zero)])], Broken()), "deformer 0 ('R') has a lattice of 1 by 1 cells, which its kind Rotation cannot have." },
        { "an unknown deformer kind", With([new ModelDeformer("X", (DeformerKind)7, -1, 0, 0, [], [DeformerKeyform.Rotation(0f, Vector2.Zero)])], Broken()), "deformer 0 ('X') has the unknown kind 7." },
        { "keyform positions short of the vertices", With(Broken() with { Keyforms = [new([Vector2.Zero], 1f, 0)] }), "drawable 0 ('D') has a keyform of 1 positions for its 3 vertices." },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileFailsNamingTheModelAndTheFault(string what, byte[] bytes, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => CharacterModelData.Read(bytes, Name));

        // Only the start is compared, because some rows leave out the end of the message, such as
        // the remaining byte count. The label serves only to identify the row when the assertion
        // fails.
        Assert.True(error.Message.StartsWith($"Character model '{Name}' {fault}", StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    /// <summary>
    /// Feeds altered copies of the sample through reading, posing and record building. A copy may
    /// load or may throw InvalidDataException with the model's name; another exception type is not
    /// caught here and so escapes the callback. The time limit is there for damage that would make
    /// a loop run on, and the allocation limit of 1 &lt;&lt; 22 bytes (4 MiB) for damaged counts
    /// that would ask for huge arrays.
    /// </summary>
    [Fact]
    public void DamagedFilesLoadOrFailCleanlyAndWhatLoadsDeformsWithoutEnd()
    {
        var sample = Sample();
        TimeLimit.Run(
            () => Mutations.Check(sample, bytes =>
            {
                try
                {
                    var model = CharacterModel.Create(CharacterModelData.Read(bytes, Name).Acquire());
                    // In the undamaged sample 0.7 falls between the keys of both parameters (−1 to
                    // 1 and 0 to 1), so the grids have to blend instead of resting on a key.
                    model.ParameterValues.Fill(0.7f);
                    model.Update();
                    model.RefreshDrawableRecords(model.CreateDrawableRecords());
                }
                catch (InvalidDataException e)
                {
                    Assert.StartsWith($"Character model '{Name}' ", e.Message, StringComparison.Ordinal);
                }
            }, maxAllocatedBytes: 1 << 22, iterations: 3_000),
            "Reading damaged character models");
    }

    [Fact]
    public void AModelRoundTripsAsADataAssetOfABundle()
    {
        var bundle = AssetBundle.Open(new AssetBundleWriter().AddData("Live2D/Moc3/mdl_test", CharacterModelData.Read(Sample(), "source")).ToArray());

        var data = bundle.LoadAsset<CharacterModelData>("Live2D/Moc3/mdl_test")!;

        // The asset takes its path in the bundle as its name; the "source" given to the first Read
        // does not survive the round trip.
        Assert.Equal("Live2D/Moc3/mdl_test", data.Name);
        Assert.Equal(["Head", "Eye", "Highlight"], data.Drawables.Select(d => d.Id));
        // Loading by path through Resources must give the very instance the bundle gave. If
        // Resources does not find the path yet, LoadThrough registers the bundle and loads again.
        Assert.Same(data, Resources.Load<CharacterModelData>("Live2D/Moc3/mdl_test") ?? LoadThrough(bundle));
    }

    [Fact]
    public void ADamagedModelInABundleFailsItsLoadNamingTheAsset()
    {
        var bytes = new AssetBundleWriter().AddData("Live2D/Moc3/mdl_test", CharacterModelData.Read(Sample(), "source")).ToArray();
        // Finds the model's mark inside the finished bundle, so only the model is damaged and the
        // bundle around it stays readable. This needs the model's bytes to be stored as they are:
        // without a match the index is −1 and the next line throws.
        var mark = bytes.AsSpan().IndexOf("CMDL"u8);
        bytes[mark] = (byte)'X';

        var error = Assert.Throws<InvalidDataException>(() => AssetBundle.Open(bytes).LoadAsset<CharacterModelData>("Live2D/Moc3/mdl_test"));

        Assert.Equal("Character model 'Live2D/Moc3/mdl_test' lacks the character model mark: it is not a model file.", error.Message);
    }

    /// <summary>A model of every kind of table: two parameters, two parts, a rotation under a warp, a masked drawable.</summary>
    internal static byte[] Sample()
    {
        // Adding order matters, as parts, deformers and masks are named by index: PartEye is 1
        // after the writer's own root part, and Highlight's mask 1 is the Eye drawable. The bundle
        // test expects the drawables' ids in this order.
        var writer = Writer(Parameter("PARAM_ANGLE_X"), Parameter("PARAM_EYE_OPEN", 0f, 1f, 1f));
        writer.AddPart(new ModelPart("PartEye", 0, 1f));
        // A single cell of four points, which slides one unit right as the angle parameter goes
        // from −1 to 1.
        var warp = writer.AddDeformer(new ModelDeformer("Face", DeformerKind.Warp, -1, 1, 1, [new(0, [-1f, 1f])], [DeformerKeyform.Warp([new(0f, 0f), new(4f, 0f), new(0f, 4f), new(4f, 4f)]), DeformerKeyform.Warp([new(1f, 0f), new(5f, 0f), new(1f, 4f), new(5f, 4f)])]));
        // Hangs under the warp, so its origin is given in the warp's unit square, where (0.5, 0.5)
        // is the middle.
        var turn = writer.AddDeformer(new ModelDeformer("Tilt", DeformerKind.Rotation, warp, 0, 0, [new(0, [-1f, 1f])], [DeformerKeyform.Rotation(-10f, new(0.5f, 0.5f), 0.1f), DeformerKeyform.Rotation(10f, new(0.5f, 0.5f), 0.1f)]));
        writer.AddDrawable(Still("Head", Vector2.Zero, deformer: warp));
        // Two axes of two keys need four keyforms, the first axis running fastest. So the
        // opacities 0, 1, 0, 1 follow the eye parameter, and the orders 1, 1, 2, 2 follow the
        // angle.
        writer.AddDrawable(Drawable("Eye", [new(1, [0f, 1f]), new(0, [-1f, 1f])], [Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.One], part: 1, deformer: turn, opacities: [0f, 1f, 0f, 1f], orders: [1, 1, 2, 2]));
        writer.AddDrawable(Drawable("Highlight", [], [Vector2.Zero], part: 1, deformer: turn, masks: [1]));
        return writer.ToArray();
    }

    private static CharacterModelData LoadThrough(AssetBundle bundle)
    {
        Resources.AddBundle(bundle);
        return Resources.Load<CharacterModelData>("Live2D/Moc3/mdl_test")!;
    }

    /// <summary>
    /// Broken without arguments is a sound drawable, so this file reads without error until a row
    /// patches, cuts or extends it.
    /// </summary>
    private static byte[] Valid() => With(Broken());

    /// <summary>
    /// Overwrites four bytes in place and returns the same array, so callers pass a freshly built
    /// file.
    /// </summary>
    private static byte[] Patched(byte[] bytes, int at, int value)
    {
        BitConverter.GetBytes(value).CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>
    /// A rotation by 0° that leaves only the parent to matter. A under 1 and B under 0 form a loop,
    /// and A under 0 is its own parent.
    /// </summary>
    private static ModelDeformer Turn(string id, int parent) => new(id, DeformerKind.Rotation, parent, 0, 0, [], [DeformerKeyform.Rotation(0f, Vector2.Zero)]);

    /// <summary>
    /// The defaults make a valid drawable: one triangle over three vertices, the root part, no
    /// deformer, no masks and one keyform for an empty grid. A caller passes just what it wants
    /// wrong; when it passes a grid it must also set the number of keyforms to match, unless that
    /// mismatch is the fault under test.
    /// </summary>
    private static ModelDrawable Broken(ushort[]? indices = null, int[]? masks = null, int part = 0, int deformer = -1, KeyformAxis[]? grid = null, int keyforms = 1, Vector2? position = null, float opacity = 1f) => new(
        "D",
        part,
        deformer,
        0,
        0,
        [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
        indices ?? Triangle,
        masks ?? [],
        grid ?? [],
        [.. Enumerable.Repeat(new DrawableKeyform([position ?? Vector2.Zero, Vector2.UnitX, Vector2.UnitY], opacity, 0), keyforms)]);

    private static byte[] With(params ModelDrawable[] drawables) => With([], [], drawables);

    private static byte[] With(ModelDeformer[] deformers, params ModelDrawable[] drawables) => With([], deformers, drawables);

    /// <summary>
    /// The other overloads end here with empty lists. Writer supplies the root part, which is why a
    /// file without parts of its own is reported as having one.
    /// </summary>
    private static byte[] With(ModelParameter[] parameters, ModelDeformer[] deformers, params ModelDrawable[] drawables)
    {
        var writer = Writer(parameters);
        Array.ForEach(deformers, d => writer.AddDeformer(d));
        Array.ForEach(drawables, d => writer.AddDrawable(d));
        return writer.ToArray();
    }

    /// <summary>
    /// Starts from a bare writer without the root part that Writer adds, so the given parts are
    /// numbered from 0 and their parent indexes refer to each other.
    /// </summary>
    private static byte[] WithParts(ModelPart[] parts, params ModelDrawable[] drawables)
    {
        var writer = new CharacterModelWriter();
        Array.ForEach(parts, p => writer.AddPart(p));
        Array.ForEach(drawables, d => writer.AddDrawable(d));
        return writer.ToArray();
    }
}
