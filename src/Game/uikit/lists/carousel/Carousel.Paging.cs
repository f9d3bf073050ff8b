using System.Numerics;
using Engine;

namespace Sulvex.Components;

public partial class Carousel
{
    /// <exception cref="InvalidOperationException">Used before the carousel was created.</exception>
    private CarouselModel Model => _model ?? throw new InvalidOperationException($"[{nameof(Carousel)}] {Name} is used before it was created.");

    /// <summary>Brings the cell to the middle, animated or at once; the change-index event fires with the target at the start of an animated move.</summary>
    public virtual void ShowCellAt(int index, bool isAnimation)
    {
        if ((isAnimation && (DisableScroll || _isSelectCell)) || CellCount < 1 || _view is not { } view)
        {
            return;
        }

        if (!IsLoop)
        {
            index = Model.ValidateIndex(index);
        }

        if (index == CurrentIndex)
        {
            return;
        }

        _autoScrollWaitTime = 0f;
        var to = view.GetContentMoveAmountByOffsetIndex(GetNearOffsetIndex(index));
        if (isAnimation)
        {
            if (!IsTransition)
            {
                _showIndex = CurrentIndex;
            }

            CurrentIndex = index;
            TransitionBase?.MoveContent(to);
        }
        else
        {
            CurrentIndex += view.MoveContentByDelta(to);
        }
    }

    public virtual void ChangeNextCell() => ShowCellAt(CurrentIndex + 1, true);

    public virtual void ChangePrevCell() => ShowCellAt(CurrentIndex - 1, true);

    /// <summary>The end of a transition: no index is shown apart, the press and the auto-scroll wait restart.</summary>
    public virtual void OnCompleteTransition()
    {
        _showIndex = InitShowIndexValue;
        _autoScrollWaitTime = 0f;
        _isSelectCell = false;
        if (_onCompleteTransitionDelegates.Count > 0)
        {
            _onCompleteTransitionDelegates.Execute();
        }
    }

    /// <summary>Stops a running transition; the cell it was showing becomes the current one.</summary>
    public virtual void StopTransition()
    {
        var running = IsTransition;
        TransitionBase?.StopTransition();
        if (running)
        {
            CurrentIndex = _showIndex;
            _showIndex = InitShowIndexValue;
        }
    }

    /// <summary>A transition's increment: the shown index follows the cell actually in the middle.</summary>
    public virtual void OnMoveFromTransition(Vector3 to)
    {
        if (_view is { } view)
        {
            _showIndex = unchecked(_showIndex + view.MoveContentByDelta(to));
        }
    }

    /// <summary>Slides the cell nearest the middle to rest.</summary>
    public virtual void CenteringContent()
    {
        if (CellCount > 0 && _view is { } view)
        {
            TransitionBase?.MoveContent(view.DistanceToCenteringPosition);
        }
    }

    public virtual void ResetAutoScrollWaitTime() => _autoScrollWaitTime = 0f;

    /// <summary>The creation step after the drag behaviour's: the model, a basic transition when none is set, the bullets.</summary>
    protected virtual void Initialize()
    {
        _model = new CarouselModel(this);
        TransitionBase ??= SceneObject.AddComponent<BasicCarouselTransition>();
        BulletController?.Initialize(this);
    }

    protected virtual void OnChangeIndex()
    {
        BulletController?.ChangeBulletAt(CurrentIndex);
        if (_onChangeIndexDelegates.Count > 0)
        {
            _onChangeIndexDelegates.Execute(CurrentIndex);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Initialize();
    }

    /// <summary>Settles the cells when the last finger lifts, and steps on when the auto-scroll wait is over.</summary>
    protected override void Update()
    {
        if (_view is null)
        {
            return;
        }

        var touches = Engine.Input.Input.PointerCount;
        if (touches == 0 && _prevInputCount != 0 && _isSelectCell)
        {
            if (!IsTransition)
            {
                CenteringContent();
                _autoScrollWaitTime = 0f;
            }

            _isSelectCell = false;
        }

        _prevInputCount = touches;
        if (IsAutoScroll && !_isSelectCell && !DisableScroll)
        {
            _autoScrollWaitTime += Time.DeltaTime;
            if (_autoScrollWaitTime >= AutoScrollInterval)
            {
                ChangeNextCell();
                _autoScrollWaitTime = 0f;
            }
        }
    }
}
