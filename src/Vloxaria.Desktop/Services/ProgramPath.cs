namespace Vloxaria.Desktop.Services;

/// <summary>Finds helper programs (clipboard tools, fontconfig, the bus daemon) the way a shell would.</summary>
public static class ProgramPath
{
    /// <summary>The full path of <paramref name="program"/> in the first PATH folder that has it, or null.</summary>
    public static string? Find(string program)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Windows allows quoted entries.
            string candidate = Path.Combine(folder.Trim('"'), program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
