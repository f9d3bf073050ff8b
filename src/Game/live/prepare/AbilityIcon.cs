using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Tolvane.View.LivePrepare;

/// <summary>The card-ability mark of a live: one icon per ability, the third with the act-ability picture.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class AbilityIcon : ViewBase
{
    public SceneObject? Ability1Icon { get; set; }

    public SceneObject? Ability2Icon { get; set; }

    public SceneObject? Ability3Icon { get; set; }

    /// <summary>The image of the third icon, which receives the act-ability picture.</summary>
    public RawImage? Ability3Image { get; set; }

    public void Setup(CardAbilityType? ability)
    {
        Ability1Icon?.SetActive(false);
        Ability2Icon?.SetActive(false);
        Ability3Icon?.SetActive(false);
        SceneObject.SetActive(ability is not null);
        switch (ability)
        {
            case CardAbilityType.Ability1:
                Ability1Icon?.SetActive(true);
                break;
            case CardAbilityType.Ability2:
                Ability2Icon?.SetActive(true);
                break;
            case CardAbilityType.Ability3:
                AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityIconAssetPath, texture =>
                {
                    Ability3Image?.Texture = texture;
                    Ability3Icon?.SetActive(true);
                });
                break;
        }
    }
}
