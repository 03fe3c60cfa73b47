/*
 * Checks the cloud save by running the program four times, one after the other, on a single data
 * directory: play, save to the cloud, load after the wipe, and a plain start. The runs share
 * nothing but that directory, so what a later run knows it must have read from disk. Ran checks
 * how a run ended, and Save takes the progress from its JSON report so that runs can be compared.
 * The order matters, because each step relies on the files the one before it left behind.
 */
namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// The real program, headless, with the desktop games service: progress is saved to the cloud through the settings
/// and the sign-in panel, the local save is wiped, and the settings bring the progress back.
/// </summary>
public class CloudSaveRunTests
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", name);

    /// <summary>
    /// The result is a tuple, so two runs compare by value in one assertion. The stars are taken as
    /// text, which makes the comparison work without knowing how that part of the report is built.
    /// </summary>
    private static (int PresentLevel, int Gold, string Stars) Save(string report)
    {
        var save = ProgramRun.ReadReport(report).GetProperty("save");
        return (save.GetProperty("presentLevel").GetInt32(), save.GetProperty("gold").GetInt32(), save.GetProperty("stars").ToString());
    }

    /// <summary>
    /// The exit code comes first because its message carries the program's error output; a run that
    /// died early may have left no report to read.
    /// </summary>
    private static void Ran(ProgramRun run, string exit, string report)
    {
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(exit, ProgramRun.ReadReport(report).GetProperty("run").GetProperty("exit").GetString());
        Assert.DoesNotContain("ERROR", run.Errors);
    }

    [Fact]
    public void Progress_saved_to_the_cloud_comes_back_after_the_local_save_is_wiped()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        using (var play = ProgramRun.Run(null, "--headless", "--autoplay", "--script", Script("front-to-stage1-and-home.txt"),
                   "--data-dir", data, "--report", dir.File("r0.json")))
            Ran(play, "ScriptEnded", dir.File("r0.json"));
        var played = Save(dir.File("r0.json"));
        // The later checks look for level 1, so the first run must really have won a stage.
        Assert.Equal(1, played.PresentLevel);

        using (var save = ProgramRun.Run(null, "--headless", "--script", Script("cloud-save-and-exit.txt"),
                   "--data-dir", data, "--report", dir.File("r1.json")))
        {
            Ran(save, "QuitRequested", dir.File("r1.json"));
            Assert.Contains("Saving progress to the cloud... filename: SaveData", save.Errors);
        }
        Assert.Contains("\"Ada\"", File.ReadAllText(Path.Combine(data, "profile.json")));
        Assert.Contains("\"_presentLevel\":1", File.ReadAllText(Path.Combine(data, "saves", "SaveData.save")));

        // The trailing * also takes files whose names merely begin with preferences.db. GetFiles
        // does not descend, so saves/SaveData.save stays for the next run to load.
        foreach (var file in Directory.GetFiles(data, "preferences.db*")) File.Delete(file);

        using (var load = ProgramRun.Run(null, "--headless", "--script", Script("cloud-load-and-exit.txt"),
                   "--data-dir", data, "--report", dir.File("r2.json")))
        {
            Ran(load, "QuitRequested", dir.File("r2.json"));
            Assert.Contains("SaveGameLoaded, success=Success", load.Errors);
        }
        // Only level and stars are compared with the played run; gold is compared just between the
        // last two runs.
        Assert.Equal((played.PresentLevel, played.Stars), (Save(dir.File("r2.json")).PresentLevel, Save(dir.File("r2.json")).Stars));

        // The restored progress was written to the device: a later start reads it.
        using (var again = ProgramRun.Run(null, "--headless", "--frames", "5", "--data-dir", data, "--report", dir.File("r3.json")))
            Ran(again, "FrameLimit", dir.File("r3.json"));
        Assert.Equal(Save(dir.File("r2.json")), Save(dir.File("r3.json")));
    }
}
