/*
 * Lets template tests tell values set before waking from those set later: Awake copies Count and
 * Partner, and a test compares the copies with the fields.
 */
using Engine.Bundles;
using Engine.Rendering;

namespace Engine.Tests.Bundles;

public enum TestMood
{
    Calm = 1,
    Loud = 7,
}

/// <summary>A component with one field of each kind a template can set; records what it saw when it woke.</summary>
public sealed class TestPanel : Component
{
#pragma warning disable SA1401, IDE0044, CS0649
    public int Count;
    public float Scale;
    public string? Title;
    public TestMood Mood;
    public Color Tint;
    public SceneObject? Target;
    public Transform? TargetTransform;
    public TestPanel? Partner;
    public Sprite? Icon;
    public TextAsset? Notes;
    public TestPanel?[] Others = [];
    public List<SceneObject> Items = [];
    public Renderer? Shown;
    public Camera? Viewer;
    private int _hidden;
#pragma warning restore SA1401, IDE0044, CS0649

    public bool Flag { get; set; }

    /// <summary>
    /// Nothing in this class writes the private field, so this reads 0 unless it is set from
    /// outside, as by reflection.
    /// </summary>
    public int Hidden => _hidden;

    /// <summary>
    /// Starts at −1, so an Awake that did not run differs from one that saw Count at 0.
    /// </summary>
    public int CountWhenAwake { get; private set; } = -1;

    public TestPanel? PartnerWhenAwake { get; private set; }

    protected override void Awake()
    {
        CountWhenAwake = Count;
        PartnerWhenAwake = Partner;
    }
}
