using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Card;

/// <summary>
/// A card kind's cell on the board select screen: the small card, the board's progress or completion, the grade, and
/// the marks of the another-colour suit, the sign and the comment, which blink in turns when a card has both kinds.
/// </summary>
/// <remarks>Main thread only. An empty cell shows its empty picture. The extension effect is made on first need and kept.</remarks>
public sealed class ContentBoardCardCell : ViewBase, ICell, IRefreshEvent
{
    /// <summary>The period of the icons' blink, in seconds.</summary>
    public const float DurationSec = 6f;

    // The sign and comment icons take the curve half a period after the suit icons.
    private const float HalfPeriod = DurationSec / 2f;

    private CellAdaptor<DM.ContentBoardDM.CardContentThumbnail>? _adaptor;
    private SmallCard? _card;
    private SceneObject? _extensionEffect;
    private double _baseTiem;
    private AnimationCurve? _alphaCurve;

    public SceneObject? CardImageObject { get; set; }

    public SceneObject? EmptyImageObject { get; set; }

    public Transform? CardContainer { get; set; }

    public SimpleButton? Button { get; set; }

    public Label? ProgressText { get; set; }

    public SceneObject? CompleteImage { get; set; }

    public SceneObject? ExtensionCompleteImage { get; set; }

    public SceneObject? EffectContainer { get; set; }

    /// <summary>The effect shown while the grade reached reveals extension stages not yet seen.</summary>
    public SceneObject? ExtensionEffectPrefab { get; set; }

    /// <summary>One child per live attribute, in the attributes' order.</summary>
    public SceneObject? AttributeContainer { get; set; }

    public SceneObject? MaxRank { get; set; }

    public SceneObject? Rank { get; set; }

    public Label? RankText { get; set; }

    public Engine.UI.Graphic? AnotherSuitUnlockedIcon { get; set; }

    public Engine.UI.Graphic? AnotherSuitLockedIcon { get; set; }

    public Engine.UI.Graphic? SignUnlockedIcon { get; set; }

    public Engine.UI.Graphic? SignLockedIcon { get; set; }

    public Engine.UI.Graphic? CommentUnlockedIcon { get; set; }

    public Engine.UI.Graphic? CommentLockedIcon { get; set; }

    /// <summary>The row shown; none for an empty cell.</summary>
    public CellAdaptor<DM.ContentBoardDM.CardContentThumbnail>? Adaptor => _adaptor;

    /// <summary>The small card made with the cell.</summary>
    public SmallCard? Card => _card;

    /// <summary>Whether the cell's icons blink.</summary>
    public bool IsBlinking => _alphaCurve is not null;

    /// <summary>The extension effect once made; none before the first cell that shows one.</summary>
    public SceneObject? ExtensionEffect => _extensionEffect;

    /// <inheritdoc/>
    /// <remarks>A row that is not a board cell's empties the cell.</remarks>
    public void RebindAdaptor(IAdaptor? adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<DM.ContentBoardDM.CardContentThumbnail>;
        CardImageObject?.SetActive(_adaptor is not null);
        EmptyImageObject?.SetActive(_adaptor is null);
        if (_adaptor is { } bound)
        {
            bound.SetCellEventEnabled(true);
            bound.UpdateCellRefreshEvent(OnRefreshCell);
        }
    }

    /// <inheritdoc/>
    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is not { } thumbnail)
        {
            _alphaCurve = null;
            return;
        }

        _card?.SetCardImage(thumbnail.Image);
        SetRankUI(thumbnail);
        ExtensionCompleteImage?.SetActive(thumbnail.IsExtensionCompleted);
        CompleteImage?.SetActive(thumbnail.IsCompleted && !thumbnail.IsExtensionCompleted);
        ProgressText?.SceneObject.SetActive(!thumbnail.IsCompleted);
        ProgressText?.Text = thumbnail.ProgressRate ?? string.Empty;
        SceneObject.Name = thumbnail.CardId.ToString(CultureInfo.InvariantCulture);
        if (thumbnail.IsShowExtensionEffect)
        {
            if (_extensionEffect is null && ExtensionEffectPrefab is { } prefab && EffectContainer is { } container)
            {
                _extensionEffect = SceneObject.Instantiate(prefab, container);
            }

            _extensionEffect?.SetActive(true);
        }
        else
        {
            _extensionEffect?.SetActive(false);
        }
    }

    /// <inheritdoc/>
    public void OnRefreshCell() => OnUpdateCell();

    /// <summary>Shows the attribute, the grade and the icons of the kind, and starts the blink when it has a suit and a sign or comment.</summary>
    public void SetRankUI(DM.ContentBoardDM.CardContentThumbnail thumbnail)
    {
        ArgumentNullException.ThrowIfNull(thumbnail);
        if (AttributeContainer is { } attributes)
        {
            var shown = (int)thumbnail.Attribute - (int)LiveAttribute.Attribute1;
            for (var i = 0; i < attributes.Children.Count; i++)
            {
                attributes.GetChild(i).Transform.LocalScale = i == shown ? Vector3.One : Vector3.Zero;
            }
        }

        Rank?.SetActive(false);
        MaxRank?.SetActive(false);
        if (thumbnail.Grade > 0)
        {
            MaxRank?.SetActive(thumbnail.IsMaxGrade);
            Rank?.SetActive(!thumbnail.IsMaxGrade);
            RankText?.Text = thumbnail.Grade.ToString(CultureInfo.InvariantCulture);
        }

        ShowIcon(AnotherSuitUnlockedIcon, thumbnail.IsAcquirableAnotherColorSuit && thumbnail.HasAnotherColorSuit);
        ShowIcon(AnotherSuitLockedIcon, thumbnail.IsAcquirableAnotherColorSuit && !thumbnail.HasAnotherColorSuit);
        ShowIcon(SignUnlockedIcon, thumbnail.Signable && thumbnail.HasSign);
        ShowIcon(SignLockedIcon, thumbnail.Signable && !thumbnail.HasSign);
        ShowIcon(CommentUnlockedIcon, thumbnail.Commentable && thumbnail.HasComment);
        ShowIcon(CommentLockedIcon, thumbnail.Commentable && !thumbnail.HasComment);
        _alphaCurve = null;
        if (thumbnail.IsAcquirableAnotherColorSuit && (thumbnail.Signable || thumbnail.Commentable))
        {
            _baseTiem = Time.TimeSinceStart;
            _alphaCurve = BlinkCurve();
        }
    }

    public void SetAnotherSuitIconAlpha(float alpha) => SetAlpha(AnotherSuitUnlockedIcon, AnotherSuitLockedIcon, alpha);

    public void SetSignIconAlpha(float alpha) => SetAlpha(SignUnlockedIcon, SignLockedIcon, alpha);

    public void SetCommentIconAlpha(float alpha) => SetAlpha(CommentUnlockedIcon, CommentLockedIcon, alpha);

    /// <summary>Sounds the tap and passes it to the row's handler.</summary>
    public void OnClick()
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonIdolCardSelect));
        _adaptor?.InvokeClickEvent();
    }

    /// <summary>The blink over one period: shown 2 s, out over 0.5 s, hidden 3 s, in over 0.5 s, each change eased in and out.</summary>
    public static AnimationCurve BlinkCurve() => new(new Keyframe(0f, 1f), new Keyframe(2f, 1f), new Keyframe(2.5f, 0f), new Keyframe(5.5f, 0f), new Keyframe(6f, 1f));

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, OnClick);
        if (CardContainer is { } container)
        {
            _card = AssetLoader.Load<SceneObjectTemplate>(AssetPath.SmallCardPath).Instantiate(container).GetComponent<SmallCard>();
            if (_card is { } card)
            {
                card.SetSize(((RectTransform)container).Rect.Size);
                card.ShowFrameUi(false, false, false);
                card.LiveAttributeContainer?.Transform.LocalScale = Vector3.One;
                // The cell's button takes the taps.
                card.Button?.SceneObject.SetActive(false);
            }
        }

        RebindAdaptor(null);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_alphaCurve is not { } curve)
        {
            return;
        }

        var elapsed = Time.TimeSinceStart - _baseTiem;
        var suit = curve.Evaluate(Repeat(elapsed));
        var marks = curve.Evaluate(Repeat(elapsed + HalfPeriod));
        SetAnotherSuitIconAlpha(suit);
        SetSignIconAlpha(marks);
        SetCommentIconAlpha(marks);
    }

    private static float Repeat(double seconds) => (float)(seconds - (Math.Floor(seconds / DurationSec) * DurationSec));

    private static void ShowIcon(Engine.UI.Graphic? icon, bool shown)
    {
        if (icon is null)
        {
            return;
        }

        icon.SceneObject.SetActive(shown);
        icon.Color = icon.Color with { A = 1f };
    }

    private static void SetAlpha(Engine.UI.Graphic? unlocked, Engine.UI.Graphic? locked, float alpha)
    {
        unlocked?.Color = unlocked.Color with { A = alpha };
        locked?.Color = locked.Color with { A = alpha };
    }
}
