/*
 * Gives tests the factory's system, stock and scene, and a way in that returns once the scene is
 * ready.
 */
using Purrloft.Factory;
using Purrloft.Factory.World;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    public FactorySystem Factory => Root.FactorySystem;

    public InGameFactory FactoryScene =>
        InGameFactory.Current is { IsReady: true } scene ? scene : throw new TestFailure("The factory is not open.");

    public int StockOf(int product) => FactorySystem.Stock(product).Count;

    /// <summary>Opens the factory as the world map's button does, and waits until it stands.</summary>
    public void EnterFactory()
    {
        InGameFactory.Enter("hud");
        // A ready scene may still lie under the loading screen, so that must be gone or its button
        // within reach.
        WaitUntil(() =>
            InGameFactory.Current is { IsReady: true } && (!Root.IsLoadingShown || CanTap(Root.Loading.TapBtn))
        );
        if (Root.IsLoadingShown)
            Tap(Root.Loading.TapBtn);
    }
}
