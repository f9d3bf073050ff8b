using Tolvane.DM;
using CellRateType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellRateType;

namespace Tolvane.View.Gacha;

/// <summary>
/// A drop-rate row of idol buttons that filters its section to one idol. The buttons are made on the first set-up and
/// reused when the list binds the row again; a pooled row bound to a section offering other idols makes its buttons anew,
/// so it never shows another section's idols.
/// </summary>
public sealed class GachaIdolFilterTemplate : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private GachaIdolFilterTemplateParts? _buttonTemplate;
#pragma warning restore CS0649

    [NonSerialized]
    private readonly List<GachaIdolFilterTemplateParts> _buttons = [];

    [NonSerialized]
    private readonly Dictionary<int, int> _buttonIndexByIdolId = [];

    [NonSerialized]
    private Action<int, CellRateType, int>? _selectAction;

    [NonSerialized]
    private Action<int, CellRateType>? _unSelectAction;

    [NonSerialized]
    private readonly List<int> _builtIdolIds = [];

    [NonSerialized]
    private bool _isSetUp;

    [NonSerialized]
    private CellRateType _rateType;

    [NonSerialized]
    private int _cellListIndex;

    public IReadOnlyList<GachaIdolFilterTemplateParts> Buttons => _buttons;

    public CellRateType RateType => _rateType;

    public void Setup(int index, List<int> idolIdList, Action<int, CellRateType, int> selectAct, Action<int, CellRateType> unSelectAct, CellRateType rateType, IReadOnlyDictionary<CellRateType, int> activeId)
    {
        ArgumentNullException.ThrowIfNull(idolIdList);
        ArgumentNullException.ThrowIfNull(activeId);
        if (!_isSetUp || !_builtIdolIds.SequenceEqual(idolIdList))
        {
            ClearButtons();
            MakeButtons(idolIdList);
            _selectAction = selectAct;
            _unSelectAction = unSelectAct;
            _isSetUp = true;
        }

        foreach (var button in _buttons)
        {
            button.ResetToggle();
        }

        _rateType = rateType;
        if (activeId.TryGetValue(rateType, out var idolId) && _buttonIndexByIdolId.TryGetValue(idolId, out var chosen))
        {
            _buttons[chosen].UpdateToggle();
        }

        _cellListIndex = index;
    }

    /// <summary>Flips button <paramref name="id"/> and chooses its idol for the section, or unchooses it.</summary>
    public void OnClick(int id, int idolId)
    {
        if (id < 0 || id >= _buttons.Count)
        {
            return;
        }

        if (_buttons[id].UpdateToggle())
        {
            _selectAction?.Invoke(_cellListIndex, _rateType, idolId);
        }
        else
        {
            _unSelectAction?.Invoke(_cellListIndex, _rateType);
        }
    }

    private void ClearButtons()
    {
        foreach (var button in _buttons)
        {
            button.SceneObject.Destroy();
        }

        _buttons.Clear();
        _buttonIndexByIdolId.Clear();
        _builtIdolIds.Clear();
    }

    // A single button is drawn as a left end. Names are looked up by idol id, so an id without a row gets an empty label.
    private void MakeButtons(List<int> idolIdList)
    {
        if (_buttonTemplate is not { } template)
        {
            return;
        }

        _builtIdolIds.AddRange(idolIdList);
        var format = GachaTopDM.DropRateFilterIdolNameSizeFormat();
        for (var i = 0; i < idolIdList.Count; i++)
        {
            var idolId = idolIdList[i];
            var button = Engine.SceneObject.Instantiate(template.SceneObject, SceneObject).GetComponent<GachaIdolFilterTemplateParts>()!;
            button.SceneObject.SetActive(true);
            var label = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, GachaTopDM.FindIdolFirstName(idolId));
            button.Setup(i, idolId, label, OnClick, i == 0, i > 0 && i == idolIdList.Count - 1);
            _buttons.Add(button);
            _buttonIndexByIdolId[idolId] = i;
        }
    }
}
