using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Idol;
using Tolvane.View.Tutorial;

namespace Tolvane.View.CombinationHome;

/// <summary>The two-idol home's pair choice: every idol, the pair marked; applying stores the pair and goes back.</summary>
/// <remarks>Main thread only. Until the pair is applied the back key is not available here.</remarks>
public sealed class IdolSelect : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public IdolDoubleSelector? IdolSelector { get; set; }

    public SimpleButton? HelpButton { get; set; }

    /// <summary>True once the pair has been applied.</summary>
    public bool IsNeedBack { get; private set; }

    /// <summary>Keeps the entry point, whose back the apply runs.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        IdolSelector?.Setup(CombinationHomeDM.GetAllIdol(), CombinationHomeDM.GetFavoriteIdolId(), CombinationHomeDM.GetSecondaryIdolId(), CombinationHomeDM.GetApplyButtonLabel(), OnApply);
        _entryPoint?.SetTitle(CombinationHomeDM.GetIdolSelectSceneTitle(), CombinationHomeDM.GetIdolSelectSceneDetail());
        IsNeedBack = false;
    }

    /// <summary>Stores the pair (nothing is sent for the current one), then goes back.</summary>
    public void OnApply(int favoriteIdolId, int secondaryIdolId) => CombinationHomeDM.UpdateSelectedIdol(favoriteIdolId, secondaryIdolId, () =>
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

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        HelpButton?.AddEvent(InputEventType.OnClick, () => TutorialManager.OpenSceneTutorialDialog(SubSceneInfo.CombinationHomeIdolSelect.SubSceneName, GuideScene.CombinationHomeIdolSelectGuide, null));
    }
}
