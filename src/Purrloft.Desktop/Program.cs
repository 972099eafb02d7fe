/*
 * Runs the game; a LaunchException becomes exit code 1.
 */
using Purrloft.Desktop.Launch;

try
{
    return new CommandLine().Run(args, DesktopGame.Play);
}
catch (LaunchException refusal)
{
    if (!refusal.Told)
        Console.Error.WriteLine($"{DesktopGame.Title}: {refusal.Message}");
    return 1;
}
