using System.Globalization;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

// The storage tests run this as a second process, to kill it mid-write or to start two copies at once.
//   count DIR          saves the int "counter" one higher than stored, again and again, printing "saved N"
//                      after each save has returned, until it is killed
//   once DIR KEY N     prints "ready", waits for a line on standard input, opens the store, saves the int KEY,
//                      prints how the store was opened and exits
// Each command first opens a store in a folder of its own beside DIR, so that loading the code does not fill
// the moments after it prints "opening" and opens the store in DIR. Standard output is flushed at every line.
var log = new MemoryLog();
if (args.Length >= 2)
{
    (SqliteSettingsStore.Open($"{args[1]}.warm-up-{Environment.ProcessId}", new MemoryLog()).Store as IDisposable)?.Dispose();
}
switch (args)
{
    case ["count", var dir]:
        {
            Console.WriteLine("opening");
            var opening = SqliteSettingsStore.Open(dir, log);
            Console.WriteLine(opening.Persistence);
            var store = opening.Store;
            for (var next = store.GetInt("counter") + 1; ; next++)
            {
                store.SetInt("counter", next);
                Console.WriteLine($"saved {next}");
            }
        }
    case ["once", var dir, var key, var text]:
        {
            Console.WriteLine("ready");
            Console.ReadLine();
            Console.WriteLine("opening");
            var opening = SqliteSettingsStore.Open(dir, log);
            opening.Store.SetInt(key, int.Parse(text, CultureInfo.InvariantCulture));
            (opening.Store as IDisposable)?.Dispose();
            Console.WriteLine(opening.Persistence);
            foreach (var line in log.Lines)
            {
                Console.WriteLine(line);
            }
            return 0;
        }
    default:
        Console.Error.WriteLine("usage: count DIR | once DIR KEY N");
        return 2;
}
