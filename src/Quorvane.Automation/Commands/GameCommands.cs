using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Commands;

/// <summary>Answers the attribution service's id of this device.</summary>
internal sealed class QvGetAttributionIDCommand(QvGetAttributionIDParams request, IAutomatedGame game)
    : QvCommand<QvGetAttributionIDParams, string?>(request)
{
    protected override string? Execute() => game.AttributionId;
}

/// <summary>Replaces the player's save. The game is rebuilt from it over the frames that follow the reply.</summary>
internal sealed class QvReloadUserDataCommand(QvReloadUserDataParams request, IAutomatedGame game)
    : QvCommand<QvReloadUserDataParams, string>(request)
{
    protected override string Execute()
    {
        // No text is no Base64, the same failure as any other text that is not.
        game.ReloadUserData(
            Convert.FromBase64String(
                CommandParams.Userdata ?? throw new FormatException("The request has no `userdata`.")
            )
        );
        return Ok;
    }
}
