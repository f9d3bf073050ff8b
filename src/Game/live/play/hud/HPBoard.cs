using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The HUD's HP: the bar easing toward the HP, the digits (in the second set while HP is low) and the bar's heal and danger effect.</summary>
/// <remarks>Main thread only. HP above the display bound shows the bound and a full bar.</remarks>
public class HPBoard : ViewBase
{
    public const string RecoveryEffectTriggerName = "heal";

    public const string DangerEffectTriggerName = "on";

    public const string EffectTriggerNameOff = "off";

    public const float GaugeSmoothnessRatio = 0.25f;

    private AnimatorController? _hpBarEffectAnimator;
    private Player? _player;
    private float _hpUnit;
    private float _gaugeDestValue;
    private int _hp;

    public SpriteGauge? HpBar { get; set; }

    /// <summary>The HP digits; a board may have none.</summary>
    public SpriteNumberBoard? HpNumber { get; set; }

    public SceneObjectTemplate? HpBarEffectAnimatorPrefab { get; set; }

    public SceneObject? HpBarEffectAnchor { get; set; }

    /// <summary>The bar's texture while HP is low.</summary>
    public Sprite? LowHpSprite { get; set; }

    /// <summary>The bar's texture otherwise.</summary>
    public Sprite? HighHpSprite { get; set; }

    /// <summary>The sprite part of the board, hidden with it.</summary>
    public SceneObject? SpriteHpBoard { get; set; }

    /// <summary>The live's player, once bound.</summary>
    public Player? Player => _player;

    /// <summary>The HP last shown.</summary>
    public int HP => _hp;

    /// <summary>The bar's target fill.</summary>
    public float GaugeDestValue => _gaugeDestValue;

    /// <summary>Stores the player and starts from full HP.</summary>
    public void BindPlayer(Player player)
    {
        _player = player;
        _hp = LiveLogicDM.HPMax;
    }

    /// <summary>Shows the HP that changed since the last note, and heals or warns.</summary>
    public void HPChangedEventHandler()
    {
        var old = _hp;
        _hp = LiveLogicDM.HP;
        UpdateHP(_hp);
        if (_hpBarEffectAnimator is null)
        {
            return;
        }

        var low = LiveLogicDM.IsHPLow;
        if (_hp > old)
        {
            _hpBarEffectAnimator.SetTrigger(RecoveryEffectTriggerName);
            _hpBarEffectAnimator.SetTrigger(low ? DangerEffectTriggerName : EffectTriggerNameOff);
        }
        else if (low)
        {
            _hpBarEffectAnimator.SetTrigger(DangerEffectTriggerName);
        }
    }

    /// <summary>Hides the board (the automatic play shows no HP).</summary>
    public void Hide()
    {
        Transform.LocalScale = default;
        if (SpriteHpBoard is not null)
        {
            SpriteHpBoard.Transform.LocalScale = default;
        }
    }

    public void Pause() => HudAnimators.Pause(_hpBarEffectAnimator);

    public void Resume() => HudAnimators.Resume(_hpBarEffectAnimator);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        HpNumber?.Setup();
        _hpUnit = 1f / Math.Min(LiveLogicDM.HPMax, LiveLogicDM.HPDisplayUpperBound);
        if (HpBarEffectAnimatorPrefab is not null)
        {
            _hpBarEffectAnimator = HpBarEffectAnimatorPrefab.Instantiate(HpBarEffectAnchor?.Transform).GetComponentInChildren<AnimatorController>(includeInactive: true);
        }

        HpBar?.SetScale(HpBar.Transform.LocalScale);
        UpdateHP(LiveLogicDM.HP);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (HpBar is not null)
        {
            HpBar.Value += (_gaugeDestValue - HpBar.Value) * GaugeSmoothnessRatio;
        }
    }

    private void UpdateHP(int hp)
    {
        hp = Math.Min(hp, LiveLogicDM.HPDisplayUpperBound);
        if (HpBar is null)
        {
            TnLogger.Error("[[[HPBoard]]] SerializeField hpBar is null");
            return;
        }

        _gaugeDestValue = _hpUnit * hp;
        var low = LiveLogicDM.IsHPLow;
        if (HpNumber is not null)
        {
            HpNumber.EnableSubSpriteNumber = low;
            HpNumber.SetDisplayedValue(hp);
        }

        if ((low ? LowHpSprite : HighHpSprite) is { } texture)
        {
            HpBar.SetTexture(texture.Texture);
        }
    }
}
