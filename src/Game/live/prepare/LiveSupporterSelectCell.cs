using Engine;
using Engine.Bundles;
using Tolvane.Extends;
using Tolvane.Loader;
using Sulvex.Components;
using UserBasicView = Tolvane.View.Common.UserBasic.UserBasic;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.View.LivePrepare;

/// <summary>One entry of the supporter list: another player's panel, or the empty entry of playing without a supporter.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveSupporterSelectCell : ViewBase
{
    private UserBasicView? _userBasic;
    private LiveSupporter? _supporter;
    private Action<LiveSupporter?>? _onClick;

    public Transform? UserBasicContainer { get; set; }

    public SimpleButton? Button { get; set; }

    public SceneObject? NoSupporterPart { get; set; }

    /// <summary>The supporter shown; none for the empty entry.</summary>
    public LiveSupporter? Supporter => _supporter;

    public UserBasicView? UserBasic => _userBasic;

    /// <summary>Shows the supporter, or the empty entry when none, and calls the action with it on a tap.</summary>
    public void Setup(LiveSupporter? supporter, Action<LiveSupporter?>? onClick)
    {
        _supporter = supporter;
        _onClick = onClick;
        NoSupporterPart?.SetActive(supporter is null);
        _userBasic?.SceneObject.SetActive(supporter is not null);
        if (supporter is not null)
        {
            _userBasic?.Set(supporter);
            _userBasic?.SetUniqueButton(false, null, string.Empty, true);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (UserBasicContainer is { } container)
        {
            _userBasic = AssetLoader.Load<SceneObjectTemplate>(AssetPath.UserBasicPath).Instantiate(container).GetComponent<UserBasicView>();
            _userBasic?.SetBaseButtonEnabled(false);
        }

        Button?.AddEvent(InputEventType.OnClick, () => _onClick?.Invoke(_supporter));
    }
}
