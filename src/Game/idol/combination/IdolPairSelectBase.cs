using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Idol;

namespace Tolvane.View.CombinationHome;

/// <summary>A scene's pair choice: every idol, the pair marked; applying stores the pair and goes back.</summary>
/// <remarks>Main thread only. Until the pair is applied the back key is not available here.</remarks>
public abstract class IdolPairSelectBase : SubSceneBase
{
    private IdolPairEntryPointBase? _entryPoint;

    public IdolDoubleSelector? IdolSelector { get; set; }

    public SimpleButton? HelpButton { get; set; }

    /// <summary>True once the pair has been applied.</summary>
    public bool IsNeedBack { get; private set; }

    /// <summary>This choice as a sub-scene, whose name the help guide is opened for.</summary>
    protected abstract SubSceneInfo SelectSubScene { get; }

    /// <summary>The guide the help button opens.</summary>
    protected abstract GuideScene HelpGuide { get; }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var (primary, secondary) = CurrentPair();
        IdolSelector?.Setup(AllIdols(), primary, secondary, ApplyButtonLabel() ?? string.Empty, OnApply);
        var (title, detail) = SceneTitle();
        _entryPoint?.SetTitle(title ?? string.Empty, detail);
        IsNeedBack = false;
    }

    /// <summary>Stores the pair (nothing is sent for the current one), then goes back.</summary>
    public void OnApply(int favoriteIdolId, int secondaryIdolId) => StorePair(favoriteIdolId, secondaryIdolId, () =>
    {
        IsNeedBack = true;
        _entryPoint?.Back();
    });

    /// <summary>Before the pair is applied the key only says it is not available here, and counts as handled.</summary>
    /// <returns>Whether the key was handled.</returns>
    public bool OnEscapeEvent()
    {
        if (IsNeedBack)
        {
            return false;
        }

        SystemMessageDialog.NoBackKeyDialog();
        return true;
    }

    /// <summary>Keeps the entry point, whose title and back the choice uses.</summary>
    protected void BindPairEntryPoint(IdolPairEntryPointBase entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    protected abstract List<IIdol> AllIdols();

    protected abstract (int Primary, int Secondary) CurrentPair();

    protected abstract string? ApplyButtonLabel();

    protected abstract (string? Title, string? Detail) SceneTitle();

    /// <summary>Stores the pair, then calls back.</summary>
    protected abstract void StorePair(int primaryIdolId, int secondaryIdolId, Action callback);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        HelpButton?.AddEvent(InputEventType.OnClick, () => FeatureProviders.OpenSceneGuide(SelectSubScene.SubSceneName, HelpGuide, null));
    }
}
