using Engine;
using System.Numerics;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Gacha;

public sealed partial class GachaTop
{
    /// <summary>The list's normalized vertical position with the first tab at the top.</summary>
    public const float VerticalNormalizedPositionBaseValue = 1.0f;

    /// <summary>Seconds of a scroll that brings a neighbour of the chosen tab into view.</summary>
    public const float AutoScrollDuration = 0.3f;

    /// <summary>Seconds of a scroll by an arrow or a snap after a drag.</summary>
    public const float ManualScrollDuration = 0.6f;

    // The gap the tab positions leave out of each step, so that a step lands on a tab's top edge.
    private const float TabStepInset = 5f;

    private int _visibleTabCount;
    private int _maxVisibleTabCount;
    private int _scrollTabIndex;

    // The tabs are alike and fixed in size, so their list's layout changes only with the number shown; none yet is -1.
    private int _laidOutTabCount = -1;
    private TweenSingle? _tabScrollTween;

    // The frame the tabs are placed in, the one after they were shown; -1 while no placement waits. A frame number
    // rather than a scheduled worker, as every turn between kinds asks for a placement.
    private int _tabPlaceFrame = -1;

    public SimpleButton? TabPrevButton { get; set; }

    public SimpleButton? TabNextButton { get; set; }

    /// <summary>The top-most tab in view.</summary>
    public int ScrollTabIndex => _scrollTabIndex;

    /// <summary>The last index the top-most tab can take.</summary>
    public int MaxTopEndTabIndex => Math.Max(_visibleTabCount - _maxVisibleTabCount, 0);

    /// <summary>The bottom-most tab in view.</summary>
    public int CurrentBottomEndTabIndex => Math.Min(_scrollTabIndex + _maxVisibleTabCount, _visibleTabCount) - 1;

    /// <summary>The number of whole tabs the viewport shows.</summary>
    public int MaxVisibleTabCount => _maxVisibleTabCount;

    /// <summary>Scrolls by one tab up, then selects a tab in view when the selected one left it.</summary>
    public void OnTabScrollPrevClick() => OnTabScrollArrow(-1);

    /// <summary>Scrolls by one tab down, then selects a tab in view when the selected one left it.</summary>
    public void OnTabScrollNextClick() => OnTabScrollArrow(1);

    /// <summary>Makes the tab the top-most in view, clamped to the list; animated over 0.3 s for an automatic scroll, else 0.6 s.</summary>
    public void SetPrimaryTab(int index, bool animated, bool autoScroll)
    {
        _scrollTabIndex = Math.Clamp(index, 0, MaxTopEndTabIndex);
        if (index < 0 || index > MaxTopEndTabIndex || TabScroll is not { } scroll)
        {
            ToggleTabScrollButtons();
            return;
        }

        var scrollable = ScrollableHeight(scroll);
        var target = scrollable > 0f ? VerticalNormalizedPositionBaseValue - ((TabHeight() - TabStepInset) * index / scrollable) : VerticalNormalizedPositionBaseValue;
        _tabScrollTween?.Kill();
        _tabScrollTween = null;
        if (!animated)
        {
            scroll.VerticalNormalizedPosition = target;
            ToggleTabScrollButtons();
            return;
        }

        var tween = new TweenSingle
        {
            Begin = scroll.VerticalNormalizedPosition,
            Final = target,
            Duration = autoScroll ? AutoScrollDuration : ManualScrollDuration,
            MotionType = MotionType.Sine,
            EasingType = EasingType.EaseInOut,
        };
        tween.OnUpdate(step => scroll.VerticalNormalizedPosition = step.Value);
        tween.OnComplete(step =>
        {
            scroll.VerticalNormalizedPosition = step.Final;
            ToggleTabScrollButtons();
        });
        _tabScrollTween = tween;
        tween.Start();
    }

    /// <summary>Snaps the list to a tab once a drag ends between two, or notes the end it was dragged against.</summary>
    public void OnEndTabDrag()
    {
        if (TabScroll is not { Content: { } content, Viewport: { } viewport } scroll)
        {
            return;
        }

        Span<Vector3> contentCorners = stackalloc Vector3[4];
        Span<Vector3> viewportCorners = stackalloc Vector3[4];
        content.GetWorldCorners(contentCorners);
        viewport.GetWorldCorners(viewportCorners);
        // Corners run bottom left, top left, top right, bottom right.
        if (contentCorners[1].Y <= viewportCorners[1].Y)
        {
            _scrollTabIndex = 0;
            ToggleTabScrollButtons();
            return;
        }

        if (contentCorners[0].Y >= viewportCorners[0].Y)
        {
            _scrollTabIndex = MaxTopEndTabIndex;
            ToggleTabScrollButtons();
            return;
        }

        var tabHeight = TabRect()?.SizeDelta.Y ?? 0f;
        if (tabHeight <= 0f)
        {
            return;
        }

        var scrolled = ScrollableHeight(scroll) * (VerticalNormalizedPositionBaseValue - scroll.VerticalNormalizedPosition);
        SetPrimaryTab((int)MathF.Ceiling((scrolled - (0.5f * tabHeight)) / tabHeight), true, false);
    }

    /// <summary>Selects the tab at the edge of the view the selected tab left, if it did.</summary>
    public void TabAutoFocus()
    {
        var index = _currentGachaGroupIndex < _scrollTabIndex ? _scrollTabIndex
            : _currentGachaGroupIndex > CurrentBottomEndTabIndex ? CurrentBottomEndTabIndex
            : _currentGachaGroupIndex;
        if (index == _currentGachaGroupIndex || index < 0)
        {
            return;
        }

        _currentGachaGroupIndex = index;
        TabGroup?.SetActive(index);
        SetGachaGroupContents(false);
    }

    private static float ScrollableHeight(ScrollRect scroll) =>
        Math.Max((scroll.Content?.Rect.Height ?? 0f) - (scroll.Viewport?.Rect.Height ?? 0f), 0f);

    private float TabHeight() => TabRect()?.Rect.Height ?? 0f;

    private RectTransform? TabRect() => BaseTabObject?.Transform as RectTransform;

    private void BindTabScroll()
    {
        TabPrevButton?.AddEvent(InputEventType.OnClick, OnTabScrollPrevClick);
        TabNextButton?.AddEvent(InputEventType.OnClick, OnTabScrollNextClick);
        TabScroll?.AddOnEndDragHandler(_ =>
        {
            OnEndTabDrag();
            TabAutoFocus();
        });
    }

    private void MeasureTabViewport()
    {
        var tabHeight = TabHeight();
        _maxVisibleTabCount = tabHeight > 0f && TabScroll?.RectTransform is { } rect ? (int)(rect.Rect.Height / tabHeight) : 0;
    }

    // Back to the top with scrolling only while the tabs overflow; the tabs are placed a frame later, once laid out.
    private void ResetTabScroll()
    {
        _tabScrollTween?.Kill();
        _tabScrollTween = null;
        if (TabScroll is { } scroll)
        {
            scroll.VerticalNormalizedPosition = VerticalNormalizedPositionBaseValue;
            scroll.Vertical = _maxVisibleTabCount < _visibleTabCount;
        }

        _tabPlaceFrame = Time.FrameCount + 1;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_tabPlaceFrame >= 0 && Time.FrameCount >= _tabPlaceFrame)
        {
            MovingTab();
        }
    }

    // A first placement brings a selected tab below the first page up to the bottom of the view; a scrolled list stays.
    // The list is laid out first when the number of tabs shown changed: a frame's update may come before the layout of
    // the tabs just shown, which the placement measures.
    private void MovingTab()
    {
        _tabPlaceFrame = -1;
        if (TabScroll?.Content is { } content && _laidOutTabCount != _visibleTabCount)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            _laidOutTabCount = _visibleTabCount;
        }

        if (_scrollTabIndex == 0)
        {
            _scrollTabIndex = _maxVisibleTabCount < _visibleTabCount && _currentGachaGroupIndex > _maxVisibleTabCount - 1
                ? Math.Clamp(_currentGachaGroupIndex - _maxVisibleTabCount + 1, 0, MaxTopEndTabIndex)
                : 0;
        }

        SetPrimaryTab(_scrollTabIndex, false, false);
    }

    // With the chosen tab at an edge of the view, its neighbour beyond that edge comes into view.
    private void ScrollToNeighbour()
    {
        if (_currentGachaGroupIndex == _scrollTabIndex)
        {
            SetPrimaryTab(_currentGachaGroupIndex - 1, true, true);
        }
        else if (_currentGachaGroupIndex == CurrentBottomEndTabIndex)
        {
            SetPrimaryTab(_scrollTabIndex + 1, true, true);
        }
    }

    private void OnTabScrollArrow(int step)
    {
        Sound.Instance.Play(GachaTopDM.GetTabScrollCue());
        SetPrimaryTab(_scrollTabIndex + step, true, false);
        TabAutoFocus();
    }

    private void ToggleTabScrollButtons()
    {
        TabPrevButton?.SceneObject.SetActive(_scrollTabIndex > 0);
        TabNextButton?.SceneObject.SetActive(_scrollTabIndex < MaxTopEndTabIndex);
    }

    private void StopTabScroll()
    {
        _laidOutTabCount = -1;
        _tabScrollTween?.Kill();
        _tabScrollTween = null;
        _tabPlaceFrame = -1;
    }
}
