using Brickfall.Engine;

namespace Brickfall.Game.Popups.Controls;

/// <summary>
/// A pill button of the popups: pressed it sits 4 units lower and its picture darkens by 10 %; when not
/// interactable its picture is greyed by half and presses do nothing. Same surface as the toolkit's button
/// (<see cref="OnClick"/>, <see cref="Interactable"/>, <see cref="Click"/>) so either can take its place.
/// </summary>
public sealed class PopupButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>How far a pressed button moves down.</summary>
    public const float PressDepth = 4f;

    private bool interactable = true;
    private bool pressed;

    /// <summary>The picture that shows the pressed and disabled looks.</summary>
    public Image? TargetGraphic { get; set; }

    /// <summary>Raised on a press and release on the button while interactable.</summary>
    public event Action? OnClick;

    /// <summary>True while the finger holds the button down.</summary>
    public bool IsPressed => pressed;

    /// <summary>Whether the button reacts.</summary>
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

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Image>();
        ApplyLook();
    }

    protected override void OnDisable() => Release();

    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable || pressed) return;
        pressed = true;
        Transform.LocalPosition -= new System.Numerics.Vector3(0, PressDepth, 0);
        ApplyLook();
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable) OnClick?.Invoke();
    }

    /// <summary>Clicks the button from code, as a tap would.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }

    private void Release()
    {
        if (!pressed) return;
        pressed = false;
        Transform.LocalPosition += new System.Numerics.Vector3(0, PressDepth, 0);
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (!TargetGraphic.IsAlive()) return;
        TargetGraphic.Color = !interactable ? new Color(0.5f, 0.5f, 0.5f) : pressed ? new Color(0.9f, 0.9f, 0.9f) : Color.White;
    }
}
