/*
 * Compares the idol layer's work for a frame with a bare model update, both driven by the same
 * moving phase. SetUp builds two separate sets of models from the same demo data, so neither
 * benchmark touches the other's models; the idols share the clips, the mask texture and the tile
 * pool. Idol wires one model's parameters, motions, meshes, physics and mask junctions together,
 * and IdolFrame takes all idols through its three steps. The host is stepped only in SetUp, as the
 * benchmarks call the layer directly.
 */
using BenchmarkDotNet.Attributes;
using ContentBuilder.Idols;
using ContentBuilder.Master;
using Engine;
using Engine.CharacterModels;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.Cubism.Extends;
using Tolvane.View.Live2D;

namespace Benchmarks.Idol;

/// <summary>
/// One frame of three demo idols through the idol layer: three clip layers into the parameters, the core model's
/// update, the meshes, hit areas, mark and extra part and click box, a physics step and its outputs, then the mask
/// pass's steps around the mask draw; against the bare update and record refresh of the same three runtime models.
/// </summary>
/// <remarks>Goal: the idol frame costs at most 2 times the bare one and allocates nothing. The mask camera's draw is the engine's drawing and is left to the frame's rendering.</remarks>
[MemoryDiagnoser]
public class IdolModelCoreBenchmark
{
    private const int Idols = 3;

    private readonly List<Idol> _idols = [];
    private HeadlessHost _host = null!;
    private RenderTexture _maskTexture = null!;
    private CharacterModel[] _bare = null!;
    /// <summary>
    /// Entry i belongs to the model at index i of _bare. The records are made once in SetUp and
    /// refreshed in place, so the baseline does not pay for creating them.
    /// </summary>
    private DrawableRecord[][] _bareRecords = null!;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        // The host has to exist before the idols, whose constructors create scene objects.
        _host = new HeadlessHost();
        _maskTexture = new RenderTexture(256, 256, "Masks");
        var pool = new MaskTilePool(3, 4);
        var clips = new[] { "motion/body_belrin_wait", "motion/mouth_belrin_talk", "motion/eye_belrin_close" }.Select(DemoMotions.Clip).ToArray();
        for (var i = 0; i < Idols; i++)
        {
            _idols.Add(new Idol(i, clips, _maskTexture, pool));
        }

        _bare = [.. Enumerable.Range(0, Idols).Select(_ => CharacterModel.Create(CharacterModelData.Read(DemoIdolModel.Build(IdolSample.RibbonMarkId), "bare").Acquire()))];
        _bareRecords = [.. _bare.Select(model => model.CreateDrawableRecords())];
        _host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _maskTexture.Dispose();
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareUpdateAndRefresh()
    {
        var phase = Phase();
        for (var i = 0; i < Idols; i++)
        {
            var model = _bare[i];
            // Swings from -20 to about 19.3, the same values Frame gives its angle, so both sides
            // update from changed input on each call.
            model.ParameterValues[0] = phase * 20f;
            model.ParameterValues[9] = phase;
            model.Update();
            model.RefreshDrawableRecords(_bareRecords[i]);
        }
    }

    /// <summary>
    /// Three loops instead of one, because the mask draw belongs between the second and the third:
    /// every idol's mask meshes are updated before any junction takes its later step. Merging the
    /// loops would lose that order.
    /// </summary>
    [Benchmark]
    public void IdolFrame()
    {
        var phase = Phase();
        foreach (var idol in _idols)
        {
            idol.Frame(phase);
        }

        foreach (var idol in _idols)
        {
            idol.BeforeMaskDraw();
        }

        foreach (var idol in _idols)
        {
            idol.AfterMaskDraw();
        }
    }

    /// <summary>
    /// A sawtooth over 60 calls: call 0 gives -1, call 30 gives 0, call 59 gives about 0.97, and
    /// call 60 starts again at -1. Each call advances the counter, so a benchmark takes the phase
    /// once per frame and hands the same value to all its models.
    /// </summary>
    private float Phase() => ((_frame++ % 60) / 30f) - 1f;

    /// <summary>One idol as its model puts the idol layer together.</summary>
    private sealed class Idol
    {
        private readonly IdolCoreModel _core;
        private readonly IdolParameter[] _parameters;
        private readonly IdolPart[] _parts;
        private readonly IdolParameter _angle;
        private readonly Dictionary<string, IdolParameter> _byName;
        private readonly MotionController _motions = new();
        private readonly IdolMeshController _meshes;
        private readonly IdolPhysics _physics;
        private readonly IdolMaskMaskedJunction[] _junctions;

        /// <summary>
        /// The order follows the dependencies: parameters, parts and meshes are created from the
        /// core's model pointer, physics from the parameters, and the junctions from the renderers
        /// the mesh controller made.
        /// </summary>
        public Idol(int index, MotionClip[] clips, RenderTexture maskTexture, MaskTilePool pool)
        {
            _core = new IdolCoreModel(CharacterModelData.Read(DemoIdolModel.Build(IdolSample.RibbonMarkId), $"idol {index}"));
            _parameters = IdolParameter.Create(_core.UnmanagedModelPtr);
            _parts = IdolPart.Create(_core.UnmanagedModelPtr);
            // Full names must be unique, or ToDictionary throws. The lookup of the angle below
            // throws too if the model lacks it, so a wrong demo model fails in setup and not in a
            // measured frame.
            _byName = _parameters.ToDictionary(p => p.FullName);
            _angle = _byName["Parameter/PARAM_ANGLE_Z"];
            _motions.ApplyValue = Apply;
            for (var layer = 0; layer < clips.Length; layer++)
            {
                // Each clip gets the layer of its index: body 0, mouth 1, eye 2.
                _motions.Play(clips[layer], layer, 0.3f * layer);
            }

            var root = new SceneObject($"Idol {index}");
            var part = new SceneObject(IdolSample.RibbonMarkId);
            new SceneObject("Ribbon", part).AddComponent<SpriteRenderer>();
            var textures = new[] { new Texture2D(1, 1), new Texture2D(1, 1) };
            _meshes = IdolMeshController.Create(root.Transform, [part], DemoIdolModel.HitAreaIds.ToArray(), null, _core.UnmanagedModelPtr, textures);
            _meshes.OnDynamicDrawableData(_core.DynamicDrawableData, 0);
            _meshes.InitAdditionalPartsMarkOrder();
            _physics = new IdolPhysics(DemoPhysics.Document(), _parameters);
            var pairs = new MaskController.MasksMaskedsPairs();
            var maskRoot = new SceneObject($"Masks {index}");
            // Only masked drawables need a junction; each is paired with the renderers that mask
            // it, under one mask root per idol.
            foreach (var renderer in _meshes.Renderers.Where(r => r.Drawable.IsMasked))
            {
                pairs.Add(maskRoot, renderer, renderer.GetMasks(_meshes.Renderers));
            }

            _junctions = pairs.CreateJunctions(maskTexture);
            foreach (var junction in _junctions)
            {
                junction.SetMaskTile(pool.Acquire());
            }
        }

        /// <summary>
        /// Motions go first, so the angle set here wins over a clip's value for that parameter. The
        /// core then takes the parameters, and the meshes read the drawable data that update
        /// produced. Physics comes last, so whatever it writes to the parameters reaches the core
        /// in the next frame at the earliest.
        /// </summary>
        public void Frame(float phase)
        {
            _motions.Update();
            _angle.Value = phase * 20f;
            _core.UpdateParametersAndParts(_parameters, _parts);
            _meshes.OnDynamicDrawableData(_core.DynamicDrawableData, 100);
            _physics.OnFixedUpdate(_parameters);
            _physics.OnUpdate(_parameters);
        }

        public void BeforeMaskDraw()
        {
            foreach (var junction in _junctions)
            {
                junction.UpdateMaskMesh();
            }
        }

        public void AfterMaskDraw()
        {
            foreach (var junction in _junctions)
            {
                junction.Update();
            }
        }

        /// <summary>
        /// Receives the motion controller's values by path, in the form of Parameter/PARAM_ANGLE_Z.
        /// A path that names no parameter of this model is ignored, so a clip may carry curves the
        /// model does not have.
        /// </summary>
        private void Apply(string path, float value)
        {
            if (_byName.TryGetValue(path, out var parameter))
            {
                parameter.Value = value;
            }
        }
    }
}
