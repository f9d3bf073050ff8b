using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.EventFlowerStand;

/// <summary>
/// The stand in four layers: the base, the main and the sub colour's flowers once a step is reached, and the chosen
/// accessory at the last step.
/// </summary>
/// <remarks>
/// Main thread only. The accessory textures are kept by slot, so a stored slot shows its own accessory whichever slots
/// the event fills; the layers are applied by <see cref="Setup"/> after every load has arrived, whatever order the loads
/// end in.
/// </remarks>
public sealed class EventFlowerStandFlowerObject : ViewBase
{
    private Texture2D?[]? _accessoryFlowerStandTextures;
    private EventFlowerStandDM.EventFlowerStandScoreObject? _objInfo;

    public RawImage? BaseFlowerStand { get; set; }

    public RawImage? MainFlowerStand { get; set; }

    public RawImage? SubFlowerStand { get; set; }

    public RawImage? AccessoryFlowerStand { get; set; }

    /// <summary>The stand's pictures as last loaded; none before.</summary>
    public EventFlowerStandDM.EventFlowerStandScoreObject? ObjInfo => _objInfo;

    /// <summary>Loads the layers of the current event's stand; the owner calls <see cref="Setup"/> once the load is done.</summary>
    public IAsyncOperation LoadAssets()
    {
        var info = EventFlowerStandDM.GetFlowerStandTexturePathInfo();
        _objInfo = info;
        _accessoryFlowerStandTextures = null;
        var loads = new List<IAsyncOperation?>();
        if (info.IsMax)
        {
            var paths = EventFlowerStandDM.GetFlowerStandAccessoryTexturePath();
            var textures = new Texture2D?[paths.Length];
            _accessoryFlowerStandTextures = textures;
            for (var slot = 0; slot < paths.Length; slot++)
            {
                var index = slot;
                if (paths[slot] is { } path)
                {
                    loads.Add(AssetLoader.LoadAsync<Texture2D>(path, texture => textures[index] = texture));
                }
            }
        }

        if (info.IsActiveFlower)
        {
            loads.Add(Load(info.MainFlowerStandPath, MainFlowerStand));
            loads.Add(Load(info.SubFlowerStandPath, SubFlowerStand));
        }

        loads.Add(Load(info.BaseFlowerStandPath, BaseFlowerStand));
        return new MixedAsyncOperation(loads);
    }

    /// <summary>Shows the accessory and shows the flowers only once a step is reached.</summary>
    public void Setup()
    {
        SetFlowerStandAccessory(_objInfo?.AccessoryFlowerStandID ?? -1);
        var active = _objInfo?.IsActiveFlower ?? false;
        MainFlowerStand?.SceneObject.SetActive(active);
        SubFlowerStand?.SceneObject.SetActive(active);
    }

    /// <summary>Shows the accessory of the slot; a slot below 1, or one without a loaded texture, hides the layer.</summary>
    public void SetFlowerStandAccessory(int accessoryID)
    {
        if (AccessoryFlowerStand is not { } layer)
        {
            return;
        }

        var texture = accessoryID >= 1 && _accessoryFlowerStandTextures is { } textures && accessoryID <= textures.Length ? textures[accessoryID - 1] : null;
        layer.Texture = texture;
        layer.SceneObject.SetActive(texture is not null);
    }

    private static IAsyncOperation? Load(string path, RawImage? layer) =>
        layer is null || path.Length == 0 ? null : AssetLoader.LoadAsync<Texture2D>(path, texture => layer.Texture = texture);
}
