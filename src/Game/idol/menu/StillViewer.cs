using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Gesture;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Still = Tolvane.DM.IdolStillDM.Still;

namespace Tolvane.View.Idol;

/// <summary>
/// One owned still full size, fitted to the screen's shape, with its sign and comment over it; the arrows and a
/// sideways swipe page through the owned stills of the gallery, downloading each still's package when it is missing,
/// and a tap hides or shows everything around the picture.
/// </summary>
/// <remarks>
/// Main thread only. The viewer owns the textures it loads: showing another still or leaving destroys them, and an
/// answer for a still no longer shown is destroyed unseen, so fast paging shows only the latest still.
/// </remarks>
public sealed class StillViewer : SubSceneBase
{
    /// <summary>The key under which the parameter carries the owned stills to page through.</summary>
    public const string StillListKey = "StillListKey";

    /// <summary>The key under which the parameter carries the index of the still to show first.</summary>
    public const string IndexKey = "IndexKey";

    /// <summary>How long a still takes to fade in once loaded, in seconds.</summary>
    public const float FadeDuration = 0.5f;

    // A 4:3 canvas is scaled down by this part against 16:9, so the overlays' canvas units grow by its inverse.
    private const float FourThirdsCanvasShrink = -0.098591566f;

    private EntryPoint? _entryPoint;
    private List<Still> _stillList = [];
    private int _index;
    private int _requestedIndex = -1;
    private Color _color = new(1f, 1f, 1f, 0f);
    private TweenSingle? _tween;

    public enum Pager
    {
        Prev = 0,
        Next = 1,
    }

    public RawImage? StillImage { get; set; }

    public RawImage? SignImage { get; set; }

    public RawImage? CommentImage { get; set; }

    /// <summary>The interface a tap hides for the full-screen picture.</summary>
    public SceneObject? FullScreenOutObject { get; set; }

    /// <summary>The viewer's own way back to the gallery, part of the interface a tap hides; the scene's back button stays hidden here.</summary>
    public Common.Button.BackButton? BackButton { get; set; }

    public SimpleButton? NextButton { get; set; }

    public SimpleButton? PrevButton { get; set; }

    public PointingGestureUmpire? ClickUmpire { get; set; }

    public SwipeGestureUmpire? SwipeUmpire { get; set; }

    /// <summary>Shown until the still's picture arrives.</summary>
    public SceneObject? Loading { get; set; }

    /// <summary>The overlays' switch, on by default and kept while paging.</summary>
    public SimpleToggle? ToggleButton { get; set; }

    public LocalizedText? ToggleOnText { get; set; }

    public LocalizedText? ToggleOffText { get; set; }

    public IReadOnlyList<Still> StillList => _stillList;

    /// <summary>The still shown.</summary>
    public int Index => _index;

    /// <summary>The three pictures' alpha, which the fade-in raises from 0 to 1.</summary>
    public float Alpha => _color.A;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.DefaultTransitionPath;

    /// <summary>The gallery's parameter: a copy of the owned stills and the one to show first.</summary>
    public static IMemory CreateParameter(List<Still> stillList, int index)
    {
        var bag = new Memory();
        bag.Set(StillListKey, stillList);
        bag.Set(IndexKey, index);
        return bag;
    }

    /// <summary>Calls back once the still's package is on the device or fits in it; else the shortage, which returns to the title.</summary>
    public static void CheckDownloadableCapacity(string packageKey, Action callback) =>
        PackageDownload.CheckDownloadableCapacity(packageKey, LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_StillViewer_1"), LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_StillViewer_2"), callback);

    /// <summary>1 on 16:9 and wider screens, 1.109375 on 4:3: what the overlays' canvas offsets and sizes are multiplied by.</summary>
    public static float CalcInverseCanvasScale() =>
        1f / ((MathF.Max(0f, IdolStillDM.CalculateFreeAspectRatio(Engine.Screen.Width, Engine.Screen.Height)) * FourThirdsCanvasShrink) + 1f);

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        BackButton?.SetClickEvent(entryPoint.Back);
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        var bag = param as IMemory;
        _stillList = bag?.Get<List<Still>?>(StillListKey, null) ?? [];
        _index = bag?.Get(IndexKey, 0) ?? 0;
    }

    /// <inheritdoc/>
    public override PackageManager.DownloadPackageOperation? DownloadAssets() =>
        _index < _stillList.Count && _stillList[_index].PackageName is var key && !PackageManager.IsPackageDownloaded(key)
            ? PackageManager.DownloadPackage(key, static () => { }, SystemMessageDialog.ConnectionErrorRetry)
            : null;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        FullScreenOutObject?.SetActive(true);
        if (_index < _stillList.Count)
        {
            UpdateStill();
        }
    }

    /// <inheritdoc/>
    /// <remarks>Gives back the scene parts a tap hid, and the textures of the still shown.</remarks>
    public override void OnUnload()
    {
        _requestedIndex = -1;
        _tween?.Kill();
        ReleaseTextures();
        _entryPoint?.SetScenePartsActive(true);
    }

    /// <summary>Shows the still at the index: the old pictures go, the loading shows, and the new ones fade in once they arrive.</summary>
    public void UpdateStill()
    {
        var still = _stillList[_index];
        ReleaseTextures();
        _tween?.Kill();
        SetAlpha(0f);
        SignImage?.SceneObject.SetActive(false);
        CommentImage?.SceneObject.SetActive(false);
        Loading?.SetActive(true);
        if (!still.Owned)
        {
            return;
        }

        string[] paths = [still.ImagePath, .. still.Sign is { } sign ? [sign.ImagePath] : Array.Empty<string>(), .. still.Comment is { } comment ? [comment.ImagePath] : Array.Empty<string>()];
        var requested = _requestedIndex = _index;
        var scale = CalcInverseCanvasScale();
        AssetLoader.LoadAllAsync<Texture2D>(paths, textures => OnTexturesLoaded(still, requested, scale, textures));
        ToggleButton?.SceneObject.SetActive(!string.IsNullOrEmpty(still.ToggleOnText));
        ToggleOnText?.Text = still.ToggleOnText;
        ToggleOffText?.Text = still.ToggleOffText;
    }

    /// <summary>Starts the still's fade-in.</summary>
    public void OnCompleteLoading()
    {
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = FadeDuration };
        tween.OnUpdate(step => SetAlpha(step.Value));
        _tween = tween;
        tween.Start();
    }

    /// <summary>Sizes the still to the viewer's width on 16:9 and three quarters of it high on 4:3, in the picture's own shape.</summary>
    public void FixImageFreeAspect()
    {
        if (StillImage is not { Texture: { } texture, Transform: RectTransform rect } || SceneObject.Transform is not RectTransform own)
        {
            return;
        }

        var ratio = IdolStillDM.CalculateFreeAspectRatio(Engine.Screen.Width, Engine.Screen.Height);
        if (!AspectUtility.HasSafeArea)
        {
            ratio = MathF.Max(0f, ratio);
        }

        var target = AspectDM.FitFreeAspect(ratio, own.Rect.Width, (float)texture.Width / texture.Height);
        rect.SizeDelta += target - new Vector2(rect.Rect.Width, rect.Rect.Height);
    }

    /// <summary>Shows each overlay that holds a picture while the switch is on.</summary>
    public void OnClickToggle(bool isOn)
    {
        SignImage?.SceneObject.SetActive(SignImage.Texture is not null && isOn);
        CommentImage?.SceneObject.SetActive(CommentImage.Texture is not null && isOn);
    }

    /// <summary>Flips the full-screen picture: the interface and the scene parts hide or show together.</summary>
    public void OnStillClick()
    {
        if (FullScreenOutObject is not { } outer)
        {
            return;
        }

        var show = !outer.ActiveSelf;
        outer.SetActive(show);
        _entryPoint?.SetScenePartsActive(show);
    }

    /// <summary>Pages round the owned stills, fetching the next one's package first when it is missing; the cue plays even when there is nowhere to go.</summary>
    public void OnChangeCardButton(Pager pager)
    {
        Sound.Instance.Play(IdolStillDM.GetStillSelectCue());
        var count = _stillList.Count;
        if (count <= 1)
        {
            return;
        }

        _index = (_index + (pager == Pager.Prev ? -1 : 1) + count) % count;
        var key = _stillList[_index].PackageName;
        if (PackageManager.IsPackageDownloaded(key))
        {
            UpdateStill();
            return;
        }

        CheckDownloadableCapacity(key, () => StartRoutine(DownloadStill(key, UpdateStill)));
    }

    /// <summary>Downloads the package behind the download screen with its progress; the callback shows the still on success, apart from the screen.</summary>
    public IEnumerator DownloadStill(string packageKey, Action callback)
    {
        var operation = PackageManager.DownloadPackage(packageKey, callback, SystemMessageDialog.ConnectionErrorRetry);
        var screen = Download.Show(Download.Type.Tips);
        yield return null;
        var progress = new Download.ProgressObject();
        while (!operation.IsDone)
        {
            progress.Update(operation);
            screen.SetProgress(progress);
            yield return null;
        }

        progress.Finish();
        screen.SetProgress(progress);
        yield return null;
        Download.Hide();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        GestureDetector.AttachToArea(ClickUmpire, SwipeUmpire);
        ClickUmpire?.AddEvent(PointingGestureType.Click, _ => OnStillClick());
        PrevButton?.AddEvent(InputEventType.OnClick, () => OnChangeCardButton(Pager.Prev));
        NextButton?.AddEvent(InputEventType.OnClick, () => OnChangeCardButton(Pager.Next));
        SwipeUmpire?.AddEvent(SwipeGestureType.SwipeRight, _ => OnChangeCardButton(Pager.Prev));
        SwipeUmpire?.AddEvent(SwipeGestureType.SwipeLeft, _ => OnChangeCardButton(Pager.Next));
        ToggleButton?.AddValueChangedEvent((_, change) => OnClickToggle(change.NewValue));
        ToggleButton?.IsOn = true;
    }

    private static void ReleaseTexture(RawImage? image)
    {
        image?.Texture?.Dispose();
        image?.Texture = null;
    }

    private void OnTexturesLoaded(Still still, int requested, float scale, Texture2D?[] textures)
    {
        if (_index != requested || _requestedIndex != requested)
        {
            foreach (var texture in textures)
            {
                texture?.Dispose();
            }

            return;
        }

        if (textures[0] is { } picture && StillImage is { } image)
        {
            image.Texture = picture;
            picture.WrapMode = TextureWrapMode.Clamp;
            SetAlpha(0f);
            Loading?.SetActive(false);
            FixImageFreeAspect();
        }

        var next = 1;
        if (still.Sign is { } sign)
        {
            PlaceOverlay(SignImage, sign, textures[next++], scale);
        }

        if (still.Comment is { } comment)
        {
            PlaceOverlay(CommentImage, comment, textures[next], scale);
        }

        OnCompleteLoading();
    }

    // The overlay's offsets are canvas units of a 16:9 canvas, its turn in degrees about the axis facing the player.
    private void PlaceOverlay(RawImage? image, IdolStillDM.IdolAutograph autograph, Texture2D? texture, float scale)
    {
        if (image is null || texture is null)
        {
            texture?.Dispose();
            return;
        }

        image.Texture = texture;
        if (image.Transform is RectTransform rect)
        {
            rect.SizeDelta = new Vector2(scale * texture.Width, scale * texture.Height);
            rect.AnchoredPosition = new Vector2(scale * autograph.X, scale * autograph.Y);
        }

        image.Transform.LocalScale = new Vector3(autograph.Scale, autograph.Scale, image.Transform.LocalScale.Z);
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, autograph.Rotate * MathF.PI / 180f);
        image.SceneObject.SetActive(ToggleButton is { IsOn: true });
    }

    private void SetAlpha(float alpha)
    {
        _color = new Color(1f, 1f, 1f, alpha);
        StillImage?.Color = _color;
        SignImage?.Color = _color;
        CommentImage?.Color = _color;
    }

    private void ReleaseTextures()
    {
        ReleaseTexture(StillImage);
        ReleaseTexture(SignImage);
        ReleaseTexture(CommentImage);
    }
}
