using Brickfall.Engine;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Popups.InStage;

/// <summary>A pair of sound switches for any panel: entry 0 the effects, entry 1 the music.</summary>
public sealed class ToggleManager : Component
{
    /// <summary>Music volume while its switch is on.</summary>
    public const float MusicVolume = 1f;

    public readonly List<ToggleInfo> Toggles = new();

    protected override void Start()
    {
        var data = PlayerData.GetInstance;
        if (data is null) return;
        Apply(0, data.IsPlaySFX);
        Apply(1, data.IsPlayBGM);
    }

    private void Apply(int index, bool on)
    {
        if (index >= Toggles.Count || Toggles[index]._toggle is not { } toggle) return;
        toggle.SetIsOnWithoutNotify(on);
        ToggleVlaueChange(toggle);
    }

    /// <summary>A switch changed: its icon follows and the volume with it.</summary>
    public void ToggleVlaueChange(Toggle toggle)
    {
        foreach (var info in Toggles)
        {
            if (info._toggle != toggle) continue;
            if (info._icon.IsAlive() && info._Images.Length > 1) info._icon!.Sprite = info._Images[toggle.IsOn ? 0 : 1];
        }
        VolumChange(toggle);
    }

    /// <summary>Stores the switch and sets the volume.</summary>
    public void VolumChange(Toggle toggle)
    {
        if (Toggles.Count > 0 && Toggles[0]._toggle == toggle) SoundSwitches.SetEffects(toggle.IsOn);
        else if (Toggles.Count > 1 && Toggles[1]._toggle == toggle) SoundSwitches.SetMusic(toggle.IsOn, MusicVolume);
    }
}
