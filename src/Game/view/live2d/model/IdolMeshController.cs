using System.Numerics;
using Engine;
using Engine.CharacterModels;
using Engine.Events;
using Engine.Physics;
using Engine.Rendering;

namespace Tolvane.Cubism.Extends;

/// <summary>
/// The scene objects of one runtime model's drawables: a drawn mesh for each ordinary drawable, an undrawn hit area
/// for each touchable one and an undrawn mark for each extra part's point; every frame it hands each its record,
/// gives draw orders, moves the extra parts and refits the box that catches clicks on the hit areas.
/// </summary>
/// <remarks>On a child object "Renderer" of the idol model's root. Main thread only.</remarks>
public sealed class IdolMeshController : Component, IPointerClickHandler
{
    /// <summary>What the id of a drawable that marks an extra part's point starts with.</summary>
    public const string AdditionalPartsMarkPrefix = "D_REF_PT_MARK_";

    /// <summary>The name of the object the controller sits on.</summary>
    public const string ObjectName = "Renderer";

    private readonly List<IdolMeshCollider> _meshColloderList = [];
    private readonly List<IdolMeshRenderer> _meshRendererList = [];
    private readonly Dictionary<string, IdolAdditionalPartsMark> _markDict = new(StringComparer.Ordinal);
    private List<IdolAdditionalParts>? _additionalParts;
    private BoxCollider _collider = null!;
    private Action<string[]>? _onTouch;
    private Material _defaultMaterial = null!;
    private Material _defaultAdditiveMaterial = null!;
    private Material _defaultMultiplyMaterial = null!;
    private Material _offscreenMaterial = null!;

    public int BaseOrder { get; private set; }

    /// <summary>One entry per drawable, index = drawable index: its mark, hit area or drawn mesh.</summary>
    public IdolRenderer[] Renderers { get; private set; } = [];

    /// <summary>The suit's textures by drawable texture index.</summary>
    public Texture2D[] Textures { get; private set; } = [];

    /// <summary>The box that catches clicks, fitted round the hit areas.</summary>
    public BoxCollider Collider => _collider;

    /// <summary>The hit areas, in drawable order.</summary>
    public IReadOnlyList<IdolMeshCollider> MeshColloderList => _meshColloderList;

    /// <summary>The drawn meshes, in drawable order.</summary>
    public IReadOnlyList<IdolMeshRenderer> MeshRendererList => _meshRendererList;

    /// <summary>The marks by drawable id.</summary>
    public IReadOnlyDictionary<string, IdolAdditionalPartsMark> MarkDict => _markDict;

    /// <summary>The extra parts in the order given, or none when the suit has none.</summary>
    public IReadOnlyList<IdolAdditionalParts>? AdditionalParts => _additionalParts;

    /// <summary>Makes the "Renderer" object under <paramref name="parent"/> with a controller set up on it.</summary>
    public static IdolMeshController Create(
        Transform parent,
        IReadOnlyList<SceneObject>? additionalParts,
        IReadOnlyCollection<string> touchableMeshNames,
        Action<string[]>? onTouch,
        CharacterModel unmanagedModel,
        Texture2D[] textures)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = new SceneObject(ObjectName) { Layer = parent.SceneObject.Layer };
        node.Transform.SetParent(parent, worldPositionStays: false);
        var controller = node.AddComponent<IdolMeshController>();
        controller.Setup(node.Transform, additionalParts, touchableMeshNames, onTouch, unmanagedModel, textures);
        return controller;
    }

    /// <summary>Builds the drawables' objects under <paramref name="parent"/>, the extra parts and the click box.</summary>
    public void Setup(
        Transform parent,
        IReadOnlyList<SceneObject>? additionalParts,
        IReadOnlyCollection<string> touchableMeshNames,
        Action<string[]>? onTouch,
        CharacterModel unmanagedModel,
        Texture2D[] textures)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(touchableMeshNames);
        ArgumentNullException.ThrowIfNull(unmanagedModel);
        ArgumentNullException.ThrowIfNull(textures);
        _onTouch = onTouch;
        Textures = textures;
        Renderers = new IdolRenderer[unmanagedModel.DrawableIds.Count];
        _defaultMaterial = LoadMaterial(CharacterModelMaterials.UnlitPath);
        _defaultAdditiveMaterial = LoadMaterial(CharacterModelMaterials.AdditivePath);
        _defaultMultiplyMaterial = LoadMaterial(CharacterModelMaterials.MultiplyPath);
        _offscreenMaterial = LoadMaterial(CharacterModelMaterials.OffscreenPath);
        var missingTextures = new List<string>();
        for (var i = 0; i < Renderers.Length; i++)
        {
            var drawable = new IdolDrawable(unmanagedModel, i);
            var id = drawable.Id;
            var node = new SceneObject(id) { Layer = parent.SceneObject.Layer };
            node.Transform.SetParent(parent, worldPositionStays: false);
            if (id.StartsWith(AdditionalPartsMarkPrefix, StringComparison.Ordinal))
            {
                var mark = node.AddComponent<IdolAdditionalPartsMark>();
                mark.Setup(drawable, id);
                Renderers[i] = _markDict[id] = mark;
            }
            else if (touchableMeshNames.Contains(id))
            {
                var hitArea = node.AddComponent<IdolMeshCollider>();
                hitArea.Setup(drawable);
                Renderers[i] = hitArea;
                _meshColloderList.Add(hitArea);
            }
            else
            {
                var textureIndex = drawable.TextureIndex;
                var texture = (uint)textureIndex < (uint)textures.Length ? textures[textureIndex] : null;
                if (texture is null)
                {
                    missingTextures.Add($"'{id}' (texture {textureIndex})");
                }

                var mesh = node.AddComponent<IdolMeshRenderer>();
                mesh.Setup(drawable, BlendMaterial(drawable, _defaultMaterial), texture);
                Renderers[i] = mesh;
                _meshRendererList.Add(mesh);
            }
        }

        // A pack short of textures leaves those drawables undrawn rather than failing the whole model.
        if (missingTextures.Count > 0)
        {
            TnLogger.Error($"The model '{unmanagedModel}' has {textures.Length} textures; these drawables name none of them and stay undrawn: {string.Join(", ", missingTextures)}");
        }

        SetupAdditionalParts(additionalParts);
        _collider = SceneObject.AddComponent<BoxCollider>();
        UpdateCollider();
    }

    /// <summary>The frame's step: draw orders from <paramref name="order"/>, each drawable's record, the extra parts and the click box.</summary>
    public void OnDynamicDrawableData(DrawableRecord[] records, int order)
    {
        ArgumentNullException.ThrowIfNull(records);
        BaseOrder = order;
        for (var i = 0; i < Renderers.Length; i++)
        {
            var renderer = Renderers[i];
            renderer.Order = order + records[i].RenderOrder;
            renderer.OnUpdate(records[i]);
        }

        UpdateAdditionalParts(_markDict);
        UpdateCollider();
    }

    /// <summary>Draws the ordinary drawables and the extra parts for an off-screen texture or for the screen; blended drawables keep their blend.</summary>
    public void SwitchMaterial(bool offscreen)
    {
        var chosen = offscreen ? _offscreenMaterial : _defaultMaterial;
        if (_additionalParts is not null)
        {
            foreach (var part in _additionalParts)
            {
                part.SetMaterial(chosen);
            }
        }

        foreach (var mesh in _meshRendererList)
        {
            mesh.SetMaterial(BlendMaterial(mesh.Drawable, chosen));
        }
    }

    /// <summary>Cancels the model's display scale on every extra part.</summary>
    public void SetAdditionalPartsDefaultScale(float scale)
    {
        if (_additionalParts is null)
        {
            return;
        }

        foreach (var part in _additionalParts)
        {
            part.SetDefaultScale(scale);
        }
    }

    /// <summary>Ranks the marks by their draw order of the first frame, from 1, then moves the parts once.</summary>
    public void InitAdditionalPartsMarkOrder()
    {
        if (_markDict.Count == 0)
        {
            return;
        }

        var rank = 1;
        foreach (var mark in _markDict.Values.OrderBy(mark => mark.Order))
        {
            mark.MarkOrder = rank++;
        }

        UpdateAdditionalParts(_markDict);
    }

    /// <summary>Makes each object an extra part standing on the mark named like it; with none the controller keeps no list.</summary>
    public void SetupAdditionalParts(IReadOnlyList<SceneObject>? objects)
    {
        if (objects is null || objects.Count == 0)
        {
            _additionalParts = null;
            return;
        }

        _additionalParts = [];
        foreach (var node in objects)
        {
            var part = node.AddComponent<IdolAdditionalParts>();
            // A part named after no mark stays where it is until its first update hides it.
            if (_markDict.TryGetValue(node.Name, out var mark))
            {
                part.SetDefaultPosition(mark);
            }

            part.SetDefaultScale(1f);
            _additionalParts.Add(part);
        }
    }

    /// <summary>Moves every active extra part one step towards its mark; a part with no mark is reported and hidden.</summary>
    public void UpdateAdditionalParts(IReadOnlyDictionary<string, IdolAdditionalPartsMark> marks)
    {
        ArgumentNullException.ThrowIfNull(marks);
        if (_additionalParts is null)
        {
            return;
        }

        foreach (var part in _additionalParts)
        {
            if (!part.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (marks.TryGetValue(part.SceneObject.Name, out var mark))
            {
                part.UpdateByMarkInfo(mark, BaseOrder, BaseOrder + Renderers.Length);
            }
            else
            {
                TnLogger.Error("No IdolAdditionalPartsMark info found for gameObject:" + part.SceneObject.Name);
                part.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>Reports the hit areas under the click, in drawable order, when there are any.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PressEventCamera is not { } camera || Transform.Parent is not { } root)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f));
        var local = (world - root.Position) / root.LossyScale.X;
        var touched = new List<string>();
        foreach (var hitArea in _meshColloderList)
        {
            if (hitArea.OnTouchCheck(local))
            {
                touched.Add(hitArea.SceneObject.Name);
            }
        }

        if (touched.Count > 0)
        {
            _onTouch?.Invoke([.. touched]);
        }
    }

    private static Material LoadMaterial(string path) =>
        Resources.Load<Material>(path) ?? throw new InvalidOperationException($"The material '{path}' is not among the built-in resources.");

    private Material BlendMaterial(IdolDrawable drawable, Material ordinary) =>
        drawable.IsBlendAdditive ? _defaultAdditiveMaterial : drawable.IsBlendMultiplicative ? _defaultMultiplyMaterial : ordinary;

    // The box spans the hit areas' x and y; its depth is the first area's.
    private void UpdateCollider()
    {
        if (_meshColloderList.Count == 0)
        {
            return;
        }

        var first = _meshColloderList[0].Mesh.Bounds;
        var (min, max) = (first.Min, first.Max);
        for (var i = 1; i < _meshColloderList.Count; i++)
        {
            var bounds = _meshColloderList[i].Mesh.Bounds;
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
        }

        _collider.Center = new Vector3((min.X + max.X) / 2f, (min.Y + max.Y) / 2f, first.Center.Z);
        _collider.Size = new Vector3(max.X - min.X, max.Y - min.Y, first.Size.Z);
    }
}
