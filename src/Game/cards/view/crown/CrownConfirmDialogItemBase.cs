using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Card;

/// <summary>What the crown flow's three confirmations share: their record in the bag, its title and button texts, and the act-ability label.</summary>
/// <remarks>Main thread only. They send nothing: the opener acts on Yes.</remarks>
public abstract class CrownConfirmDialogItemBase<TParam> : CommonDialogItemBase
    where TParam : class, CrownChallengeDM.IConfirmDialogParam
{
    private TParam? _param;

    public override string? Title => _param?.Title;

    public override string? YesButtonText => _param?.YesButtonText;

    public override string? NoButtonText => _param?.NoButtonText;

    public RawImage? Ability3RawImage { get; set; }

    /// <summary>The bag key the record travels under.</summary>
    protected abstract string ParameterKey { get; }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => CrownDialogSlots.LoadAbility3Label(() => Ability3RawImage);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _param = parameter?.Get<TParam?>(ParameterKey);
        if (_param is { } param)
        {
            Show(param);
        }
    }

    /// <summary>Opens the content at the path with the record under the key.</summary>
    protected static CommonDialog Open(string path, string key, TParam param, Action<CommonDialog.ButtonType, IMemory?>? callback)
    {
        var bag = new Memory();
        bag.Set(key, param ?? throw new ArgumentNullException(nameof(param)));
        return CommonDialog.Open(path, bag, callback);
    }

    protected abstract void Show(TParam param);
}
