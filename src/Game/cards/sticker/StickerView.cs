using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Loader;
using Tolvane.View.Common;

namespace Tolvane.View.Sticker;

/// <summary>Shows one profile sticker at any size: its picture and, once the picture and the decoration have both arrived, its decoration.</summary>
/// <remarks>
/// Main thread only. The pictures arrive on later frames and in any order; showing the sticker already shown, or no
/// sticker again, does nothing, and pictures of a sticker replaced meanwhile are dropped. The decoration's view is made
/// on the first decorated sticker and kept for the later ones.
/// </remarks>
public sealed class StickerView : AsyncImage
{
    /// <summary>The design size of a sticker and of its decoration.</summary>
    public static readonly Vector2 DefaultSize = new(224f, 88f);

    private const int PictureLoaded = 1;
    private const int ExtraPartLoaded = 2;

    // Set once no sticker is shown and hidden, so that a recycled row without a sticker hides nothing again.
    private bool _clearedForNone;

    /// <summary>The parent of the decoration's view; set by the template.</summary>
    public Transform? ExtraPartContainer { get; set; }

    /// <summary>A second picture, shown as soon as the picture has loaded; set by the template.</summary>
    public RawImage? SimpleImage { get; set; }

    /// <summary>The sticker shown, or none.</summary>
    public DM.Sticker? Sticker { get; private set; }

    /// <summary>The decoration's view; none until a decorated sticker is shown.</summary>
    public StickerExtraPartObjectBase? ExtraPart { get; private set; }

    /// <summary>The current sticker's progress: one for the picture, plus two for the decoration.</summary>
    public int CompleteCount { get; private set; }

    /// <summary>Makes a view of the built-in template in the container, fitted to it.</summary>
    /// <exception cref="InvalidOperationException">The template holds no sticker view on its root.</exception>
    public static StickerView Create(Transform container)
    {
        var view = AssetLoader.Load<SceneObjectTemplate>(AssetPath.StickerViewPath).Instantiate(container).GetComponent<StickerView>()
            ?? throw new InvalidOperationException($"The template '{AssetPath.StickerViewPath}' has no sticker view on its root.");
        view.FitToParentRect();
        return view;
    }

    /// <summary>Shows the sticker; none hides the view.</summary>
    /// <exception cref="InvalidOperationException">The decoration's template is not a decoration view.</exception>
    public void UpdateView(DM.Sticker? sticker)
    {
        if (sticker is null ? _clearedForNone : Sticker?.Id == sticker.Id)
        {
            return;
        }

        HideSticker();
        CompleteCount = 0;
        Sticker = sticker;

        // Stickers may share a picture, so the previous path must not read as already shown.
        ClearCurrentImageData();
        _clearedForNone = sticker is null;
        if (sticker is null)
        {
            return;
        }

        LoadImage(sticker.ThumbnailPath, CheckComplete, null);
        if (sticker.ExtraPart is not { } part)
        {
            ExtraPart?.Hide();
            return;
        }

        var view = ExtraPart ??= CreateExtraPart(part.PrefabPath);
        if (Transform is RectTransform rect)
        {
            view.Transform.LocalScale = new Vector3(rect.Rect.Width / DefaultSize.X, rect.Rect.Height / DefaultSize.Y, 1f);
        }

        view.Hide();
        SetupExtraPart(view, part, sticker);
    }

    /// <summary>Centres the view in its parent rectangle at the parent's size.</summary>
    public void FitToParentRect()
    {
        if (Transform is not RectTransform rect || rect.ParentRect is not { } parent)
        {
            return;
        }

        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = parent.Rect.Size;
    }

    /// <summary>Hides both pictures and the decoration.</summary>
    public void HideSticker()
    {
        Image?.Enabled = false;
        SimpleImage?.Enabled = false;
        ExtraPart?.Hide();
    }

    /// <summary>Shows the decoration once the picture and the decoration have both arrived.</summary>
    public void CheckComplete()
    {
        if (Sticker?.ExtraPart is not null && CompleteCount == PictureLoaded + ExtraPartLoaded)
        {
            ExtraPart?.Show();
        }
    }

    protected override void LoadSuccess(Action? success, Texture2D[] texs)
    {
        ArgumentNullException.ThrowIfNull(texs);
        texs[0].WrapMode = TextureWrapMode.Clamp;
        if (SimpleImage is { } simple)
        {
            simple.Texture = texs[0];
            simple.Enabled = true;
            simple.SceneObject.SetActive(true);
        }

        Image?.Enabled = true;
        // An earlier request for the same shared picture may arrive as well; it counts once.
        CompleteCount |= PictureLoaded;
        base.LoadSuccess(success, texs);
    }

    // Apart from UpdateView, so that the callback's captures are made only for a decorated sticker, not on every call.
    private void SetupExtraPart(StickerExtraPartObjectBase view, DM.IStickerExtraPart part, DM.Sticker sticker) =>
        view.Setup(part, () =>
        {
            if (ReferenceEquals(Sticker, sticker))
            {
                CompleteCount |= ExtraPartLoaded;
                CheckComplete();
            }
        });

    private StickerExtraPartObjectBase CreateExtraPart(string prefabPath) =>
        AssetLoader.Load<SceneObjectTemplate>(prefabPath).Instantiate(ExtraPartContainer ?? Transform).GetComponent<StickerExtraPartObjectBase>()
            ?? throw new InvalidOperationException($"The template '{prefabPath}' has no sticker decoration view on its root.");
}
