namespace Quillorant;

/// <summary>
/// Gives a right-to-left text explicit line breaks, its first words on the first line.
/// The words stay in reading order: turning each line round is the renderer's work.
/// </summary>
public sealed class ArabicTextLinesWrap : Component
{
    Label textComponent = null!;
    string wrappedText = "";

    /// <summary>The last text that was wrapped, as it came.</summary>
    public string currentText { get; private set; } = "";

    public void FixRTLLineWrapping(string rtlText)
    {
        if (rtlText == "" || rtlText == wrappedText || !Services.Localisation.IsRightToLeft)
            return;
        currentText = rtlText.Replace("\r\n", "\n");
        var lines = currentText.Split('\n').SelectMany(paragraph => textComponent.LinesOf(paragraph).DefaultIfEmpty(""));
        textComponent.Text = wrappedText = string.Join('\n', lines.Select(line => line.Trim(' '))).TrimEnd('\r', '\n');
    }

    protected override void OnCreate() => textComponent = Node.Get<Label>();

    protected override void OnLateStep() => FixRTLLineWrapping(textComponent.Text);
}

/// <summary>The place for a choice of language. The game follows the system's, so choosing does nothing.</summary>
public sealed class LanguagesDropdownMenu : Component
{
    public Node? menu { get; init; }

    public void OnValueChanged(int value) { }
}
