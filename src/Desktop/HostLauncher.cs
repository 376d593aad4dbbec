using Desktop.Audio;
using Desktop.Hosting;
using Desktop.Options;
using Desktop.Sample;
using Desktop.Scripting;
using GAME.Content;
using Platform.Diagnostics;
using Platform.Storage;

namespace Desktop;

/// <summary>
/// Reads the command line and runs the window or the headless host. A user's mistake is one line
/// and exit code 2, a missing display one line and exit code 1; an unexpected failure is one line
/// pointing at the log file, where the stack trace goes.
/// </summary>
public static class HostLauncher
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    private const string Prefix = "dustline: ";

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error, GameDefinition());

    /// <summary>The game itself: its content, its scene and the records it dumps.</summary>
    public static SceneDefinition GameDefinition() =>
        new(GameContent.Name, GameContent.RegisterResources, GameContent.BuildScene, GameContent.DumpState, GameContent.Autoplay);

    /// <summary>Runs scene, or the engine's sample scene when the command line asks for it.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, SceneDefinition scene)
    {
        CommandLine options;
        InputScript script;
        try
        {
            options = CommandLine.Parse(args);
            if (options.help)
            {
                output.WriteLine(CommandLine.Usage);
                return ExitOk;
            }
            if (options.version)
            {
                output.WriteLine(GameVersion.line);
                return ExitOk;
            }
            if (options.exportIcon != null)
            {
                WindowIcon.Export(options.exportIcon);
                return ExitOk;
            }
            if (options.exportSounds != null)
            {
                PathChecks.CheckFolder("--export-sounds", options.exportSounds);
                SoundExport.Write(options.exportSounds, output);
                return ExitOk;
            }
            PathChecks.CheckAll(options);
            script = options.input != null ? InputScript.Load(options.input) : null;
        }
        catch (UsageException e)
        {
            TerminalLine.TryWrite(error, Prefix + e.Message);
            return ExitUsage;
        }

        // Taken over before the data folder opens, so a quit asked for from then on saves the store.
        using var signals = QuitSignals.Listen();
        var definition = options.sample ? SampleScene.Definition() : scene;
        // The data folder opens on a worker while the content is made (and the window opens) here.
        var opening = Task.Run(() => HostServices.Open(options.dataDir, output, error));
        try
        {
            if (options.headless) HeadlessHost.Run(options, definition, opening, script, signals);
            else WindowHost.Run(options, definition, opening, script, signals);
            return ExitOk;
        }
        catch (DataFolderInUseException e) when (opening.IsFaulted)
        {
            // Left as it is: the game running on it is the one writing there.
            TerminalLine.TryWrite(error, Prefix + e.Message);
            return ExitUsage;
        }
        catch (SaveUnreadableException e) when (opening.IsFaulted)
        {
            // Not the player's mistake, and maybe a whole save: the machine's fault, left for them to mend.
            TerminalLine.TryWrite(error, Prefix + e.Message);
            return ExitFailure;
        }
        catch (Exception e) when ((e is DataFolderException or IOException) && opening.IsFaulted)
        {
            TerminalLine.TryWrite(error, Prefix + e.Message);
            // A folder the user named is their mistake; the default one failing is the machine's.
            return options.dataDir != null ? ExitUsage : ExitFailure;
        }
        catch (Exception e) when (e is UsageException or ContentException)
        {
            TerminalLine.TryWrite(error, Prefix + e.Message);
            return ExitUsage;
        }
        catch (NoDisplayException e)
        {
            TerminalLine.TryWrite(error, $"{Prefix}no display: {e.Message} (use --headless to run without a window)");
            return ExitFailure;
        }
        catch (Exception e) when (opening.IsCompletedSuccessfully)
        {
            opening.Result.RecordCrash(e);
            TerminalLine.TryWrite(error, $"{Prefix}unexpected error: {e.Message} (details in {opening.Result.logFilePath})");
            return ExitFailure;
        }
        finally
        {
            // Nothing may be left writing to the data folder, and what opened is closed.
            Task.WaitAny(opening);
            if (opening.IsCompletedSuccessfully) opening.Result.Dispose();
        }
    }
}
