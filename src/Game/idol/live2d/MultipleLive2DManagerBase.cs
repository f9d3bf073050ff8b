using System.Numerics;
using Engine;
using Tolvane.View.CombinationHome;

namespace Tolvane.View.Live2D;

/// <summary>
/// The models of a screen that shows one or two idols side by side: one view per idol copied from a template, each at
/// its standing place, and the queries and operations over them by position.
/// </summary>
/// <remarks>
/// Main thread only. Each position query answers false, and each position operation does nothing, for a position
/// without a shown idol.
/// </remarks>
public abstract class MultipleLive2DManagerBase
{
    private readonly List<IdolEntity> _idols = [];
    private List<Matrix4x4> _standingPositionCorrectionList = [];

    /// <summary>The idols shown, in their order; the first stands on the left.</summary>
    public IReadOnlyList<IdolEntity> Idols => _idols;

    /// <summary>Each idol's standing place, by position.</summary>
    public IReadOnlyList<Matrix4x4> StandingPositionCorrectionList => _standingPositionCorrectionList;

    public void ResetLive2DPositionAll()
    {
        for (var target = 0; target < _idols.Count; target++)
        {
            ResetLive2DPosition(target);
        }
    }

    public void ResetLive2DPosition(int target)
    {
        if (TargetValidate(target))
        {
            StandingPlaces.Apply(_idols[target].Live2D, _standingPositionCorrectionList[target]);
        }
    }

    public void ResetLive2DMotionAll() => _idols.ForEach(static entity => entity.Live2D.ResetMotion());

    public void ResetLive2DMotion(int target)
    {
        if (TargetValidate(target))
        {
            _idols[target].Live2D.ResetMotion();
        }
    }

    public void SetLive2DActiveAll(bool active)
    {
        for (var target = 0; target < _idols.Count; target++)
        {
            SetLive2DActive(active, target);
        }
    }

    /// <summary>Shows or hides the idol's view: shown again she waits, hidden she falls silent; no change leaves her alone.</summary>
    public void SetLive2DActive(bool active, int target)
    {
        if (!TargetValidate(target) || _idols[target].Live2D.SceneObject.ActiveSelf == active)
        {
            return;
        }

        var live2D = _idols[target].Live2D;
        live2D.SceneObject.SetActive(active);
        if (active)
        {
            live2D.ResetMotion();
        }
        else
        {
            live2D.StopCurrentVoice();
        }
    }

    /// <summary>Any idol's view is shown.</summary>
    public bool IsLive2DActive() => _idols.Any(static entity => entity.Live2D.SceneObject.ActiveInHierarchy);

    public bool IsLive2DActive(int target) => TargetValidate(target) && _idols[target].Live2D.SceneObject.ActiveInHierarchy;

    /// <summary>Any idol loads or plays a voice-motion.</summary>
    public bool IsPlayingMotion() => _idols.Any(static entity => entity.Live2D.IsPlayingAnyMotion);

    public bool IsPlayingMotion(int target) => TargetValidate(target) && _idols[target].Live2D.IsPlayingAnyMotion;

    /// <summary>Whether the position holds an idol.</summary>
    public bool TargetValidate(int target) => target >= 0 && target < _idols.Count;

    public int GetLive2DUseRendererNum() => _idols.Sum(static entity => entity.Live2D.UseRendererNum);

    /// <summary>There are idols and every one accepts touches.</summary>
    public bool IsAllLive2DTapEventEnabled() => _idols.Count > 0 && _idols.All(static entity => entity.Live2D.TapEventEnabled);

    /// <summary>Places the idols, then copies the template once per idol, set up in the style of their number with this manager as listener, and shows each.</summary>
    /// <param name="idolList">The idols, the first on the left.</param>
    /// <param name="live2DTemplate">The view every idol's view is copied from.</param>
    /// <param name="swapDepths">Whether the first of two stands behind the second.</param>
    /// <param name="listener">Receives every view's events.</param>
    protected void CreateIdols(IReadOnlyList<DM.Idol> idolList, ControllableLive2D live2DTemplate, bool swapDepths, ControllableLive2D.IEventListener listener)
    {
        ArgumentNullException.ThrowIfNull(idolList);
        ArgumentNullException.ThrowIfNull(live2DTemplate);
        var style = StandingPlaces.StyleFor(idolList.Count);
        _standingPositionCorrectionList = StandingPlaces.Compute(StandingPlaces.TableIndices(idolList.Select(static idol => idol.IdolId)), swapDepths);
        foreach (var idol in idolList)
        {
            var live2D = SceneObject.Instantiate(live2DTemplate.SceneObject).GetComponent<ControllableLive2D>()!;
            live2D.Setup(listener, style);
            live2D.SceneObject.SetActive(true);
            _idols.Add(new IdolEntity(idol, live2D));
        }
    }

    /// <summary>Stops every idol's voice, destroys the views when asked and forgets the idols.</summary>
    protected void ReleaseIdols(bool isDestoryLive2D)
    {
        foreach (var entity in _idols)
        {
            entity.Live2D.StopCurrentVoice();
            if (isDestoryLive2D)
            {
                entity.Live2D.SceneObject.Destroy();
            }
        }

        _idols.Clear();
    }

    /// <summary>One idol shown with her model.</summary>
    public sealed class IdolEntity(DM.Idol idol, ControllableLive2D live2D)
    {
        public DM.Idol Idol { get; } = idol ?? throw new ArgumentNullException(nameof(idol));

        public ControllableLive2D Live2D { get; } = live2D ?? throw new ArgumentNullException(nameof(live2D));
    }
}
