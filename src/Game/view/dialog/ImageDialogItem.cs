/*
 * Shows a list of pages one after another inside a common dialog frame. Setup copies the list from
 * the bag, LoadAssets then fills in missing sprites, and OnOpen queues the pages and shows the
 * first; each Yes drops the head and shows the next, until the last page closes the dialog or
 * leaves for a sub-scene. Title, button texts and attribute are computed from the queue's head, so
 * the head has to change before the common parts are rebuilt. Movies start in a routine that spans
 * several frames, and that routine is cancelled before other media is shown.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using PreferredHeightType = Sulvex.TextView.PreferredHeightType;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View;

/// <summary>Pages through pictures, movies and texts; Yes moves to the next page and the last page may lead to a sub-scene.</summary>
/// <remarks>Main thread only. The queue's head is the page on screen; the frame follows the title, buttons and width of each page.</remarks>
public sealed class ImageDialogItem : CommonDialogItemBase
{
    /// <summary>
    /// Key in the result bag for the zero-based index of the page on which Yes was last pressed; a
    /// close without any Yes leaves it unset.
    /// </summary>
    public const string CurrentStepKey = "CurrentStepKey";
    public const string ImageDialogRequestListKey = "ImageDialogRequestListKey";
    public const string OnCloseActionKey = "OnCloseActionKey";
    public const float ImageHeight = 350f;
    /// <summary>
    /// Used twice for a titled page: the media moves down by it and shrinks by its share of the
    /// image height.
    /// </summary>
    public const float TitleOffsetHeight = 30f;
    public const float DialogDefaultHeight = 560f;
    /// <summary>
    /// Added to the measured caption on a text page: a caption 120 high gives a dialog 320 high.
    /// </summary>
    public const float DialogMessageHeightOffset = 200f;

    private const string PresentBoxSubSceneName = "PresentBox";

    public static readonly Vector3 ContainerPosition = new(0f, -10f, 0f);

#pragma warning disable CS0649 // Set by the template.
    private RectTransform? _movieContainer;
    private RectTransform? _imageContainer;
    private MovieRenderer? _movieController;
    private Image? _image;
    private TextView? _caption;
#pragma warning restore CS0649

    [NonSerialized]
    private ImageDialogRequest[] _requests = [];

    /// <summary>
    /// Null until OnOpen. The last page is never dequeued, so its title and labels stay readable
    /// while the frame closes.
    /// </summary>
    [NonSerialized]
    private Queue<ImageDialogRequest>? _requestQueue;

    [NonSerialized]
    private int _numAllRequests;

    [NonSerialized]
    private Action? _onClose;

    /// <summary>
    /// Kept so that StopMovie can cancel a start that is still waiting on the player.
    /// </summary>
    [NonSerialized]
    private Engine.Routines.Routine? _movieRoutine;

    /// <summary>
    /// Falls back to the first page because the queue does not exist before OnOpen; with no pages
    /// at all only the Yes button is asked for.
    /// </summary>
    public override Attr Attribute => CurrentOrFirst is { } page ? AttributeOf(page) : Attr.YesButton;

    public override string? Title => Current?.DialogTitle is { Length: > 0 } title ? title : string.Empty;

    public override string? YesButtonText => Current?.YesButtonText is { Length: > 0 } text ? text : string.Empty;

    public override string? NoButtonText => Current?.NoButtonText is { Length: > 0 } text ? text : string.Empty;

    /// <summary>The page on screen, or none before the opening and after the last page.</summary>
    public ImageDialogRequest? Current => _requestQueue is { Count: > 0 } queue ? queue.Peek() : null;

    public RectTransform? MovieContainer => _movieContainer;

    public RectTransform? ImageContainer => _imageContainer;

    public MovieRenderer? MovieController => _movieController;

    public Image? Image => _image;

    public TextView? Caption => _caption;

    private ImageDialogRequest? CurrentOrFirst => Current ?? (_requests.Length > 0 ? _requests[0] : null);

    private RectTransform ItemRect => (RectTransform)Transform;

    /// <summary>The bag of the page list and the close callback.</summary>
    public static Memory CreateParameter(IList<ImageDialogRequest> requests, Action? onClose)
    {
        var bag = new Memory();
        bag.Set(ImageDialogRequestListKey, requests);
        bag.Set(OnCloseActionKey, onClose);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        // Copies the list, so later additions by the caller do not show, but the page objects are
        // shared and a loaded sprite is written into them. A missing bag or list gives no pages.
        _requests = parameter?.Get<IList<ImageDialogRequest>?>(ImageDialogRequestListKey) is { } list ? [.. list] : [];
        _onClose = parameter?.Get<Action?>(OnCloseActionKey);
        Parameter = new Memory();
    }

    /// <summary>Starts the loads of the pictures that are neither given nor movies.</summary>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
        _requests.Where(page => page is { AssetPath.Length: > 0, IsMovie: false, Sprite: null })
            .Select(page => AssetLoader.LoadAsync<Sprite>(page.AssetPath, sprite => page.Sprite = sprite, lifeTime: Scheduler.WorkerLifeTime.Default)));

    public override void OnOpen()
    {
        base.OnOpen();
        _requestQueue = new Queue<ImageDialogRequest>(_requests);
        _numAllRequests = _requests.Length;
        if (_requestQueue.Count == 0)
        {
            // The frame ignores an unforced close while it prepares, and the opening hook runs then: close once it is idle.
            StartRoutine(CloseWhenIdle());
            // Leaves before Peek, which throws on an empty queue.
            return;
        }

        ProcessRequest(_requestQueue.Peek());
    }

    public override void OnClose()
    {
        _onClose?.Invoke();
        base.OnClose();
    }

    public override void OnYes()
    {
        if (_requestQueue is not { Count: > 0 } queue)
        {
            return;
        }

        // With three pages the queue holds 3, 2, then 1 at each Yes, so the step is 0, 1, then 2.
        Parameter?.Set(CurrentStepKey, _numAllRequests - queue.Count);
        if (queue.Count > 1)
        {
            // Dequeue comes first because ProcessRequest rebuilds the frame from the new head.
            queue.Dequeue();
            ProcessRequest(queue.Peek());
            return;
        }

        var page = queue.Peek();
        if (page.ToSubSceneName.Length > 0)
        {
            // The present box opens as a dialog, not through a scene change, so it goes on to the
            // plain Yes close below; GoToSubScene does its own closing and must not reach it.
            if (page.ToSubSceneName != PresentBoxSubSceneName)
            {
                GoToSubScene(page);
                return;
            }

            OpenPresentBox();
        }

        DialogBase.Close(CommonDialog.ButtonType.Yes, false);
    }

    /// <summary>Stops the movie and its controller.</summary>
    public void StopMovie()
    {
        if (_movieRoutine is { } routine)
        {
            // The routine ends before the player does: one still waiting for the stopped state
            // would otherwise resume and start its file.
            StopRoutine(routine);
            _movieRoutine = null;
        }

        if (_movieController is { } controller && controller.Player.Status != MovieStatus.Stop)
        {
            controller.Player.Stop();
        }
    }

    /// <summary>
    /// Flags add up: an untitled movie with a No label gets YesButton, WhiteFrame, HorizonMedium
    /// and NoButton. A page without a path gets no width flag.
    /// </summary>
    private static Attr AttributeOf(ImageDialogRequest page)
    {
        var attribute = Attr.YesButton;
        if (string.IsNullOrEmpty(page.DialogTitle))
        {
            attribute |= Attr.WhiteFrame;
        }

        if (page.IsMovie)
        {
            attribute |= Attr.HorizonMedium;
        }
        else if (page.AssetPath.Length > 0)
        {
            attribute |= Attr.HorizonLarge;
        }

        if (page.NoButtonText.Length > 0)
        {
            attribute |= Attr.NoButton;
        }

        return attribute;
    }

    private static void OpenPresentBox() => CommonDialog.SuspendOrOpen(AssetPath.PresentBoxDialogItemPath);

    /// <summary>
    /// Checks once per frame and closes with None, so an empty list is not reported as a Yes.
    /// </summary>
    private IEnumerator CloseWhenIdle()
    {
        while (!DialogBase.IdleState)
        {
            yield return null;
        }

        DialogBase.Close(CommonDialog.ButtonType.None, false);
    }

    private void GoToSubScene(ImageDialogRequest page)
    {
        if (SubSceneInfo.GetSubSceneInfo(page.ToSubSceneName) is not { } info)
        {
            // Master data can name a screen this client does not have: leave the dialog as a plain Yes would.
            TnLogger.Error("The image dialog's last page names the unknown sub-scene '{0}'; the dialog closes with Yes.", page.ToSubSceneName);
            DialogBase.Close(CommonDialog.ButtonType.Yes, false);
            return;
        }

        Base.CloseAll();
        var entryPoint = ViewUtility.GetCurrentEntryPoint();
        // When the target scene is already the current one, only the sub-scene is loaded;
        // otherwise the whole scene is.
        if (entryPoint?.CurrentSceneInfo?.Name == info.SceneName)
        {
            entryPoint.LoadSubSceneIfBuilt(info, page.ToSubSceneParam, true);
        }
        else
        {
            Transition.LoadScene(info, page.ToSubSceneParam);
        }
    }

    private void ProcessRequest(ImageDialogRequest page)
    {
        // The caption is filled before anything else because the dialog height and the media scale
        // are measured from it.
        if (_caption is { } caption)
        {
            caption.SceneObject.SetActive(page.Caption.Length > 0);
            if (page.Caption.Length > 0)
            {
                caption.Text = page.Caption;
                if (page.FontSize is { } size)
                {
                    caption.FontSize = size;
                }
            }
        }

        if (page.IsMovie)
        {
            SetHeight(DialogDefaultHeight);
            StopMovie();
            // StopMovie has to run before this assignment, or it would cancel the routine just
            // started.
            _movieRoutine = StartRoutine(PlayMovie(page));
            Show(_movieContainer, _imageContainer);
        }
        else if (page.Sprite is { } sprite)
        {
            SetHeight(DialogDefaultHeight);
            StopMovie();
            PlaySprite(page, sprite);
            Show(_imageContainer, _movieContainer);
        }
        else
        {
            // A text page leaves a movie of an earlier page running, hidden.
            SetHeight(CaptionHeight() + DialogMessageHeightOffset);
            _movieContainer?.SceneObject.SetActive(false);
            _imageContainer?.SceneObject.SetActive(false);
        }

        RebuildCommonParts();
    }

    private void PlaySprite(ImageDialogRequest page, Sprite sprite)
    {
        if (_image is { } image)
        {
            image.Sprite = sprite;
            // Fixes the height and keeps the aspect ratio: a 1600 by 900 sprite becomes about 622
            // by 350.
            image.RectTransform.SizeDelta = new Vector2(sprite.Rect.Width / sprite.Rect.Height * ImageHeight, ImageHeight);
        }

        PlaceMedia(_imageContainer, page);
    }

    private IEnumerator PlayMovie(ImageDialogRequest page)
    {
        if (_movieController is not { } controller)
        {
            yield break;
        }

        var player = controller.Player;
        player.Stop();
        // The file is set only once the player reports that it has stopped, which can take several
        // frames.
        while (player.Status != MovieStatus.Stop)
        {
            yield return null;
        }

        player.SetFile(PackageManager.GetMoviePath(page.AssetPath));
        player.Start();
        // The display size is unknown until the movie info arrives, so sizing and placing wait for
        // it.
        while (player.MovieInfo is null)
        {
            yield return null;
        }

        var info = player.MovieInfo;
        player.Loop = page.IsLoop;
        if (controller.Transform is RectTransform rect)
        {
            // The cast avoids integer division: 1280 / 720 would give 1 and a square picture
            // instead of about 622 by 350.
            rect.SizeDelta = new Vector2((float)info.DisplayWidth / info.DisplayHeight * ImageHeight, ImageHeight);
        }

        PlaceMedia(_movieContainer, page);
    }

    /// <summary>Moves the media down under a title and shrinks it as the caption grows past one line.</summary>
    private void PlaceMedia(RectTransform? container, ImageDialogRequest page)
    {
        if (container is null)
        {
            return;
        }

        var baseScale = 1f;
        var position = ContainerPosition;
        if (page.HasTitle)
        {
            position.Y -= TitleOffsetHeight;
            // A titled page ends at Y -40 with a base scale of 1 - 30 / 350, about 0.91.
            baseScale = 1f - (TitleOffsetHeight / ImageHeight);
        }

        container.AnchoredPosition = new Vector2(position.X, position.Y);
        var height = (_imageContainer ?? container).Rect.Height;
        // Takes off the caption height beyond one font size: with height 350, font size 24 and a
        // caption 54 high, the factor is 320 / 350, about 0.91. A zero height or a missing label
        // gives 1, which also avoids dividing by zero.
        var captionFactor = height > 0f && _caption is { } caption ? (height - (CaptionHeight() - caption.FontSize)) / height : 1f;
        container.LocalScale = Vector3.One * (baseScale * captionFactor);
    }

    /// <summary>
    /// Without a caption label this is 0, so a text page falls to the bare offset of 200.
    /// </summary>
    private float CaptionHeight() => _caption?.GetPreferredHeight(PreferredHeightType.AllLine) ?? 0f;

    private void SetHeight(float height) => ItemRect.SizeDelta = new Vector2(ItemRect.SizeDelta.X, height);

    private static void Show(RectTransform? shown, RectTransform? hidden)
    {
        shown?.SceneObject.SetActive(true);
        hidden?.SceneObject.SetActive(false);
    }
}
