using Tolvane.DM;

namespace Tolvane.View.Sticker;

/// <summary>The view of a decoration over a sticker; a kind of decoration overrides what it draws.</summary>
public class StickerExtraPartObjectBase : ViewBase
{
    /// <summary>Starts loading the decoration's pictures; <paramref name="onLoadComplete"/> runs once they are in place.</summary>
    public virtual void Setup(IStickerExtraPart valueObject, Action onLoadComplete)
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void Show()
    {
    }
}
