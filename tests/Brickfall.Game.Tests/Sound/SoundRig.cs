using Brickfall.Engine;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Services;

namespace Brickfall.Game.Tests.Sound;

/// <summary>A fresh host with the run's sound manager, a recording output and switchable stored settings.</summary>
internal sealed class SoundRig
{
    public SoundRig(bool withSettings = true)
    {
        Headless = new HeadlessHost();
        Output = Headless.Audio;
        Headless.Host.Scenes.Register("A", _ => GameObject.Create("a"));
        Headless.Host.Scenes.Register("B", _ => GameObject.Create("b"));
        Headless.LoadScene("A");
        Manager = SoundManagerPrefab.Create(Headless.Host, withSettings ? () => Settings : null);
        Headless.Step();
    }

    public HeadlessHost Headless { get; }
    public RecordingAudioOutput Output { get; }
    public SoundManager Manager { get; }
    public Switches Settings { get; } = new();

    public void Step(int frames = 1) => Headless.Step(frames);

    /// <summary>The stored switches, as the player data would hold them.</summary>
    public sealed class Switches : ISoundSettings
    {
        public bool IsPlayBGM { get; set; } = true;
        public bool IsPlaySFX { get; set; } = true;
    }
}
