namespace Quillorant;

/// <summary>Keeps a text up to date by filling its placeholders with live words.</summary>
public sealed partial class XelboLabel : Component
{
    /// <param name="key">The placeholder, as it stands between braces in the text.</param>
    /// <param name="value">The word that fills it.</param>
    public sealed record Mask(string key = "", string value = "")
    {
        internal string Placeholder { get; } = $"{{{key}}}";
    }

    const float SettlingSeconds = 0.2f;

    public bool localized;
    public string text = "";
    public string localizationKey = "";
    public List<Mask> masks = [];

    /// <summary>Whether the text is refreshed every <see cref="delay"/> seconds of game time.</summary>
    public bool update;
    public float delay = 0.2f;

    readonly TextBuffer filled = new();
    Label label = null!;
    bool _delayUpdateLabel = true;

    public static List<string> RequriedLocalizationKeys() =>
        [.. Enum.GetNames<FieldTarget>().Select(target => "targetmodename_" + target)];

    public string GetText() =>
        !localized ? text : localizationKey == "" ? "null!" : Services.Localisation.Translate(localizationKey);

    public void UpdateLabel()
    {
        filled.Clear();
        for (var rest = GetText().AsSpan(); !rest.IsEmpty;)
        {
            var mask = MaskAtStartOf(rest);
            // Not ==, which for a record calls its Equals, at every letter.
            filled.Add(mask is null ? rest[..1] : words.TryGetValue(mask.value, out var word) ? word() : "");
            rest = rest[(mask?.Placeholder.Length ?? 1)..];
        }
        label.Show(filled.Span);
    }

    protected override void OnCreate()
    {
        if (!initialized)
            Initialize();
        label = Node.Get<Label>();
    }

    protected override void OnStart() => ItemCounter.refresh += UpdateLabel;

    protected override void OnEnable()
    {
        if (_delayUpdateLabel)
            Run(UpdateOnceSettled());
        else
            UpdateLabel();
        RunWhileShown(KeepUpdating());
    }

    // A label that is shown from the very start would read values that aren't loaded yet.
    IEnumerator UpdateOnceSettled()
    {
        yield return Wait.RealSeconds(SettlingSeconds);
        _delayUpdateLabel = false;
        UpdateLabel();
    }

    IEnumerator KeepUpdating()
    {
        while (update)
        {
            yield return Wait.Seconds(delay);
            UpdateLabel();
        }
    }

    Mask? MaskAtStartOf(ReadOnlySpan<char> rest)
    {
        foreach (var mask in masks)
        {
            if (rest.StartsWith(mask.Placeholder))
                return mask;
        }
        return null;
    }
}
