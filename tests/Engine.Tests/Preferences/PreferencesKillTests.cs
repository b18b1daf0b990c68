/*
 * Checks that a preferences file survives its writer being killed at an arbitrary moment. Each
 * round starts a separate writer process on the same folder, waits for its "ready" line, kills it
 * after a short random delay, then opens the folder with a new store. The file must be readable,
 * belong to a single generation and be no older than in the round before.
 */
using System.Diagnostics;
using LastStanding.Engine.Preferences;
using LastStanding.Engine.Tests.PrefsWriter;

namespace LastStanding.Engine.Tests.Preferences;

public class PreferencesKillTests
{
    const int Rounds = 20;
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    const string WriterDll = "LastStanding.Engine.Tests.PrefsWriter.dll";

    [Fact]
    public async Task AWriterKilledMidWriteLeavesAWholeGenerationEveryTime()
    {
        using var dir = new TempFolder();
        // The fixed seed repeats the same delays on each run, though the exact point of the kill
        // still varies with the machine.
        var random = new Random(7);
        int lastSeen = 0;
        for (int round = 0; round < Rounds; round++)
        {
            using (var writer = StartWriter(dir.Path))
            {
                using var timeout = new CancellationTokenSource(StartTimeout);
                string? line;
                try { line = await writer.StandardOutput.ReadLineAsync(timeout.Token); }
                catch (OperationCanceledException) { line = null; }
                // Kill before asserting: a failed assertion leaves the method, and disposing a
                // Process does not end the process behind it.
                if (line != "ready") writer.Kill(entireProcessTree: true);
                Assert.Equal("ready", line);
                await Task.Delay(random.Next(5, 60));
                writer.Kill(entireProcessTree: true);
                // Kill only requests the end, so the wait makes sure the writer is gone before its
                // files are read.
                await writer.WaitForExitAsync();
            }

            // The store moves an unreadable file aside under such a name, so one here would mean
            // that damage had been found and hidden by a fresh start.
            Assert.False(Directory.EnumerateFiles(dir.Path, "*.corrupt-*").Any());
            var store = new PreferencesStore(dir.Path);
            Assert.True(Generations.IsWhole(store), $"round {round}: the file holds a mix of generations");
            int generation = store.GetInt(Generations.Key);
            Assert.True(generation >= lastSeen, $"round {round}: generation went back from {lastSeen} to {generation}");
            lastSeen = generation;
        }
        // More than 20 generations over 20 rounds shows that the writers really made progress;
        // otherwise the checks above could pass on a file that hardly changed.
        Assert.True(lastSeen > Rounds);
    }

    static Process StartWriter(string folder)
    {
        // Output can be redirected only with UseShellExecute off. ArgumentList quotes each entry
        // itself, so folders with spaces work.
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, WriterDll));
        info.ArgumentList.Add(folder);
        return Process.Start(info) ?? throw new InvalidOperationException("The writer did not start.");
    }
}
