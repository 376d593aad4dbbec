/*
 * Works out where the executables to time were built, starting from the folder this benchmark runs
 * in. The constructor reads the configuration from that folder's parent, climbs to the repository
 * root and builds each path from there, checking that each file exists. Any failure is a
 * UsageProblem, thrown before a launch is made.
 */
namespace Dustline.Startup.Benchmarks;

/// <summary>
/// Where the programs it times are built: beside this benchmark and in src/Desktop, in the
/// configuration the benchmark itself was built in, which must be Release.
/// </summary>
internal sealed class BenchmarkPaths
{
    private const string Framework = "net10.0";

    public BenchmarkPaths()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The output folder ends in configuration and framework, so for bin/Release/net10.0 the
        // parent's name is Release.
        string configuration = output.Parent?.Name;
        if (configuration != "Release")
        {
            throw new UsageProblem($"built as '{configuration}': time Release builds only (dotnet run -c Release --project benchmarks/Dustline.Startup.Benchmarks)");
        }
        root = FindRoot(output);
        string here = Path.Combine(root, "benchmarks", "Dustline.Startup.Benchmarks");
        emptyProgram = Built(Path.Combine(here, "EmptyProgram"), "EmptyProgram", configuration);
        bareWindow = Built(Path.Combine(here, "BareWindow"), "BareWindow", configuration);
        game = Built(Path.Combine(root, "src", "Desktop"), "dustline", configuration);
    }

    public string root { get; }
    public string emptyProgram { get; }
    public string bareWindow { get; }
    public string game { get; }

    public static void RequireFile(string path)
    {
        if (!File.Exists(path)) throw new UsageProblem($"not built: {path} (dotnet build -c Release first)");
    }

    private static string Built(string project, string name, string configuration)
    {
        // The name has no extension, as in bin/Release/net10.0/dustline.
        string path = Path.Combine(project, "bin", configuration, Framework, name);
        RequireFile(path);
        return path;
    }

    private static string FindRoot(DirectoryInfo start)
    {
        // Starts at the output folder itself and climbs; Parent is null above the file system's
        // root, which ends the search.
        for (var folder = start; folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Dustline.slnx"))) return folder.FullName;
        }
        throw new UsageProblem($"no Dustline.slnx above {start.FullName}: run the benchmark from its place in the repository");
    }
}
