namespace Brickfall.Engine.UI;

/// <summary>An on/off switch; a tap flips it. In a <see cref="ToggleGroup"/> switching one on switches the others off.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Raised with the new value whenever the value changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Whether taps flip the toggle.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Shown while on, hidden while off (a check mark); optional.</summary>
    public GameObject? Checkmark { get; set; }

    /// <summary>The group it belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn && group is not null) group.NotifyOn(this);
        }
    }

    /// <summary>The value; setting it tells listeners when it changes. In a group that forbids none on, the on toggle cannot be set off.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without telling the listeners (for showing stored settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    // The group switches the others off itself, past its own one-must-be-on rule.
    internal void SwitchOffForGroup() => Set(false, notify: true, force: true);

    private void Set(bool value, bool notify, bool force = false)
    {
        if (isOn == value) return;
        if (!value && !force && group.IsAlive() && !group.MaySwitchOff(this)) return;
        isOn = value;
        Checkmark?.SetActive(value);
        if (value && group.IsAlive()) group.NotifyOn(this);
        if (notify) ValueChanged?.Invoke(value);
    }

    protected internal override void Awake() => Checkmark?.SetActive(isOn);

    protected internal override void OnDestroy() => group?.Unregister(this);

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable) IsOn = !isOn;
    }
}
