using Vloxaria.EconomyChart;

// Draws the chart of the game's economy play-through from the table it wrote:
//   dotnet run --project tools/Vloxaria.EconomyChart -- DIR/economy.csv [OUT.png]
if (args.Length is < 1 or > 2 || args[0] is "-h" or "--help")
{
    Console.Error.WriteLine("usage: Vloxaria.EconomyChart economy.csv [chart.png]  (the chart goes beside the table as economy.png by default)");
    return 2;
}

string table = Path.GetFullPath(args[0]);
string chart = args.Length == 2 ? Path.GetFullPath(args[1]) : Path.Combine(Path.GetDirectoryName(table)!, "economy.png");
try
{
    var course = EconomyTable.Parse(File.ReadAllText(table));
    MoneyChart.Draw(course).SavePng(chart, MoneyChart.Width, MoneyChart.Height);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
{
    Console.Error.WriteLine($"No chart was drawn from {table}: {e.Message}");
    return 1;
}

Console.WriteLine(chart);
return 0;
