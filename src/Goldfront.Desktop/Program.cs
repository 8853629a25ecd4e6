/*
 * Turns the command line into options and passes them to the desktop host with StartGame, which
 * sets up the preference store before registering and starting the game.
 */
using Goldfront.Engine.Storage;
using Goldfront.Platform;

namespace Goldfront.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        // Without options no host runs: the process ends with exit code 2.
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        return DesktopHost.Run(options, StartGame);
    }

    private static void StartGame(DesktopHost host)
    {
        PlayerPrefs.Use(new PreferenceStore(host.DataFolderPath));
        GoldfrontGame.Register(host.Runtime);
        GoldfrontGame.Start(host.Runtime, host.Options.Level, host.Options.GameScene, host.Options.AutoWinSeconds,
            host.Options.AutoLoseSeconds);
    }
}
