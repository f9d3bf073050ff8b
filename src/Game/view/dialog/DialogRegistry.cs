using Engine;
using Engine.UI;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Common.Dialog;

/// <summary>What all dialogs share: the two stacks, the queue, the asset tags in use, the parents, the backdrop and blur.</summary>
/// <remarks>Held per engine loop, so each test's loop starts without dialogs. Main thread only.</remarks>
internal sealed class DialogRegistry
{
    private const int FirstTagBit = 16;
    private const int LastTagBit = 31;
    private const int SystemDialogSortingOrder = 9;

    public List<Base> VisibleDialogStack { get; } = [];

    public List<Base> SystemDialogStack { get; } = [];

    public Queue<RequestDialogData> SuspendableQueue { get; } = new();

    public HashSet<uint> AssetTagSet { get; } = [];

    public RectTransform? StackableDialogParent { get; private set; }

    public RectTransform? CurrentDialogParent { get; private set; }

    public RectTransform? SystemDialogParent { get; private set; }

    public SceneObject? Barrier { get; set; }

    public SceneObject? Blur { get; set; }

    /// <summary>Creates each missing parent container under its layer's content.</summary>
    public void EnsureParents()
    {
        if (!Alive(StackableDialogParent))
        {
            StackableDialogParent = Container("Dialog", SemifrontCanvas.Instance.Content);
        }

        if (!Alive(CurrentDialogParent))
        {
            CurrentDialogParent = Container("Dialog", ForefrontCanvas.Instance.Content);
        }

        if (!Alive(SystemDialogParent))
        {
            SystemDialogParent = Container("SystemDialog", ForefrontCanvas.Instance.Content);
            var canvas = SystemDialogParent.SceneObject.AddComponent<Engine.UI.Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SystemDialogSortingOrder;
            SystemDialogParent.SceneObject.Layer = Math.Max(0, LayerMask.NameToLayer(ForefrontCanvas.InterfaceLayerName));
        }
    }

    /// <summary>The first single bit from 16 up to 31 not held by an open dialog, now held; 0 when all are.</summary>
    public uint TakeAssetTag()
    {
        for (var bit = FirstTagBit; bit <= LastTagBit; bit++)
        {
            var tag = 1u << bit;
            if (AssetTagSet.Add(tag))
            {
                return tag;
            }
        }

        TnLogger.Warn("Dialog.AssetTag cannot be set correctly.");
        return 0;
    }

    private static bool Alive(RectTransform? rect) => rect is not null && SceneObject.IsAlive(rect.SceneObject);

    private static RectTransform Container(string name, SceneObject parent)
    {
        var container = new SceneObject(name);
        var rect = container.AddComponent<RectTransform>();
        container.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Stretch(rect);
        return rect;
    }

    /// <summary>Anchors (0, 0) to (1, 1) with both offsets 0: the rectangle fills its parent.</summary>
    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.OffsetMin = System.Numerics.Vector2.Zero;
        rect.OffsetMax = System.Numerics.Vector2.Zero;
    }
}
