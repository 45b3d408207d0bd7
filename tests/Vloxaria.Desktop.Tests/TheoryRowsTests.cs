using System.Reflection;

namespace Vloxaria.Desktop.Tests;

/// <summary>
/// The runner copies each theory row's data into the listing of every run, element by element: one row holding
/// a 4 MiB picture took the test host to 5 GB, and a busy machine's memory killer ended the run.
/// </summary>
public sealed class TheoryRowsTests
{
    private const int MostElements = 64 * 1024;

    [Fact]
    public void No_listed_theory_row_carries_a_large_array()
    {
        var large = new List<string>();
        foreach (var method in typeof(TheoryRowsTests).Assembly.GetTypes().SelectMany(t => t.GetMethods()))
        {
            foreach (var data in method.GetCustomAttributes<MemberDataAttribute>().Where(d => !d.DisableDiscoveryEnumeration))
            {
                foreach (object?[] row in data.GetData(method))
                {
                    large.AddRange(row.OfType<Array>().Where(a => a.Length > MostElements).Select(a => $"{method.DeclaringType!.Name}.{method.Name}: {a.Length} elements"));
                }
            }
        }

        Assert.Empty(large);
    }
}
