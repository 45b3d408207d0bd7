using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Platform;

// Writes numbered batches into a save until it is killed. Batch n sets k00..k19 to n, "f" to n + 0.25,
// "s" to "batch n", and "odd" to n for odd n while deleting it for even n; "saved n" follows each Save().
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Vloxaria.SaveKillChild <save file>");
    return 2;
}

// The log goes to stderr, keeping stdout for the lines the kill test reads.
using var log = new DesktopDevLog(Console.Error, path: null);
var (backend, setAside) = SaveFileOpener.Open(args[0], log);
using (backend)
{
    var store = new SaveStore(backend, log, args[0]);
    var stdout = Console.Out;
    if (setAside is not null)
    {
        stdout.WriteLine($"setaside {setAside}");
    }

    int loaded = store.GetInt("k00");
    stdout.WriteLine($"loaded {loaded}");
    stdout.Flush();

    // A child orphaned by a crashed test run stops by itself rather than writing forever.
    long deadline = Environment.TickCount64 + 60_000;
    for (int n = loaded + 1; Environment.TickCount64 < deadline; n++)
    {
        for (int i = 0; i < 20; i++)
        {
            store.SetInt($"k{i:00}", n);
        }

        store.SetFloat("f", n + 0.25f);
        store.SetString("s", $"batch {n}");
        if (n % 2 == 1)
        {
            store.SetInt("odd", n);
        }
        else
        {
            store.DeleteKey("odd");
        }

        store.Save();
        if (store.SaveFailing)
        {
            return 1;
        }

        stdout.WriteLine($"saved {n}");
        stdout.Flush();
    }
}

return 0;
