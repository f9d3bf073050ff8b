using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Scroll;
using Still = Tolvane.DM.IdolStillDM.Still;

namespace Tolvane.View.Idol;

/// <summary>One tile of the still gallery: its number, its thumbnail when owned or the lock otherwise, and the sign and comment marks.</summary>
/// <remarks>Main thread only. A recycled cell: the list rebinds it to each still it comes to show.</remarks>
public sealed class StillThumbnail : AsyncImage, ICell
{
    private CellAdaptor<Still>? _adaptor;

    public SceneObject? LockContainer { get; set; }

    public SceneObject? UnlockContainer { get; set; }

    public LocalizedText? Number { get; set; }

    public SimpleButton? Button { get; set; }

    public SceneObject? SignUnlockedIcon { get; set; }

    public SceneObject? SignLockedIcon { get; set; }

    public SceneObject? CommentUnlockedIcon { get; set; }

    public SceneObject? CommentLockedIcon { get; set; }

    public CellAdaptor<Still>? Adaptor => _adaptor;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<Still>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is { } still)
        {
            UpdateView(still);
        }
    }

    /// <summary>Draws the still: the marks show on owned stills only, locked until the player earned the overlay.</summary>
    public void UpdateView(Still still)
    {
        ArgumentNullException.ThrowIfNull(still);
        Number?.Text = IdolStillDM.GetStillNumber(still.Number) ?? string.Empty;
        LockContainer?.Transform.LocalScale = still.Owned ? System.Numerics.Vector3.Zero : System.Numerics.Vector3.One;
        UnlockContainer?.Transform.LocalScale = still.Owned ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
        SignUnlockedIcon?.SetActive(still.Owned && still.Signable && still.Sign is not null);
        SignLockedIcon?.SetActive(still.Owned && still.Signable && still.Sign is null);
        CommentUnlockedIcon?.SetActive(still.Owned && still.Commentable && still.Comment is not null);
        CommentLockedIcon?.SetActive(still.Owned && still.Commentable && still.Comment is null);
        if (still.Owned)
        {
            LoadImage(still.ThumbnailPath);
        }
        else
        {
            ClearCurrentImageData();
            Image?.Texture = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
    }
}
