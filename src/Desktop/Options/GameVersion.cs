using System.Reflection;

namespace Desktop.Options;

/// <summary>The release this executable is, as set once for the whole build (Version in Directory.Build.props).</summary>
public static class GameVersion
{
    /// <summary>The version alone, such as 0.1.0, without the commit the SDK appends after a '+'.</summary>
    public static string number
    {
        get
        {
            string informational = typeof(GameVersion).Assembly
                .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            int plus = informational.IndexOf('+');
            return plus < 0 ? informational : informational[..plus];
        }
    }

    /// <summary>What --version prints.</summary>
    public static string line => "dustline " + number;
}
