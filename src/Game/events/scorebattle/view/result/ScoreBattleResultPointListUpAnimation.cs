using System.Collections;
using Engine;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.LiveResult;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>
/// The bonus lines listing up one every <see cref="AppearFrameStride"/> frames, each with its sound, while the list
/// eases towards its end; a skip shows them all at rest at the list's end.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleResultPointListUpAnimation : IUIAnimation
{
    /// <summary>The frames between two lines.</summary>
    public const int AppearFrameStride = 10;

    private readonly ViewBase _dialog;
    private readonly ScrollRect? _listView;
    private readonly RectTransform? _container;
    private readonly List<ScoreBattleResultPointCell> _cells = [];
    private bool _skip;

    /// <summary>Creates a hidden cell a line from the template, in order, in the container.</summary>
    public ScoreBattleResultPointListUpAnimation(
        ViewBase dialog, SceneObject? cellTemplate, RectTransform? container, ScrollRect? listView, IReadOnlyList<ScoreBattleResultPointCellInfo> cellInfos)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(cellInfos);
        _dialog = dialog;
        _listView = listView;
        _container = container;
        if (cellTemplate is null || container is null)
        {
            return;
        }

        foreach (var info in cellInfos)
        {
            var cell = SceneObject.Instantiate(cellTemplate, container.SceneObject).GetComponent<ScoreBattleResultPointCell>();
            if (cell is null)
            {
                continue;
            }

            cell.Setup(info);
            cell.SceneObject.SetActive(false);
            _cells.Add(cell);
        }
    }

    public IReadOnlyList<ScoreBattleResultPointCell> Cells => _cells;

    /// <summary>The list's scroll rate, 0 at its start and 1 at its end.</summary>
    public float ScrollRate
    {
        get => 1f - (_listView?.VerticalNormalizedPosition ?? 1f);
        set => _listView?.VerticalNormalizedPosition = 1f - value;
    }

    public void SkipAnimation() => _skip = true;

    /// <inheritdoc/>
    public ICompleter PlayShowAnimation() => new Completer(done => _dialog.StartRoutine(Play(done)));

    /// <inheritdoc/>
    public ICompleter PlayHideAnimation() => ResultSteps.Done();

    // A shown line takes its place in the list, which grows by it.
    private void Relayout()
    {
        if (_container is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(_container);
        }
    }

    private IEnumerator Play(Action done)
    {
        for (var frame = 0; frame < _cells.Count * AppearFrameStride; frame++)
        {
            if (_skip)
            {
                foreach (var cell in _cells)
                {
                    cell.ShowAtRest();
                }

                Relayout();
                ScrollRate = 1f;
                break;
            }

            if (frame % AppearFrameStride == 0)
            {
                _cells[frame / AppearFrameStride].PlayFadeIn();
                Relayout();
                Sound.Instance.Play(ScoreBattleDM.ListUpSe);
            }

            var rate = ScrollRate;
            ScrollRate = rate + ((1f - rate) * 0.5f);
            yield return null;
        }

        done();
    }
}
