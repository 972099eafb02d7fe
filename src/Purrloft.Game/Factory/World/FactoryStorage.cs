/*
 * Puts up the warehouse sprite with a tap box standing on its ground point, and on a tap asks the
 * current InGameFactory to focus on it, handing over the sound and the pop-up as the action for
 * the end of the camera's move.
 */
using Purrloft.Factory.Screens;

namespace Purrloft.Factory.World;

/// <summary>The warehouse that holds every product; a tap opens its pop-up.</summary>
public sealed class FactoryStorage : SceneObject
{
    private static readonly Vector2 TapSize = new(7, 6);

    public FactoryStorage()
        : base(nameof(FactoryStorage))
    {
        AddChild(new SpriteVisual("Factory_Building_11") { Scale = new(FactoryBuilding.SpriteScale) });
        Attach(Collider.Box(new(0, TapSize.Y / 2), TapSize));
        Attach(new ClickCallback()).AddCallback(OnClick);
    }

    public void OnClick() =>
        InGameFactory.Current?.Focus(
            this,
            () =>
            {
                SoundPlayer.Instance.PlaySound("effect_factory_storage");
                Game.UISystem.OpenUI<PopupFactoryStorage>();
            }
        );
}
