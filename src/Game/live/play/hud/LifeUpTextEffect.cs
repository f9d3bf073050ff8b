namespace Tolvane.View.LivePerformance;

/// <summary>The "life up" text of a healing note.</summary>
public class LifeUpTextEffect : HudTextEffect
{
    public void PlayEffect() => Show();
}
