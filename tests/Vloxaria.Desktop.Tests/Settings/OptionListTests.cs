/*
 * Keeps three things in step: the options in the help text, those in the README's table and those
 * the parser knows. Two helpers each collect option names into an ordinally sorted set, the sets
 * are compared, and each name is then tried on CommandLine.TryParse. An option added in one place
 * alone therefore fails the test.
 */
using System.Text.RegularExpressions;
using Vloxaria.Desktop.Settings;

namespace Vloxaria.Desktop.Tests.Settings;

/// <summary>--help and the README's table of options tell a player the same options, and the program takes each of them.</summary>
public sealed partial class OptionListTests
{
    [Fact]
    public void The_help_text_and_the_readme_list_the_same_options_and_each_is_taken()
    {
        var help = HelpOptions();
        var readme = ReadmeOptions();

        Assert.Equal(help, readme);
        // Two equal but empty sets would pass the comparison, so known names prove that the help
        // pattern still finds something.
        Assert.Contains("--set", help);
        Assert.Contains("--frames", help);
        foreach (string option in help)
        {
            // The value 1 does not suit every option, so a refusal is fine as long as it is not
            // for an unknown name.
            Assert.False(
                !CommandLine.TryParse([option, "1"], out _, out string error) && error.StartsWith("Unknown option", StringComparison.Ordinal),
                $"{option} is listed but the program does not know it: {error}");
        }
    }

    private static SortedSet<string> HelpOptions()
    {
        var options = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string line in CommandLine.HelpText.Split('\n'))
        {
            var match = HelpLine().Match(line);
            if (match.Success)
            {
                options.Add(match.Groups[1].Value);
            }
        }

        return options;
    }

    // The rows of the table under "Command-line options": every option its first column names.
    private static SortedSet<string> ReadmeOptions()
    {
        string[] lines = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        int heading = Array.FindIndex(lines, l => l.TrimStart('#', ' ') == "Command-line options");
        Assert.True(heading >= 0, "the README has a section of command-line options");
        var options = new SortedSet<string>(StringComparer.Ordinal);
        bool inTable = false;
        // Text between the heading and the table is skipped; once inside the table, the first line
        // without a leading bar ends the loop.
        for (int i = heading + 1; i < lines.Length && !(inTable && !lines[i].StartsWith('|')); i++)
        {
            if (!lines[i].StartsWith('|'))
            {
                continue;
            }

            inTable = true;
            // A row starts with a bar, so element 0 of the split is empty and element 1 is the
            // first column.
            string firstColumn = lines[i].Split('|')[1];
            foreach (Match m in OptionName().Matches(firstColumn))
            {
                options.Add(m.Value);
            }
        }

        return options;
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds the solution file.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vloxaria.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The tests run outside the repository: no Vloxaria.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Two blanks exactly must come before the dashes, so deeper indented lines are not taken for
    /// options.
    /// </summary>
    [GeneratedRegex(@"^\s{2}(--[a-z][a-z-]*)")]
    private static partial Regex HelpLine();

    /// <summary>
    /// A letter must follow the dashes, which keeps the table's separator row from matching.
    /// </summary>
    [GeneratedRegex(@"--[a-z][a-z-]*")]
    private static partial Regex OptionName();
}
