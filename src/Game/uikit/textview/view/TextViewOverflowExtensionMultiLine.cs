namespace Sulvex.Components;

/// <summary>An overflow extension that always judges squeeze and shrink by the height of all lines.</summary>
public sealed class TextViewOverflowExtensionMultiLine : TextViewOverflowExtension
{
    public override SqueezeAndShrinkCriterionSize CriterionSize => SqueezeAndShrinkCriterionSize.AllLineHeight;
}
