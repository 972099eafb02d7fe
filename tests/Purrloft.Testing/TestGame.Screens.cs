namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Plays until a screen is open and has come to rest.</summary>
    public T WaitForScreen<T>()
        where T : UIBase
    {
        WaitUntil(() => Root.UISystem.GetUI<T>() is { Active: true, IsShown: true }, timeout: 10, typeof(T).Name);
        return Root.UISystem.GetUI<T>() ?? throw new TestFailure($"{typeof(T).Name} has gone again.");
    }
}
