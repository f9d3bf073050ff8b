using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>An invisible graphic that gives the graphics below a root its material and writes its rectangle into it every late frame.</summary>
/// <remarks>The material's shader fades or cuts what lies outside; targets are rescanned when the root's direct child count changes.</remarks>
public abstract class BlendMask : Graphic, IRaycastFilter
{
    public static readonly string ClipRangePropertyName = "_ClipRange";

    private readonly List<MaskedGraphic> _targets = [];
    private bool _isEnable = true;
    private Material? _maskMaterial;
    private RectTransform? _maskedTargetRoot;
    private int _lastUpdateChildCount = -1;
    private Material? _defaultMaskMaterial;
    private bool _defaultMaskMaterialLoaded;

    public virtual bool IsEnable
    {
        get => _isEnable;
        set
        {
            if (_isEnable == value)
            {
                return;
            }

            _isEnable = value;
            SetTargetMaterial();
            if (value)
            {
                UpdateMaskMaterial();
            }
        }
    }

    /// <summary>The material given to the targets: the one set, or this mask's copy of its kind's default.</summary>
    public virtual Material? MaskMaterial
    {
        get => _maskMaterial ?? DefaultMaskMaterial;
        set
        {
            if (ReferenceEquals(_maskMaterial, value))
            {
                return;
            }

            _maskMaterial = value;
            if (_isEnable)
            {
                UpdateMaskMaterial();
            }
        }
    }

    /// <summary>The root whose graphics are masked: the mask's own rectangle unless set.</summary>
    public virtual RectTransform MaskedTargetRoot
    {
        get => _maskedTargetRoot ?? RectTransform;
        set
        {
            if (!ReferenceEquals(_maskedTargetRoot, value))
            {
                _maskedTargetRoot = value;
                _lastUpdateChildCount = -1;
            }
        }
    }

    public virtual bool IsAutoUpdateMaskedTargets { get; set; } = true;

    /// <summary>Further materials that receive every mask property the mask material receives.</summary>
    public virtual List<Material?> UpdateTogetherMaterials { get; } = [];

    /// <summary>The resource path of the kind's default material.</summary>
    public abstract string DefaultTargetMaterial { get; }

    /// <summary>A copy of the kind's default material, made on first use; none when the resource is no material.</summary>
    public virtual Material? DefaultMaskMaterial
    {
        get
        {
            if (!_defaultMaskMaterialLoaded)
            {
                _defaultMaskMaterialLoaded = true;
                var path = DefaultTargetMaterial;
                if (Resources.Load<object>(path) is null)
                {
                    // Programs may register their own; otherwise the kind's shader by the same name.
                    Resources.Register(path, () => new Material(path, "UI/" + path));
                }

                _defaultMaskMaterial = Resources.Load<Material>(path) is { } source ? new Material(source) : null;
            }

            return _defaultMaskMaterial;
        }
    }

    /// <summary>The targets in scan order.</summary>
    public IReadOnlyList<MaskedGraphic> Targets => _targets;

    /// <summary>The last value written as the clip range.</summary>
    public Vector4 ClipRange { get; private set; }

    /// <summary>Writes the kind's own properties.</summary>
    public abstract void UpdateMaskMaterial();

    /// <summary>Masks one more graphic; false for the mask itself and for one already masked.</summary>
    public virtual bool Add(Graphic target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (ReferenceEquals(target, this) || _targets.Exists(entry => ReferenceEquals(entry.Graphic, target)))
        {
            return false;
        }

        var masked = new MaskedGraphic(target);
        if (_isEnable)
        {
            masked.SetMaterial(MaskMaterial);
        }

        _targets.Add(masked);
        return true;
    }

    public virtual bool Remove(Graphic target)
    {
        var index = _targets.FindIndex(entry => ReferenceEquals(entry.Graphic, target));
        if (index < 0)
        {
            return false;
        }

        _targets[index].SetDefault();
        _targets.RemoveAt(index);
        return true;
    }

    public virtual void RemoveAll()
    {
        foreach (var target in _targets)
        {
            target.SetDefault();
        }

        _targets.Clear();
    }

    /// <summary>Masks every graphic under <paramref name="target"/> (inactive ones included) instead of the current targets.</summary>
    public virtual void UpdateTargetInChildren(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var found = target.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => !ReferenceEquals(graphic, this));
        var next = new List<MaskedGraphic>();
        foreach (var graphic in found)
        {
            var index = _targets.FindIndex(entry => ReferenceEquals(entry.Graphic, graphic));
            if (index >= 0)
            {
                next.Add(_targets[index]);
                _targets.RemoveAt(index);
            }
            else
            {
                next.Add(new MaskedGraphic(graphic));
            }
        }

        RemoveAll();
        _targets.AddRange(next);
        SetTargetMaterial();
        UpdateMaskMaterial();
    }

    public virtual void UpdateTargetInChildren() => UpdateTargetInChildren(MaskedTargetRoot);

    /// <summary>While active and enabled, only points inside the mask's rectangle hit.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !IsActiveAndEnabled || !_isEnable || RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint);

    protected virtual void SetTargetMaterial()
    {
        var material = MaskMaterial;
        foreach (var target in _targets)
        {
            if (_isEnable)
            {
                target.SetMaterial(material);
            }
            else
            {
                target.SetDefault();
            }
        }
    }

    /// <summary>Writes the canvas origin seen from the mask's centre and the inverse half size, in canvas units.</summary>
    protected virtual void UpdateClipRange()
    {
        if (Canvas is not { } canvas)
        {
            return;
        }

        var rect = RectTransform;
        var p = Transform.InverseTransformPoint(canvas.Transform.Position);
        var ratio = ScaleRatio(canvas);
        var size = rect.Rect.Size;
        var x = (p.X * ratio.X) + ((rect.Pivot.X - 0.5f) * size.X * ratio.X);
        var y = (p.Y * ratio.Y) + ((rect.Pivot.Y - 0.5f) * size.Y * ratio.Y);
        var render = GetRenderSize();
        var z = render.X == 0f ? 0f : 1f / (render.X * 0.5f);
        var w = render.Y == 0f ? 0f : 1f / (render.Y * 0.5f);
        if (z != 0f)
        {
            x *= z;
        }

        if (w != 0f)
        {
            y *= w;
        }

        ClipRange = new Vector4(x, y, z, w);
        WriteVector(ClipRangePropertyName, ClipRange);
    }

    /// <summary>The mask's size in the canvas's own units.</summary>
    protected Vector2 GetRenderSize() => Canvas is { } canvas ? RectTransform.Rect.Size * ScaleRatio(canvas) : RectTransform.Rect.Size;

    /// <summary>Writes a property to the mask material and to every material updated with it.</summary>
    protected void WriteVector(string name, Vector4 value)
    {
        foreach (var material in MaskedMaterials())
        {
            material.SetVector(name, value);
        }
    }

    /// <summary>Writes a texture to the mask material and to every material updated with it.</summary>
    protected void WriteTexture(string name, Texture2D? value)
    {
        foreach (var material in MaskedMaterials())
        {
            material.SetTexture(name, value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsAutoUpdateMaskedTargets)
        {
            UpdateTargetInChildren();
            _lastUpdateChildCount = MaskedTargetRoot.SceneObject.Children.Count;
        }
        else
        {
            UpdateMaskMaterial();
        }

        SetVerticesDirty();
    }

    protected override void LateUpdate()
    {
        if (!_isEnable)
        {
            return;
        }

        var childCount = MaskedTargetRoot.SceneObject.Children.Count;
        if (IsAutoUpdateMaskedTargets && childCount != _lastUpdateChildCount)
        {
            _lastUpdateChildCount = childCount;
            UpdateTargetInChildren();
        }

        UpdateClipRange();
    }

    /// <summary>The mask itself draws nothing.</summary>
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.Clear();
    }

    private static Vector2 WorldScale(Transform transform)
    {
        var m = transform.LocalToWorldMatrix;
        return new Vector2(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
    }

    private Vector2 ScaleRatio(Canvas canvas) => WorldScale(Transform) / WorldScale(canvas.Transform);

    private IEnumerable<Material> MaskedMaterials()
    {
        if (MaskMaterial is { } mask)
        {
            yield return mask;
        }

        foreach (var material in UpdateTogetherMaterials)
        {
            if (material is not null)
            {
                yield return material;
            }
        }
    }
}
