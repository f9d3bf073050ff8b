using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveCountdown;

/// <summary>The focus cell of the countdown's list: the live's release countdown in place of its title until it may be played.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveCountdownMusicSelectedCell : LiveMusicSelectedCell
{
    public const int TextFontSize = 26;

    public const int LockTextFontSize = 23;

    private readonly ReleaseCountdown _countdown = new(TextFontSize, LockTextFontSize);

    // The shown live's unlock, decided at each set-up (the release sets the cell up again); the frames only read it,
    // as the rule walks the held list and the master.
    private LiveCountdownSelectDM.UserLive? _decided;
    private bool _unlocked;

    /// <summary>Whether the cell's release countdown runs.</summary>
    public bool IsCounting => _countdown.IsRunning;

    /// <inheritdoc/>
    public override void Setup(int index, LiveSelectDM.UserLive? music, float height, Action<int>? onClick, LiveDifficulty difficulty)
    {
        _countdown.Stop();
        Decide(music);
        base.Setup(index, music, height, onClick, difficulty);
        _countdown.Start(Text, music, () =>
        {
            Decide(music);
            base.Setup(index, music, height, onClick, difficulty);
        });
    }

    /// <inheritdoc/>
    public override bool IsUnlock(LiveSelectDM.UserLive music) => music is LiveCountdownSelectDM.UserLive live
        ? ReferenceEquals(live, _decided) ? _unlocked : LiveCountdownSelectDM.IsLiveUnlock(live)
        : base.IsUnlock(music);

    /// <inheritdoc/>
    public override bool IsNewIcon(LiveSelectDM.UserLive music) => music is LiveCountdownSelectDM.UserLive live ? LiveCountdownSelectDM.IsNewIcon(live) : base.IsNewIcon(music);

    private void Decide(LiveSelectDM.UserLive? music)
    {
        _decided = music as LiveCountdownSelectDM.UserLive;
        _unlocked = _decided is { } live && LiveCountdownSelectDM.IsLiveUnlock(live);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        base.OnFinish();
        _countdown.Stop();
    }
}
