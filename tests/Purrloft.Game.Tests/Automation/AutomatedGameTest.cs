using Purrloft.Testing;

namespace Purrloft.Tests.Automation;

/// <summary>Gives each test a game in developer mode and a client that is connected to it.</summary>
public abstract class AutomatedGameTest : IDisposable
{
    protected AutomatedGameTest()
    {
        Played = TestGame.Start(options: new LaunchOptions { Dev = true, Port = Port });
        Client = new AutomationClient(Port, () => Played.Step());
    }

    protected int Port { get; } = AutomationClient.FreePort();

    protected TestGame Played { get; }

    protected AutomationClient Client { get; }

    public void Dispose()
    {
        Client.Dispose();
        Played.Dispose();
        GC.SuppressFinalize(this);
    }
}
