using System.Numerics;

namespace Brickfall.Engine.UI;

/// <summary>
/// A pressable control. While pressed it sits <see cref="PressDepth"/> units lower and its picture is darkened by
/// 10 %; when not interactable its picture is greyed by half and presses do nothing. A press that a scroll view
/// takes over as a drag ends without a click.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>How far a pressed button moves down, in local units.</summary>
    public const float PressDepth = 4f;

    /// <summary>Brightness of a pressed button's picture.</summary>
    public const float PressedBrightness = 0.9f;

    /// <summary>How far a disabled button's picture is greyed.</summary>
    public const float DisabledGrey = 0.5f;

    private bool interactable = true;
    private Vector3 pressOffset;

    /// <summary>The picture that shows the pressed and disabled looks (the object's own image unless set by the builder).</summary>
    public Image? TargetGraphic { get; set; }

    /// <summary>Raised on a press and release on the button while interactable.</summary>
    public event Action? OnClick;

    /// <summary>Raised on a press and release on the button while it is not interactable (a locked control said no).</summary>
    public event Action? OnRefused;

    /// <summary>True while the finger holds the button down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether the button reacts; false shows the disabled look.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) Release();
            ApplyLook();
        }
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Image>();
        ApplyLook();
    }

    protected internal override void OnDisable() => Release();

    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable || IsPressed) return;
        IsPressed = true;
        pressOffset = new Vector3(0, -PressDepth, 0);
        Transform.LocalPosition += pressOffset;
        ApplyLook();
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable) OnClick?.Invoke();
        else OnRefused?.Invoke();
        // After the button's own handlers, so shared feedback can tell whether they already answered.
        Host.EventSystem.ReportButton(this, interactable);
    }

    /// <summary>Clicks the button from code, as a tap would.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }

    private void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        // Undo only our own offset, so a move made meanwhile (a layout, an animation) is kept.
        Transform.LocalPosition -= pressOffset;
        pressOffset = Vector3.Zero;
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (!TargetGraphic.IsAlive()) return;
        TargetGraphic.Tint = IsPressed ? new Color(PressedBrightness, PressedBrightness, PressedBrightness) : Color.White;
        TargetGraphic.Greyed = interactable ? 0f : DisabledGrey;
    }
}
