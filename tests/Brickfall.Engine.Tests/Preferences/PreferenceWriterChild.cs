namespace Brickfall.Engine.Tests.Preferences;

/// <summary>
/// The test assembly's entry point. With "pref-writer FILE" it writes numbered entries to a store forever,
/// printing "ack N" once each write has been flushed, until it is killed; otherwise it does nothing.
/// </summary>
public static class PreferenceWriterChild
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != "pref-writer") return 0;
        using var store = new SqlitePreferenceStore(args[1]);
        Console.Out.Flush();
        for (var i = 0; ; i++)
        {
            if (i % 10 == 9)
                store.Batch(() =>
                {
                    store.SetInt("n" + i, i);
                    store.SetString("s" + i, new string((char)('a' + i % 26), 1 + i % 300));
                });
            else
            {
                store.SetInt("n" + i, i);
                store.SetString("s" + i, new string((char)('a' + i % 26), 1 + i % 300));
            }
            if (!store.Flush(TimeSpan.FromSeconds(30))) return 1;
            Console.Out.WriteLine("ack " + i);
            Console.Out.Flush();
        }
    }
}
