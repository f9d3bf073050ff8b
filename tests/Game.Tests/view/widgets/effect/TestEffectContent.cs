/*
 * Provides a scripted effect for tests of the code that plays effects. A test fills a bag with
 * Bag, and the effect receives it in OnSetup; from then on its properties answer from that bag.
 * Each hook adds its name to the list stored in the bag, so a test can read the order of calls
 * from its own list.
 */
using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>An effect content whose choices come from its bag and that writes its hooks to the bag's log.</summary>
/// <remarks>Its effect is a red square in the effect canvas; with "EnableTap" the start also makes the screen tappable.</remarks>
public sealed class TestEffectContent : UISimpleEffectBase
{
    public const string LogKey = "Log";

    /// <summary>
    /// Empty until OnSetup replaces it, so a property read earlier gives its fallback value.
    /// </summary>
    private IMemory _bag = new Memory();

    /// <summary>
    /// The property's name is the key in the bag, so renaming a property changes the key that a
    /// test has to use.
    /// </summary>
    public override bool BackgroundBlur => Flag(nameof(BackgroundBlur), false);

    public override bool UseBaseGrayout => Flag(nameof(UseBaseGrayout), false);

    public override float BackgroundFadeOutDuration => _bag.Get(nameof(BackgroundFadeOutDuration), 0f);

    public override bool ShowTapScreen => Flag(nameof(ShowTapScreen), false);

    public override float SystemVoicePlayDelayTime => _bag.Get(nameof(SystemVoicePlayDelayTime), 0f);

    public override SoundCueInfo? EffectSE => _bag.Get<SoundCueInfo?>(nameof(EffectSE), null);

    /// <summary>The red square shown by the start.</summary>
    public Image? Square { get; private set; }

    /// <summary>
    /// Stores the caller's list itself, not a copy, which is how the hook names get back to the
    /// test.
    /// </summary>
    public static Memory Bag(List<string> log, params (string Key, object Value)[] entries)
    {
        var bag = new Memory();
        bag.Set(LogKey, log);
        foreach (var (key, value) in entries)
        {
            bag.Set(key, value);
        }

        return bag;
    }

    /// <summary>
    /// Null, the answer when the bag has no such entry, stands for nothing to load.
    /// </summary>
    public override IAsyncOperation? LoadAssets() => _bag.Get<IAsyncOperation?>(nameof(LoadAssets), null);

    public override void OnStartEffect()
    {
        Write("start");
        var square = new SceneObject("Square");
        square.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(200, 200);
        Square = square.AddComponent<Image>();
        Square.Color = Color.Red;
        // The square must not catch the taps meant for what lies behind it.
        Square.RaycastTarget = false;
        SetUIEffectObject(square, worldPositionStays: false);
        if (Flag("EnableTap", false))
        {
            // Needs the dialog to be set by the time the effect starts; without one this line
            // throws.
            DialogBase!.SetTapScreenEnabled(true);
        }
    }

    protected override void OnSetup(IMemory? parameter)
    {
        _bag = parameter ?? new Memory();
        Write("setup");
    }

    protected override void OnCloseEffect() => Write("close");

    private bool Flag(string key, bool fallback) => _bag.Get(key, fallback);

    /// <summary>
    /// Does nothing when the bag holds no log, so the content also works when set up without
    /// parameters.
    /// </summary>
    private void Write(string hook) => _bag.Get<List<string>?>(LogKey, null)?.Add(hook);
}
