using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Idol;

namespace Tolvane.View.Home;

/// <summary>The gift idol selection: every idol, the gift idol chosen; choosing one makes her the gift idol and goes back.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolSelect : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public IdolSingleSelector? IdolSelector { get; set; }

    public SimpleButton? BackButton { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>Keeps the entry point, whose back the button and a choice run.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        IdolSelector?.Setup(GiveGiftDM.GetAllIdol(), GiveGiftDM.GetGiftIdolId(), OnSelect);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        SceneTitle?.SetTitle(GiveGiftDM.ValentineGiftIdolSelectSceneTitle, GiveGiftDM.ValentineGiftIdolSelectSceneDetail);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BackButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.Back());
    }

    private void OnSelect(int idolId) => GiveGiftDM.UpdateSelectedIdol(idolId, () => _entryPoint?.Back());
}
