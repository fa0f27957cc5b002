using System.Runtime;

namespace Glimmora.Desktop;

/// <summary>
/// Much of the start's own time goes on compiling the code it runs for the first time (generic collections over
/// the game's own types cannot be compiled ahead). The runtime keeps a record in the data folder of what a launch
/// compiled and, from the next launch on, compiles the same code on spare cores ahead of need, so the frame thread
/// finds most of it ready. A record that is missing, stale or damaged only means that launch compiles as it goes.
/// </summary>
public static class StartUpProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Begin(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        // The game says on its own when the folder cannot be written; the start simply goes without the record.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
