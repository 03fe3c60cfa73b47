namespace Brickfall.Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    /// <summary>When true, the on toggle may be switched off leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles in the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle => toggles.Find(t => t.IsAlive() && t.IsOn);

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    // A toggle of the group was switched on: the others go off, telling their listeners.
    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsAlive() && t.IsOn) t.SwitchOffForGroup();
    }

    internal bool MaySwitchOff(Toggle t) => AllowSwitchOff || ActiveToggle != t;

    protected internal override void Start()
    {
        // Exactly one on: the first that is on wins, or the first of all when none is.
        var on = toggles.Where(t => t.IsAlive() && t.IsOn).ToList();
        if (on.Count > 1) foreach (var t in on.Skip(1)) t.SwitchOffForGroup();
        if (on.Count == 0 && !AllowSwitchOff && toggles.Count > 0) toggles[0].IsOn = true;
    }

    /// <summary>Switches every toggle off (allowed only with <see cref="AllowSwitchOff"/>).</summary>
    public void SetAllTogglesOff()
    {
        if (!AllowSwitchOff) return;
        foreach (var t in toggles.ToArray()) t.SwitchOffForGroup();
    }
}
