namespace Brickfall.Engine.Localization;

/// <summary>
/// The host's localisation: the current language and translations from the term table. A term the table lacks
/// shows its key and is logged once; a term without a translation in the current language shows its English text.
/// </summary>
public sealed class LocalizationService
{
    /// <summary>The resource name of the term table ("content/Localization/Terms.csv").</summary>
    public const string TableResource = "Localization/Terms";

    private readonly Log log;

    public LocalizationService(TermTable table, Log log)
    {
        Table = table;
        this.log = log;
    }

    /// <summary>The translations in use.</summary>
    public TermTable Table { get; }

    /// <summary>The current language (English until one is set).</summary>
    public GameLanguage Language { get; private set; } = GameLanguage.English;

    /// <summary>The name last handed to <see cref="SetLanguage(string)"/> ("Chinese (SW)" stays as given).</summary>
    public string LanguageName { get; private set; } = "English";

    /// <summary>The current language's translation column.</summary>
    public int Column => (int)Language;

    /// <summary>Raised after the current language has changed.</summary>
    public event Action<GameLanguage>? LanguageChanged;

    /// <summary>
    /// The host's service: the one installed in its services, else one made from the content's term table
    /// (installed for later calls). A table that cannot be read is logged and replaced by an empty one.
    /// </summary>
    public static LocalizationService For(EngineHost host)
    {
        var service = host.Services.Get<LocalizationService>();
        if (service is not null) return service;
        service = new LocalizationService(LoadTable(host.Resources, host.Log), host.Log);
        host.Services.Set(service);
        return service;
    }

    /// <summary>Reads the term table from the content folder; logs and returns an empty table when it cannot.</summary>
    public static TermTable LoadTable(TextResources resources, Log log)
    {
        var text = resources.Load(TableResource);
        if (text is null)
        {
            log.Error($"Localisation table \"{TableResource}\" not found under {resources.Root}; texts show their term keys.");
            return TermTable.Empty;
        }
        try
        {
            var table = TermTable.Parse(text);
            foreach (var p in table.Problems) log.Error("Localisation table " + p);
            return table;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or ArgumentException)
        {
            log.Error($"Localisation table \"{TableResource}\" cannot be read ({e.Message}); texts show their term keys.");
            return TermTable.Empty;
        }
    }

    /// <summary>
    /// Sets the current language by one of its <see cref="LanguageNames"/>. An unknown name is logged and changes
    /// nothing (false).
    /// </summary>
    public bool SetLanguage(string name)
    {
        if (!LanguageNames.TryParse(name, out var language))
        {
            log.Error($"Unknown language \"{name}\"; staying with {LanguageName}.");
            return false;
        }
        LanguageName = name.Trim();
        Apply(language);
        return true;
    }

    /// <summary>Sets the current language.</summary>
    public void SetLanguage(GameLanguage language)
    {
        LanguageName = LanguageNames.NameOf(language);
        Apply(language);
    }

    /// <summary>The term's text in the current language.</summary>
    public string Get(string term) => GetTranslationByColumn(term, Column);

    /// <summary>The term's text in a translation column (0 Korean … 14 Indonesian).</summary>
    public string GetTranslationByColumn(string term, int column)
    {
        if (string.IsNullOrEmpty(term)) return "";
        if (Table.TryGet(term, column, out var text)) return text;
        if (!Table.Contains(term))
        {
            log.Once($"Missing localisation term \"{term}\"");
            return term;
        }
        if (column is < 0 or >= TermTable.LanguageCount)
        {
            log.Once($"No translation column {column} (term \"{term}\")");
            return term;
        }
        log.Once($"Term \"{term}\" has no {(GameLanguage)column} translation; showing English");
        return Table.TryGet(term, (int)GameLanguage.English, out var english) ? english : term;
    }

    private void Apply(GameLanguage language)
    {
        if (language == Language) return;
        Language = language;
        LanguageChanged?.Invoke(language);
    }
}
