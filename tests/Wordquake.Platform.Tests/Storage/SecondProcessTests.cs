/*
 * Drives real writer processes against one settings folder and checks what the store holds
 * afterwards. One test kills a counting writer at random points and compares the counter with the
 * last save it printed; the other releases two writers together on an empty folder and expects
 * both values. The writer's printed lines are the channel for both timing and expected results.
 */
using System.Globalization;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>The settings file against a crash at any moment, and against a second copy of the game.</summary>
public sealed class SecondProcessTests : IDisposable
{
    /// <summary>
    /// An even count splits evenly: ten rounds on fresh folders, ten in the kept one.
    /// </summary>
    private const int KillRounds = 20;
    private const int TwoCopyTrials = 10;

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_store_that_opens_with_the_last_save_it_reported_or_the_next()
    {
        // Even rounds start on an empty folder and kill the writer while it creates the file; odd rounds kill
        // it among its saves, in one folder that carries on from round to round.
        var random = new Random(8);
        // Odd rounds share this folder, and keptValue carries the counter found there into the
        // next odd round.
        var kept = _dir.File("kept");
        var keptValue = 0;
        for (var round = 0; round < KillRounds; round++)
        {
            var fresh = round % 2 == 0;
            var dataDir = fresh ? _dir.File($"fresh-{round}") : kept;
            var lastSaved = fresh ? 0 : keptValue;
            using var writer = SettingsWriterProcess.Start("count", dataDir);
            if (fresh)
            {
                writer.WaitFor("opening");
                Thread.Sleep(random.Next(0, 6));
            }
            else
            {
                // With 40 kept and a draw of 5, this waits for "saved 45", so the writer must
                // resume counting from the stored value.
                writer.WaitFor($"saved {lastSaved + random.Next(1, 30)}");
                Thread.Sleep(random.Next(0, 3));
            }

            writer.Kill();

            // A fresh writer killed before its first report leaves no such line, so the default of
            // 0 stands.
            lastSaved = writer.Lines.Where(line => line.StartsWith("saved ", StringComparison.Ordinal))
                .Select(line => int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture))
                .DefaultIfEmpty(lastSaved).Last();
            var log = new MemoryLog();
            var opening = SqliteSettingsStore.Open(dataDir, log);
            using (opening.Store as IDisposable)
            {
                Assert.True(opening.Persistence == SettingsPersistence.Saved, $"round {round}: {string.Join(" | ", log.Lines)}");
                Assert.Null(opening.Notice);
                var found = opening.Store.GetInt("counter");
                // A save can reach the file before its report is printed: after "saved 45", both
                // 45 and 46 are right.
                Assert.InRange(found, lastSaved, lastSaved + 1);
                if (!fresh)
                {
                    // Takes the value found, which may be one above the last report, because the
                    // next writer continues from it.
                    keptValue = found;
                }
            }
        }
    }

    [Fact]
    public void Two_copies_starting_at_once_on_an_empty_folder_both_save()
    {
        for (var trial = 0; trial < TwoCopyTrials; trial++)
        {
            var dataDir = _dir.File($"trial-{trial}");
            using var first = SettingsWriterProcess.Start("once", dataDir, "first", "1");
            using var second = SettingsWriterProcess.Start("once", dataDir, "second", "2");
            first.WaitFor("ready");
            second.WaitFor("ready");

            // Both processes are already up and waiting, so their openings overlap as closely as
            // possible.
            first.Send("go");
            second.Send("go");

            Assert.Equal(0, first.WaitForExit());
            Assert.Equal(0, second.WaitForExit());
            // Skips the "ready" line; what follows must match exactly.
            Assert.True(first.Lines.Skip(1).SequenceEqual(["opening", "Saved"]), string.Join(" | ", first.Lines));
            Assert.True(second.Lines.Skip(1).SequenceEqual(["opening", "Saved"]), string.Join(" | ", second.Lines));
            var opening = SqliteSettingsStore.Open(dataDir, new MemoryLog());
            using (opening.Store as IDisposable)
            {
                // Separate keys show that neither copy replaced the other's file: a lost save
                // would read 0.
                Assert.Equal(1, opening.Store.GetInt("first"));
                Assert.Equal(2, opening.Store.GetInt("second"));
            }
        }
    }
}
