using Engine;

namespace Tolvane.View.Common;

/// <summary>The object layers of the view's own cameras: the 3D background effects, the animated 2D idols with what is drawn in their space, and the idols' masks.</summary>
/// <remarks>Each layer is named when first used, so that cameras and lookups by name find it.</remarks>
public static class ViewLayers
{
    public const int BackgroundEffect = 11;

    public const string BackgroundEffectName = "BackgroundEffect";

    public const int Live2D = 12;

    public const string Live2DName = "Live2D";

    public const int LiveTransition = 13;

    public const string LiveTransitionName = "LiveTransition";

    public const int Live2DMask = 14;

    public const string Live2DMaskName = "Live2DMask";

    public const int UIEffect = 20;

    public const string UIEffectName = "UIEffect";

    /// <summary>The background effect layer, named.</summary>
    public static int BackgroundEffectLayer => Named(BackgroundEffect, BackgroundEffectName);

    /// <summary>The 2D idol layer, named.</summary>
    public static int Live2DLayer => Named(Live2D, Live2DName);

    /// <summary>The layer of the curtain between the deck selection and the live, named.</summary>
    public static int LiveTransitionLayer => Named(LiveTransition, LiveTransitionName);

    /// <summary>The layer of the idols' mask copies, which only the mask camera draws, named.</summary>
    public static int Live2DMaskLayer => Named(Live2DMask, Live2DMaskName);

    /// <summary>The layer of the effects played inside dialogs, named.</summary>
    public static int UIEffectLayer => Named(UIEffect, UIEffectName);

    private static int Named(int layer, string name)
    {
        if (LayerMask.LayerToName(layer) != name)
        {
            LayerMask.SetLayerName(layer, name);
        }

        return layer;
    }
}
