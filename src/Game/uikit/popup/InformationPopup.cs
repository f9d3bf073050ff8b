namespace Sulvex.Components;

/// <summary>A popup with a close button only.</summary>
public class InformationPopup : PopupBase
{
    [AuthorizedAccess]
    public void OnClickClose() => Closer?.Close();
}
