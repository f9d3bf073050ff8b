namespace Engine.UI;

/// <summary>When a scroll rectangle's scroll bars show.</summary>
public enum ScrollbarVisibility
{
    Permanent,

    /// <summary>Only while the content is larger than the viewport along the bar's axis.</summary>
    AutoHide,

    /// <summary>As <see cref="AutoHide"/>, and the viewport grows into the space of a hidden bar.</summary>
    AutoHideAndExpandViewport,
}
