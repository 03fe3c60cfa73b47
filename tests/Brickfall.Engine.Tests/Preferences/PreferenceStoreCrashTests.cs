/*
 * Runs the test assembly as a child process that writes to a preference store, kills it after a
 * number of acknowledged writes, then reopens the file and checks that each acknowledged entry is
 * there.
 */
using System.Diagnostics;

namespace Brickfall.Engine.Tests.Preferences;

public class PreferenceStoreCrashTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(400)]
    public async Task Every_flushed_write_survives_a_killed_process(int acksBeforeKill)
    {
        using var dir = new TempStoreDir();
        var self = typeof(PreferenceWriterChild).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", self, "pref-writer", dir.StoreFile }) start.ArgumentList.Add(a);
        // Starting at -1 makes the loop read exactly acksBeforeKill lines: for 40 it ends at "ack
        // 39". The child may be further ahead by then.
        var lastAck = -1;
        using (var child = Process.Start(start)!)
        {
            try
            {
                while (lastAck < acksBeforeKill - 1)
                {
                    var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                    if (line is null) Assert.Fail("the writer stopped early: " + await child.StandardError.ReadToEndAsync());
                    lastAck = int.Parse(line["ack ".Length..]);
                }
            }
            finally
            {
                // Done in finally because the child never stops by itself; waiting for its exit
                // ensures it no longer has the file open when the store is reopened.
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
        }

        var log = new Log();
        using var store = new SqlitePreferenceStore(dir.StoreFile, log);
        Assert.Null(store.QuarantinedFile);
        for (var i = 0; i <= lastAck; i++)
        {
            Assert.Equal(i, store.GetInt("n" + i, -1));
            Assert.Equal(new string((char)('a' + i % 26), 1 + i % 300), store.GetString("s" + i));
        }
        // A write under way at the kill is either wholly there or wholly absent.
        var next = lastAck + 1;
        // The int is written before the string, so a string on disk implies its int. The reverse
        // is not checked, since entries outside a batch are two separate writes.
        if (store.HasKey("s" + next)) Assert.Equal(next, store.GetInt("n" + next, -1));
    }
}
