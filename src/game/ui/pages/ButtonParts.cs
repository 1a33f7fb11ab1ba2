namespace Quillorant;

/// <summary>Makes the button on its node the page's answer to the Back key, or to another key.</summary>
public sealed class AndroidBackButton : Component
{
    Button button = null!;

    public Key Key { get; init; } = Key.Escape;

    /// <summary>For a button that stays in sight under popups: the one page on which it answers.</summary>
    public string? OnlyOnPage { get; init; }

    protected override void OnCreate() => button = Node.Get<Button>();

    protected override void OnStep()
    {
        if (OnlyOnPage != null && OnlyOnPage != UIAssistant.main.GetCurrentPage())
            return;
        if (CPanel.uiAnimation <= 0 && button.IsUsable && Input.TakeKeyDown(Key))
            button.Click();
    }
}

public sealed class ButtonSound : Component
{
    // A window that shows only that another copy of the game is running has no sound of its own.
    protected override void OnCreate() => Node.Get<Button>().Clicked += () =>
    {
        if (AudioAssistant.main != null)
            AudioAssistant.Shot("UIButton");
    };
}

/// <summary>Makes the button on its node open the market of one good.</summary>
/// <param name="_parameter1">The good's id.</param>
/// <param name="_parameter2">The page that the purchase is recorded as coming from.</param>
public sealed class OnClickTwoParameters(string _parameter1 = "", string _parameter2 = "") : Component
{
    protected override void OnCreate() =>
        Node.Get<Button>().Clicked += () => TamselStoreAssistant.main.OpenItemMarket(_parameter1, _parameter2);
}
