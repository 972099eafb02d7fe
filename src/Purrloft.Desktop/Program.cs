using Purrloft.Desktop.Launch;

try
{
    return new CommandLine().Run(args, DesktopGame.Play);
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine($"{DesktopGame.Title}: {refusal.Message}");
    return 1;
}
