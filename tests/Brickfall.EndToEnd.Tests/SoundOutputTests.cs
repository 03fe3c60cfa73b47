/*
 * Checks the raylib audio output from both sides: one test plays clips through a throwaway
 * PulseAudio server and measures what arrived, and two tests check that the game keeps running
 * when no device opens. The measuring path is PulseNullSink.Start, then Record around Run, which
 * steps the game and feeds the audio output in real time while parecord writes a raw file for sox.
 * PULSE_SERVER has to be in the native environment before the audio output is started. That
 * environment belongs to the whole process, so a value set by one test lasts until it is set again
 * or removed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Brickfall.Engine;
using Brickfall.Engine.RaylibBackend;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Services;
using Xunit.Abstractions;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// Sound really reaches a device: a private PulseAudio server with a null sink stands in for the speakers, its
/// monitor is recorded while a synthesised clip plays through the desktop audio output, and sox measures it.
/// </summary>
public sealed partial class SoundOutputTests(ITestOutputHelper log)
{
    [Fact]
    public void A_played_clip_is_heard_on_the_device_and_silence_is_not()
    {
        // Returning here ends the test as a pass, so only the log line tells that nothing was
        // measured.
        if (!PulseNullSink.ToolsPresent(out var missing))
        {
            log.WriteLine($"Skipped: {missing} is not installed here (the CI script installs it).");
            return;
        }
        using var pulse = PulseNullSink.Start();
        // raylib's audio library finds the server through the process environment, which .NET does not pass on
        // to native code by itself.
        PulseNullSink.SetNativeEnvironment("PULSE_SERVER", pulse.Server);

        var headless = new HeadlessHost();
        // Declared after pulse, so it is disposed first and the output closes while its server is
        // still running.
        using var audio = new RaylibAudioOutput();
        audio.Start(headless.Host);
        Assert.True(audio.IsAvailable, "raylib could not open the PulseAudio device");
        var sound = SoundManagerPrefab.Create(headless.Host);
        headless.Step();

        // The control: the same steps and length with nothing played, so a level in the later
        // recordings must come from the clip and not from the sink.
        var silent = pulse.Record(() => Run(headless, audio, 1.2, null));
        var effect = pulse.Record(() => Run(headless, audio, 1.2, () => sound.Play(sound.ClearBravo)));
        var music = pulse.Record(() => Run(headless, audio, 1.2, () => sound.PlayBGM(1)));
        sound.PauseBGM();
        // What the device had already been sent drains first (a few hundred milliseconds of latency).
        Run(headless, audio, 0.6, null);
        var paused = pulse.Record(() => Run(headless, audio, 1.0, null));
        // Music stays switched on and is only paused, so the muted recording would also fail if
        // the new settings made the paused music start again.
        var switches = new Switches { IsPlayBGM = true, IsPlaySFX = false };
        sound.Settings = () => switches;
        headless.Step();
        var muted = pulse.Record(() => Run(headless, audio, 1.2, () => sound.Play(sound.ClearBravo)));
        // Logged before the asserts, so that all five levels are known even when the first assert
        // fails.
        log.WriteLine($"RMS silent {silent:F5}, effect {effect:F5}, music {music:F5}, paused {paused:F5}, muted {muted:F5}");
        // sox gives amplitudes on a scale where full level is 1.0. For 16-bit samples 0.001 is
        // about 33 steps of 32768 and 0.02 about 655, so the two limits lie a factor of 20 apart
        // and a small drift cannot turn silence into sound.
        Assert.True(silent < 0.001, $"the control recording is not silent (RMS {silent:F5})");
        Assert.True(effect > 0.02, $"the played clip was not heard (RMS {effect:F5})");
        Assert.True(music > 0.02, $"the music was not heard (RMS {music:F5})");
        Assert.True(paused < 0.001, $"the paused music is still heard (RMS {paused:F5})");
        Assert.True(muted < 0.001, $"effects switched off are still heard (RMS {muted:F5})");
    }

    private sealed class Switches : ISoundSettings
    {
        public bool IsPlayBGM { get; init; }
        public bool IsPlaySFX { get; init; }
    }

    [Fact]
    public void Without_a_device_the_game_runs_silent_and_says_so_once()
    {
        var headless = new HeadlessHost();
        // The delegate reports failure in place of opening a device, so the test gives the same
        // result on machines with a sound card.
        using var audio = new RaylibAudioOutput(openDevice: () => false);
        audio.Start(headless.Host);
        // The second start is what puts "once" to the test: the silent message must still be in
        // the log a single time at the end.
        audio.Start(headless.Host);
        var sound = SoundManagerPrefab.Create(headless.Host);
        sound.PlayBGM(0);
        sound.Play(sound.ButtonPush);
        headless.Step(30);
        audio.Update();

        Assert.False(audio.IsAvailable);
        Assert.Equal(0, audio.VoiceCount);
        Assert.Same(audio, headless.Host.Services.Get<IAudioOutput>());
        Assert.Single(headless.Host.Log.Lines, l => l == RaylibAudioOutput.SilentMessage);
        // The source counts as playing although no voice exists, so game logic that asks it sees
        // the same state with and without a device.
        Assert.True(sound.BGMSource!.IsPlaying);
    }

    [Fact]
    public void With_no_sound_server_and_no_sound_card_raylib_finds_no_device()
    {
        var root = Directory.CreateTempSubdirectory("brickfall-nosound-").FullName;
        // An empty ALSA configuration defines no devices, so the default one cannot lead to a real
        // card. Together with a PulseAudio socket path where nothing listens, this closes both
        // ways to a device, even on a machine that has sound.
        var emptyAlsa = Path.Combine(root, "alsa.conf");
        File.WriteAllText(emptyAlsa, "");
        PulseNullSink.SetNativeEnvironment("PULSE_SERVER", "unix:" + Path.Combine(root, "no-server"));
        PulseNullSink.SetNativeEnvironment("ALSA_CONFIG_PATH", emptyAlsa);
        try
        {
            var headless = new HeadlessHost();
            using var audio = new RaylibAudioOutput();
            audio.Start(headless.Host);
            var sound = SoundManagerPrefab.Create(headless.Host);
            sound.Play(sound.GetCoin);
            headless.Step();
            audio.Update();
            Assert.False(audio.IsAvailable);
            Assert.Equal(0, audio.VoiceCount);
            Assert.Single(headless.Host.Log.Lines, l => l == RaylibAudioOutput.SilentMessage);
        }
        finally
        {
            // The audio output was disposed on leaving the try block. The variable goes before the
            // folder does, so it never names a deleted file.
            PulseNullSink.UnsetNativeEnvironment("ALSA_CONFIG_PATH");
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Starts the sound, then steps the game and the audio output together until the time is up.
    /// The limit is wall-clock time and not a frame count, because the device consumes samples in
    /// real time; with 16 ms of sleep per pass, 1.2 s gives at most about 75 passes.
    /// </summary>
    private static void Run(HeadlessHost headless, RaylibAudioOutput audio, double seconds, Action? play)
    {
        play?.Invoke();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            headless.Step();
            audio.Update();
            Thread.Sleep(16);
        }
    }

    /// <summary>A PulseAudio server of its own (own home and runtime folder) with one null sink.</summary>
    private sealed partial class PulseNullSink : IDisposable
    {
        /// <summary>
        /// Samples per second, shared by parecord, by the byte count in Record and by sox; the
        /// three must agree.
        /// </summary>
        private const int Rate = 44100;
        private readonly string root;
        private readonly Process server;

        private PulseNullSink(string root, Process server)
        {
            this.root = root;
            this.server = server;
        }

        /// <summary>
        /// The socket address for clients. It must match the socket path given to the server in
        /// Start and the one set in Tool.
        /// </summary>
        public string Server => "unix:" + Path.Combine(root, "run", "native");

        /// <summary>
        /// Looks for the tools in order and stops at the first one not found, so missing names one
        /// tool even if several are absent.
        /// </summary>
        public static bool ToolsPresent(out string missing)
        {
            foreach (var tool in new[] { "pulseaudio", "parecord", "pactl", "sox" })
                if (!OnPath(tool)) { missing = tool; return false; }
            missing = "";
            return true;
        }

        /// <summary>
        /// Starts the server and asks it for an answer every 100 ms, returning only once it accepts
        /// clients. The caller owns the result and must dispose it; if the start fails, the process
        /// and folder are cleaned up here before the throw.
        /// </summary>
        public static PulseNullSink Start()
        {
            var root = Directory.CreateTempSubdirectory("brickfall-pulse-").FullName;
            var run = Directory.CreateDirectory(Path.Combine(root, "run"));
            Directory.CreateDirectory(Path.Combine(root, "home"));
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(run.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // With -n the default script is not loaded, so the server has just these two modules
            // and touches no real card. Without daemonizing it stays our child process, which
            // HasExited and Kill depend on, and the idle time of -1 keeps it alive while no client
            // is connected. The null sink keeps its default name, null, which Record relies on for
            // null.monitor.
            var info = Tool("pulseaudio", root,
                "-n", "--daemonize=no", "--exit-idle-time=-1", "-L", "module-null-sink",
                "-L", $"module-native-protocol-unix auth-anonymous=1 socket={Path.Combine(run.FullName, "native")}");
            var sink = new PulseNullSink(root, Process.Start(info)!);
            var ready = Stopwatch.StartNew();
            while (!sink.Answers())
            {
                if (ready.Elapsed > TimeSpan.FromSeconds(15) || sink.server.HasExited)
                {
                    // Standard error is read only from a server that has ended, since reading a
                    // running one to its end would block. It must also happen before Dispose
                    // releases the process.
                    var why = sink.server.HasExited ? sink.server.StandardError.ReadToEnd() : "no answer";
                    sink.Dispose();
                    throw new InvalidOperationException("PulseAudio did not start: " + why);
                }
                Thread.Sleep(100);
            }
            return sink;
        }

        /// <summary>
        /// Records the sink's monitor while <paramref name="during"/> runs and returns sox's RMS amplitude. The
        /// monitor's first samples reach the file well after parecord connects (over a second on a busy machine), so
        /// <paramref name="during"/> starts once samples flow, and the recording stops once it holds as much sound as
        /// <paramref name="during"/> lasted: a slow machine shifts the recording but never cuts the played sound out.
        /// </summary>
        public double Record(Action during)
        {
            // A new name for each recording, so the size counted below starts from nothing.
            var raw = Path.Combine(root, $"rec-{Guid.NewGuid():N}.raw");
            using var rec = Process.Start(Tool("parecord", root,
                "-d", "null.monitor", "--latency-msec=50", "--raw", "--format=s16le", $"--rate={Rate}", "--channels=1", raw))!;
            var before = WaitForSize(rec, raw, 1, "parecord recorded nothing");
            var took = Stopwatch.StartNew();
            during();
            // One mono 16-bit sample takes two bytes: 1.2 s is 52920 samples, or 105840 bytes on
            // top of the size before the sound. The cast comes before the doubling, so the amount
            // added is a whole number of samples.
            WaitForSize(rec, raw, before + (long)(took.Elapsed.TotalSeconds * Rate) * 2, "parecord fell behind");
            // SIGINT lets parecord finish by itself and write out what it still holds; sox must
            // not read the file before it has exited.
            NativeSignal.Interrupt(rec.Id);
            if (!rec.WaitForExit(30000))
            {
                rec.Kill();
                throw new InvalidOperationException("parecord did not stop on SIGINT.");
            }
            // Raw data has no header, so sox must be told the same rate, sample format and channel
            // count that parecord was given. The level is taken over the whole file, quiet lead
            // included.
            var stat = Tool("sox", root, "-t", "raw", "-r", $"{Rate}", "-e", "signed", "-b", "16", "-c", "1", raw, "-n", "stat");
            using var sox = Process.Start(stat)!;
            var text = sox.StandardError.ReadToEnd() + sox.StandardOutput.ReadToEnd();
            sox.WaitForExit();
            var m = RmsLine().Match(text);
            if (!m.Success) throw new InvalidOperationException("sox gave no RMS: " + text);
            return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        }

        // Waits until the recording file holds at least `bytes`; returns its size then.
        private static long WaitForSize(Process rec, string raw, long bytes, string failure)
        {
            var waited = Stopwatch.StartNew();
            while (true)
            {
                // parecord may not have created the file yet; that counts as size 0 and the wait
                // goes on.
                var size = File.Exists(raw) ? new FileInfo(raw).Length : 0;
                if (size >= bytes) return size;
                if (rec.HasExited || waited.Elapsed > TimeSpan.FromSeconds(30))
                {
                    // The process must be dead before its errors are read, because ReadToEnd
                    // returns only when the other end of the pipe is closed.
                    if (!rec.HasExited) rec.Kill();
                    throw new InvalidOperationException($"{failure} ({size} of {bytes} bytes after {waited.Elapsed.TotalSeconds:F1} s): {rec.StandardError.ReadToEnd()}");
                }
                Thread.Sleep(20);
            }
        }

        /// <summary>
        /// Changes the C library's environment only. Child processes get .NET's own copy, which is
        /// why Tool sets PULSE_SERVER for them separately.
        /// </summary>
        public static void SetNativeEnvironment(string name, string value)
        {
            if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
        }

        public static void UnsetNativeEnvironment(string name) => unsetenv(name);

        /// <summary>
        /// Stops the server before deleting the folder that holds its socket and home. A folder
        /// that cannot be removed is left behind and does not fail the test.
        /// </summary>
        public void Dispose()
        {
            try { if (!server.HasExited) server.Kill(); server.WaitForExit(5000); }
            catch (InvalidOperationException) { }
            server.Dispose();
            try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }

        /// <summary>
        /// True when pactl reaches the server and exits with 0 within five seconds; a refused
        /// connection simply means not ready yet.
        /// </summary>
        private bool Answers()
        {
            using var p = Process.Start(Tool("pactl", root, "info"))!;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            return p.WaitForExit(5000) && p.ExitCode == 0;
        }

        /// <summary>
        /// Prepares a tool that sees only this instance's home, runtime folder and socket, so
        /// neither the user's PulseAudio settings nor a running desktop server takes part.
        /// </summary>
        private static ProcessStartInfo Tool(string file, string root, params string[] args)
        {
            var info = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            info.Environment["HOME"] = Path.Combine(root, "home");
            info.Environment["XDG_RUNTIME_DIR"] = Path.Combine(root, "run");
            info.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(root, "run", "native");
            return info;
        }

        private static bool OnPath(string tool) =>
            (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

        /// <summary>
        /// sox also prints an RMS delta line; asking for the word amplitude after RMS picks the
        /// right one. The number may carry an exponent.
        /// </summary>
        [GeneratedRegex(@"RMS\s+amplitude:\s+([0-9.eE+-]+)")]
        private static partial Regex RmsLine();

        [DllImport("libc", SetLastError = true)]
        private static extern int setenv(string name, string value, int overwrite);

        [DllImport("libc", SetLastError = true)]
        private static extern int unsetenv(string name);
    }
}
