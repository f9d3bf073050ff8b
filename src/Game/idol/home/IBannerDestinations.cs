using Tolvane.View.Notice;

namespace Tolvane.View.Home;

/// <summary>What a home banner's tap may do beyond a notice's destinations: a fetched notice and a guide.</summary>
public interface IBannerDestinations : INoticeDestinations
{
    /// <summary>Fetches the notice and shows it in its detail dialog.</summary>
    void OpenNotice(int noticeId);

    /// <summary>Opens the how-to guide of the group in its full-screen dialog.</summary>
    void OpenHowToGuide(int groupId);
}
