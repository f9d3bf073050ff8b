/*
 * Renders a built character model twice through a desktop host, once per mouth value, and checks
 * five pixels of each final frame against fixed colours, against each other and against a software
 * rendering of the same draw list. Draw sets up the camera and a DemoIdol component, runs the host
 * and samples both pictures. DemoIdol builds a mesh, renderer and property block per drawable in
 * Awake; its Update then moves the parameters, copies the model's records into the meshes and
 * refreshes the mask inputs. Mask copies share the meshes of the drawables they copy and sit on a
 * layer of their own, which divides the scene between the mask camera and the main one.
 */
using System.Numerics;
using ContentBuilder.Idols;
using Engine;
using Engine.CharacterModels;
using Engine.Desktop;
using Engine.Rendering;
using SkiaSharp;
using Tests.Shared;

namespace Game.Tests.Desktop;

/// <summary>
/// A builder's demo idol drawn in the real window with the runtime's materials, its parameters swept over the frames
/// to a pose: every drawable a mesh fed by the drawable records, every mask drawn into its tile of a mask texture by a
/// camera of its own. The camera shows the head, 400 pixels a model unit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoIdolWindowTests : IDisposable
{
    /// <summary>
    /// Both the window's side in pixels and the pixels per model unit, because the camera's
    /// orthographic size of 0.5 shows one unit from bottom to top. PixelOf relies on both meanings.
    /// </summary>
    private const int Size = 400;
    /// <summary>
    /// The host stops after this many frames and Update spreads its sweep over the same number, so
    /// the last frame drawn is the one at the full target values.
    /// </summary>
    private const int Frames = 4;
    private const int MaskLayer = 9;

    private static readonly Vector2 Mouth = new(0f, 0.325f);
    private static readonly Vector2 HighlightInsideWhite = new(-0.07f, 0.47f);
    /// <summary>
    /// Lies 0.045 units, or 18 pixels, above the inside point. The test expects skin here, so a
    /// highlight that escapes its mask fails it.
    /// </summary>
    private static readonly Vector2 HighlightOutsideWhite = new(-0.07f, 0.515f);
    private static readonly Vector2 EyeWhite = new(-0.175f, 0.45f);
    private static readonly Vector2 Pupil = new(-0.1f, 0.43f);
    /// <summary>
    /// The test reads the sampled colours by their index in this array, so the order must match its
    /// picture[0] to picture[4].
    /// </summary>
    private static readonly Vector2[] Checked = [Mouth, HighlightInsideWhite, HighlightOutsideWhite, EyeWhite, Pupil];

    private readonly string _directory = Directory.CreateTempSubdirectory("demo-idol-window-test-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheMouthOpensAndTheEyeHighlightShowsOnlyInsideTheEyeWhiteAsTheSoftwarePictureAgrees()
    {
        Display.Require();
        var closed = Draw("closed", mouthOpen: 0f);
        var open = Draw("open", mouthOpen: 1f);

        // The distance sums three channel differences and so runs from 0 to 765; a change of 60 or
        // less does not count as a moved mouth.
        Assert.True(Distance(closed[0], open[0]) > 60, $"The mouth shows {closed[0]} closed and {open[0]} open.");
        foreach (var picture in new[] { closed, open })
        {
            // The pupil, looking right, lies under the highlight and shows beside it: the highlight is drawn over it.
            Screenshot.AssertNear(new Color32(255, 255, 255), picture[1]);
            Screenshot.AssertNear(Palette(DemoIdolPalette.Skin), picture[2]);
            Screenshot.AssertNear(new Color32(255, 255, 255), picture[3]);
            Screenshot.AssertNear(Palette(DemoIdolPalette.Pupil), picture[4]);
        }
    }

    private static Color32 Palette(int cell)
    {
        // The texture is built with a different second colour than the black given here, so this
        // suits only cells whose colour does not depend on it.
        var colour = DemoIdolPalette.Colour(cell, SKColors.Black);
        return new Color32(colour.Red, colour.Green, colour.Blue);
    }

    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>
    /// The camera's centre (0, 0.4) falls on pixel (200, 200) and Y grows upwards. The point
    /// (-0.07, 0.47) gives -28 + 200 = 172 and 28 + 200 = 228, within one pixel because the cast
    /// truncates.
    /// </summary>
    private static (int X, int Y) PixelOf(Vector2 point) => ((int)((point.X * Size) + (Size / 2f)), (int)(((point.Y - 0.4f) * Size) + (Size / 2f)));

    // The window's colours at the checked points, each first matched against the software picture of the same frame.
    private Color32[] Draw(string name, float mouthOpen)
    {
        var path = Path.Combine(_directory, name + ".png");
        byte[] software;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Size, Height = Size, FrameLimit = Frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            var camera = new SceneObject("Main").AddComponent<Camera>();
            (camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, 0.5f, Color.Black);
            camera.CullingMask = ~(1 << MaskLayer);
            camera.Transform.LocalPosition = new Vector3(0f, 0.4f, -10f);
            var idol = new SceneObject("Idol").AddComponent<DemoIdol>();
            // Setting the targets after AddComponent is early enough because only Update reads
            // them, not Awake. The eye looks the same way in both pictures, leaving the mouth as
            // their only difference.
            idol.Targets = [("PARAM_MOUTH_OPEN_Y", mouthOpen), ("PARAM_EYE_BALL_X", 1f)];
            host.Run();
            // Rendered from the last frame's draw list before the host is disposed; the screenshot
            // is read from its path afterwards.
            software = SoftwareRasterizer.Render(RenderSettings.LastDrawList, Size, Size);
        }

        var shot = Screenshot.Load(path);
        var colours = new Color32[Checked.Length];
        for (var i = 0; i < Checked.Length; i++)
        {
            var (x, y) = PixelOf(Checked[i]);
            // The software picture holds four bytes a pixel with its top row first, while y counts
            // from the bottom, so the row is flipped: y = 228 reads row 171.
            var offset = (((Size - 1 - y) * Size) + x) * 4;
            colours[i] = shot.At(x, y);
            Screenshot.AssertNear(new Color32(software[offset], software[offset + 1], software[offset + 2]), colours[i]);
        }

        return colours;
    }

    /// <summary>The demo model on screen: parameters swept from rest to the targets by the last frame, meshes and masks refreshed each frame.</summary>
    private sealed class DemoIdol : Component
    {
        private readonly MaskTilePool _tiles = new(3, 4);
        /// <summary>
        /// One entry per distinct mask list: the mask drawables' indices, their copies on the mask
        /// layer with one block each, the drawables they mask, and the tile that they share.
        /// </summary>
        private readonly List<(int[] Masks, MeshRenderer[] Copies, MaterialPropertyBlock[] CopyBlocks, List<int> Maskeds, MaskTile Tile)> _groups = [];
        private CharacterModel _model = null!;
        private DrawableRecord[] _records = [];
        private Mesh[] _meshes = [];
        private MeshRenderer[] _renderers = [];
        private MaterialPropertyBlock[] _blocks = [];
        private RenderTexture _maskTexture = null!;
        private int _frame;

        public (string Id, float Value)[] Targets { get; set; } = [];

        protected override void Awake()
        {
            _model = CharacterModel.Create(CharacterModelData.Read(DemoIdolModel.Build(), DemoIdols.PlaceholderModelPath).Acquire());
            _records = _model.CreateDrawableRecords();
            var texture = ImageDecoder.Decode(DemoIdolPalette.Png(new SKColor(200, 80, 120)), "palette");
            _maskTexture = new RenderTexture(256, 256, "Masks");
            var maskCamera = new SceneObject("Mask camera").AddComponent<Camera>();
            (maskCamera.Orthographic, maskCamera.OrthographicSize, maskCamera.Depth) = (true, 2f, -1f);
            (maskCamera.TargetTexture, maskCamera.BackgroundColor, maskCamera.CullingMask) = (_maskTexture, Color.Clear, 1 << MaskLayer);
            maskCamera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var count = _model.DrawableIds.Count;
            (_meshes, _renderers, _blocks) = (new Mesh[count], new MeshRenderer[count], new MaterialPropertyBlock[count]);
            for (var i = 0; i < count; i++)
            {
                // The mesh must be stored before Group runs, since mask copies take their meshes
                // from this array. A mask drawable therefore needs an index no higher than that of
                // the drawable it masks.
                _meshes[i] = MeshOf(i);
                _blocks[i] = new MaterialPropertyBlock();
                _blocks[i].SetTexture(Material.MainTextureProperty, texture);
                _renderers[i] = Renderer(_model.DrawableIds[i], _meshes[i], MaterialOf(_model.DrawableConstantFlags[i]), _blocks[i], 0);
                if (!_model.DrawableMasks(i).IsEmpty)
                {
                    Group(i, texture).Add(i);
                }
            }
        }

        protected override void Update()
        {
            // With four frames t runs 0, 1/3, 2/3, 1 and then stays at 1. The division is by
            // Frames - 1 because the first update is already step 0.
            var t = Math.Min(1f, _frame++ / (Frames - 1f));
            foreach (var (id, value) in Targets)
            {
                // An id that the model lacks gives -1, which is no valid index for the writes
                // below.
                var p = _model.ParameterIds.ToList().IndexOf(id);
                _model.ParameterValues[p] = _model.ParameterDefaultValues[p] + ((value - _model.ParameterDefaultValues[p]) * t);
            }

            // The order matters: the model computes from the new parameter values, the records are
            // refreshed from the model, and the meshes then take the records.
            _model.Update();
            _model.RefreshDrawableRecords(_records);
            for (var i = 0; i < _records.Length; i++)
            {
                var record = _records[i];
                _meshes[i].SetVertices(record.VertexPositions);
                // Opacity travels as vertex alpha, white otherwise; the cast truncates, so 0.5
                // becomes 127.
                _meshes[i].Colors = [.. Enumerable.Repeat(new Color32(255, 255, 255, (byte)(record.Opacity * 255f)), record.VertexPositions.Length)];
                _meshes[i].RecalculateBounds();
                (_renderers[i].SortingOrder, _renderers[i].Enabled) = (record.RenderOrder, record.IsVisible);
            }

            foreach (var (masks, copies, copyBlocks, maskeds, tile) in _groups)
            {
                // Joins the bounds of the group's masks, which the loop above has just
                // recalculated; read any earlier they would belong to the previous frame.
                var bounds = masks.Select(m => _meshes[m].Bounds).Aggregate((a, b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
                // Holds the centre and one over the longer side, which keeps the proportions:
                // bounds of 0.2 by 0.1 give a scale of 5. Copies and masked drawables must get the
                // same value, or the mask would be sampled at another place than it was drawn.
                var transform = new Vector4(bounds.Center.X, bounds.Center.Y, 1f / MathF.Max(bounds.Size.X, bounds.Size.Y), 0f);
                foreach (var block in copyBlocks)
                {
                    block.SetVector(CharacterModelShaders.MaskTransformProperty, transform);
                }

                foreach (var masked in maskeds)
                {
                    _blocks[masked].SetTexture(CharacterModelShaders.MaskTextureProperty, _maskTexture.Texture);
                    _blocks[masked].SetVector(CharacterModelShaders.MaskTileProperty, tile.ToVector());
                    _blocks[masked].SetVector(CharacterModelShaders.MaskTransformProperty, transform);
                    _renderers[masked].SetPropertyBlock(_blocks[masked]);
                }

                for (var c = 0; c < copies.Length; c++)
                {
                    copies[c].SetPropertyBlock(copyBlocks[c]);
                }
            }
        }

        /// <summary>
        /// The additive flag is tested first, so it wins if both blend flags are set; with neither,
        /// the unlit material is used.
        /// </summary>
        private static Material MaterialOf(byte flags) => Resources.Load<Material>(
            (flags & DrawableFlags.BlendAdditive) != 0 ? CharacterModelMaterials.AdditivePath
            : (flags & DrawableFlags.BlendMultiplicative) != 0 ? CharacterModelMaterials.MultiplyPath
            : CharacterModelMaterials.UnlitPath)!;

        private static MeshRenderer Renderer(string name, Mesh mesh, Material material, MaterialPropertyBlock block, int layer)
        {
            var node = new SceneObject(name) { Layer = layer };
            node.AddComponent<MeshFilter>().SharedMesh = mesh;
            var renderer = node.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            renderer.SetPropertyBlock(block);
            return renderer;
        }

        private Mesh MeshOf(int drawable)
        {
            var mesh = new Mesh(_model.DrawableIds[drawable]);
            mesh.MarkDynamic();
            mesh.SetVertices([.. _model.DrawableVertexPositions(drawable).ToArray().Select(CharacterModelConversions.ToMeshPosition)]);
            mesh.SetUVs([.. _model.DrawableVertexUvs(drawable).ToArray().Select(CharacterModelConversions.ToMeshUv)]);
            mesh.SetTriangles([.. _model.DrawableIndices(drawable).ToArray().Select(index => (int)index)]);
            return mesh;
        }

        // The masked drawables that share the same masks in the same order share one group and one tile.
        private List<int> Group(int drawable, Texture2D texture)
        {
            var masks = _model.DrawableMasks(drawable).ToArray();
            // Find returns a default tuple when nothing matches, and a tuple is never null itself,
            // so the null Masks array is what tells a miss from a hit.
            if (_groups.Find(group => group.Masks.SequenceEqual(masks)) is { Masks: not null } known)
            {
                return known.Maskeds;
            }

            var tile = _tiles.Acquire()!;
            var blocks = masks.Select(_ => new MaterialPropertyBlock()).ToArray();
            foreach (var block in blocks)
            {
                block.SetTexture(Material.MainTextureProperty, texture);
                block.SetVector(CharacterModelShaders.MaskTileProperty, tile.ToVector());
            }

            var mask = Resources.Load<Material>(CharacterModelMaterials.MaskPath)!;
            var copies = masks.Select((m, k) => Renderer(_model.DrawableIds[m] + " mask", _meshes[m], mask, blocks[k], MaskLayer)).ToArray();
            _groups.Add((masks, copies, blocks, [], tile));
            // The list is a reference shared with the stored tuple, so what the caller adds to it
            // is seen by Update.
            return _groups[^1].Maskeds;
        }
    }
}
