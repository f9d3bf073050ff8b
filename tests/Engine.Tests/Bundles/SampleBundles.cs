/*
 * Builds a realistic bundle in which a template, a sprite, a texture and a text depend on each
 * other by name. The template tree is put together first, so that its nodes and components can be
 * passed as references, and is then written with the assets it names. Tests instantiate the result
 * to check the wiring and damage its bytes to check the reader, so changing a value here means
 * changing the expectations there.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using SkiaSharp;

namespace Engine.Tests.Bundles;

/// <summary>Bundles made like real ones, for the tests that read them whole or damaged.</summary>
internal static class SampleBundles
{
    /// <summary>A dialog template of three levels using every kind of value, with the texture, sprite and text it refers to.</summary>
    public static byte[] Dialog()
    {
        var template = new SceneObjectTemplate("Dialog");
        template.Root.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(300, 200)));
        var frame = template.Root.AddChild("Frame");
        frame.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(1, 2, 3)));
        var hidden = template.Root.AddChild("Hidden");
        // Keeps the component under this object from waking on instantiation, which lets a test
        // tell sleeping components from woken ones.
        hidden.Active = false;
        // Sits under Frame and so makes the third level: Dialog, Frame, Item.
        var item = frame.AddChild("Item");
        // Set returns the component template, so the chain's result can be kept and used as a
        // reference target below.
        var partner = hidden.AddComponent<TestPanel>().Set(nameof(TestPanel.Count), TemplateValue.Of(2));
        // Scale is given a double on purpose, so reading it as a float needs a conversion. Others
        // holds a null beside a reference to show that empty places survive, and Items lists the
        // child before its parent to show that order does. "_hidden" is spelled out as a string,
        // and tests read its value through Hidden.
        template.Root.AddComponent<TestPanel>()
            .Set(nameof(TestPanel.Count), TemplateValue.Of(5))
            .Set(nameof(TestPanel.Scale), TemplateValue.Of(1.5))
            .Set(nameof(TestPanel.Title), TemplateValue.Of("Notice"))
            .Set(nameof(TestPanel.Mood), TemplateValue.Of(TestMood.Loud))
            .Set(nameof(TestPanel.Tint), TemplateValue.Of(new Color(0.1f, 0.2f, 0.3f, 0.4f)))
            .Set(nameof(TestPanel.Target), TemplateValue.Reference(frame))
            .Set(nameof(TestPanel.TargetTransform), TemplateValue.Reference(item))
            .Set(nameof(TestPanel.Partner), TemplateValue.Reference(partner))
            .Set(nameof(TestPanel.Icon), TemplateValue.Asset("icon"))
            .Set(nameof(TestPanel.Notes), TemplateValue.Asset("notes"))
            .Set(nameof(TestPanel.Others), TemplateValue.Array(TemplateValue.Reference(partner), TemplateValue.Null))
            .Set(nameof(TestPanel.Items), TemplateValue.Array(TemplateValue.Reference(item), TemplateValue.Reference(frame)))
            .Set(nameof(TestPanel.Flag), TemplateValue.Of(true))
            .Set("_hidden", TemplateValue.Of(9));
        // The names "icon", "notes" and "atlas" must match the ones used by the template and the
        // sprite, or resolving them fails.
        return new AssetBundleWriter()
            .AddTexture("atlas", Images.Png(4, 4, SKColors.White))
            .AddSprite("icon", "atlas", new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f))
            .AddText("notes", "read me")
            .AddTemplate(template)
            .ToArray();
    }
}
