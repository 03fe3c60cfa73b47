namespace Brickfall.Engine.Localization;

/// <summary>
/// Keeps a <see cref="Text"/> showing a term in the current language, and rewrites it when the language changes.
/// The text is the one on the same object unless the builder sets <see cref="Target"/>.
/// </summary>
public sealed class LocalizedText : Component
{
    private string term = "";
    private LocalizationService? service;

    /// <summary>The text written to.</summary>
    public Text? Target { get; set; }

    /// <summary>The term key shown; setting it updates the text at once.</summary>
    public string Term
    {
        get => term;
        set
        {
            term = value ?? "";
            Refresh();
        }
    }

    /// <summary>Shows another term.</summary>
    public void SetTerm(string newTerm) => Term = newTerm;

    protected internal override void Awake() => Target ??= GameObject.GetComponent<Text>();

    protected internal override void OnEnable()
    {
        service = LocalizationService.For(Host);
        service.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (service is not null) service.LanguageChanged -= OnLanguageChanged;
    }

    private void OnLanguageChanged(GameLanguage _) => Refresh();

    /// <summary>Writes the term's current translation into the text (nothing before the component is set up or without a term).</summary>
    public void Refresh()
    {
        if (!Awoken || IsDestroyed || Target is null || term.Length == 0) return;
        Target.Value = LocalizationService.For(Host).Get(term);
    }
}
