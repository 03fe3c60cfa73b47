namespace Brickfall.Engine.UI;

/// <summary>
/// A one-line text entry. A press on it gives it the keyboard and places the caret; typed characters are inserted at
/// the caret, Backspace/Delete remove, Left/Right/Home/End move the caret, Enter or a press elsewhere ends the edit.
/// Integer fields accept only digits and one leading minus sign.
/// </summary>
public sealed class InputField : Component, IPointerDownHandler
{
    private string text = "";
    private bool pressedThisFrame;
    private bool pointerWasHeld;
    private float blinkClock;

    /// <summary>Shows the entered text (wired by the builder).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty (wired by the builder); optional.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>What the field accepts.</summary>
    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether the field can be focused.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Caret blinks per second.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>True while the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Caret index in the text (0 before the first character).</summary>
    public int CaretPosition { get; private set; }

    /// <summary>True when the caret is drawn this frame (focused and in the visible half of its blink).</summary>
    public bool CaretVisible => IsFocused && (CaretBlinkRate <= 0f || blinkClock * CaretBlinkRate * 2f % 2f < 1f);

    /// <summary>Raised with the text after every edit by the player.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when an edit ends (Enter or a press elsewhere).</summary>
    public event Action<string>? EndEdit;

    /// <summary>The text; setting it drops what the content type refuses and tells listeners of a change.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Sets the text without telling listeners (for showing a stored value).</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string value, bool notify)
    {
        var clean = "";
        foreach (var ch in value ?? "") clean = Accept(clean, clean.Length, ch) ? clean + ch : clean;
        if (clean == text) { Refresh(); return; }
        text = clean;
        CaretPosition = Math.Min(CaretPosition, text.Length);
        Refresh();
        if (notify) ValueChanged?.Invoke(text);
    }

    protected internal override void Awake() => Refresh();

    /// <summary>Gives the field the keyboard with the caret at the end.</summary>
    public void Focus()
    {
        if (!Interactable) return;
        IsFocused = true;
        CaretPosition = text.Length;
        blinkClock = 0f;
        Refresh();
    }

    /// <summary>Takes the keyboard away and raises <see cref="EndEdit"/>.</summary>
    public void Deactivate()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        EndEdit?.Invoke(text);
    }

    protected internal override void OnDisable() => Deactivate();

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable) return;
        pressedThisFrame = true;
        if (!IsFocused) Focus();
        if (TextComponent.IsAlive() && TextComponent.RectTransform is { } rt)
        {
            var local = rt.InverseTransformPoint(e.WorldPosition);
            CaretPosition = InputCaret.IndexAt(TextComponent, text, local.X);
        }
        blinkClock = 0f;
    }

    protected internal override void Update()
    {
        var input = Host.Input;
        var held = input.PointerHeld;
        // A new press that did not land on this field ends the edit.
        if (held && !pointerWasHeld && !pressedThisFrame) Deactivate();
        pointerWasHeld = held;
        pressedThisFrame = false;
        if (!IsFocused) return;
        blinkClock += Time.DeltaTime;
        var before = text;
        foreach (var ch in input.TypedText) Insert(ch);
        if (input.GetKeyDown(Key.Backspace) && CaretPosition > 0)
        {
            text = text.Remove(CaretPosition - 1, 1);
            CaretPosition--;
            ClampCaret();
        }
        if (input.GetKeyDown(Key.Delete) && CaretPosition < text.Length)
        {
            text = text.Remove(CaretPosition, 1);
            ClampCaret();
        }
        if (input.GetKeyDown(Key.Left)) Move(CaretPosition - 1);
        if (input.GetKeyDown(Key.Right)) Move(CaretPosition + 1);
        if (input.GetKeyDown(Key.Home)) Move(0);
        if (input.GetKeyDown(Key.End)) Move(text.Length);
        if (text != before)
        {
            blinkClock = 0f;
            Refresh();
            ValueChanged?.Invoke(text);
        }
        if (input.GetKeyDown(Key.Enter)) Deactivate();
    }

    private void Move(int to)
    {
        CaretPosition = Math.Clamp(to, 0, text.Length);
        blinkClock = 0f;
    }

    private void Insert(char ch)
    {
        if (!Accept(text, CaretPosition, ch)) return;
        text = text.Insert(CaretPosition, ch.ToString());
        CaretPosition++;
    }

    private bool Accept(string current, int at, char ch)
    {
        if (char.IsControl(ch)) return false;
        if (CharacterLimit > 0 && current.Length >= CharacterLimit) return false;
        if (ContentType != InputContentType.IntegerNumber) return true;
        if (ch is >= '0' and <= '9') return !(at == 0 && current.StartsWith('-'));
        return ch == '-' && at == 0 && !current.StartsWith('-');
    }

    private void ClampCaret() => CaretPosition = Math.Clamp(CaretPosition, 0, text.Length);

    private void Refresh()
    {
        if (TextComponent.IsAlive()) TextComponent.Value = text;
        if (Placeholder.IsAlive()) Placeholder.Enabled = text.Length == 0 && !IsFocused;
    }
}
