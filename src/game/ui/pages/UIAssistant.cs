/*
 * Keeps one page current and turns its panel lists into show and hide calls. Requests by name end
 * in Switch, which refuses while a panel is moving or the page is already current. Otherwise it
 * updates the back stack, the ads, the panels, the listeners, the music and the game speed, in
 * that order. The panel list is gathered in OnStart, so nothing can be found by panel name before
 * then.
 */
namespace Quillorant;

/// <summary>Switches between pages, which are named sets of panels, and remembers the way back.</summary>
public sealed partial class UIAssistant : Component
{
    public sealed record Page(string name, List<CPanel> panels)
    {
        /// <summary>Panels that the page leaves as they are.</summary>
        public List<CPanel> ignoring_panels { get; init; } = [];

        /// <summary>"-" keeps the music that is playing.</summary>
        public string soundtrack { get; init; } = "-";
        public bool default_page { get; init; }
        /// <summary>
        /// When false, Frame.TimeScale stays as it is and timeScale isn't read.
        /// </summary>
        public bool setTimeScale { get; init; } = true;
        public float timeScale { get; init; } = 1;
    }

    public static Action onScreenResize = () => { };
    /// <summary>
    /// Raised by Switch once the panels have been told to change, so their clips may still be
    /// running.
    /// </summary>
    public static Action<string> onShowPage = _ => { };

    readonly List<string> pagesStack = [];
    ScreenCurrentResolution screenCurrentResolution;
    Vector2 screenSize;
    string currentPage = "";

    public static UIAssistant main { get; private set; } = null!;

    /// <summary>Further roots whose panels belong to the interface.</summary>
    public List<Node> UImodules { get; } = [];
    public List<Page> pages { get; } = [];
    public List<CPanel> panels { get; private set; } = [];

    /// <summary>The way back, top last.</summary>
    public IReadOnlyList<string> BackStack => pagesStack;

    public string GetCurrentPage() => currentPage;

    /// <summary>
    /// The page alone doesn't tell: currentPage changes at the start of a switch, while the panels
    /// have yet to move.
    /// </summary>
    public bool IsRestingOn(string page_name) => currentPage == page_name && CPanel.uiAnimation <= 0;

    public void ShowWithoutAddToStack(string page_name) => ShowPage(page_name, false, true);

    /// <summary>Refused, without a word, while a panel is animating.</summary>
    public void ShowPage(string page_name, bool immediate = false, bool p_dontAddToStack = false)
    {
        // Taken before the switch overwrites currentPage, and set even if the request is then
        // refused.
        TamselStoreAssistant.BStoreCalledFrom = currentPage;
        if (pages.Find(page => page.name == page_name) is { } found)
            Switch(found, immediate, p_dontAddToStack);
    }

    /// <summary>Waits for the panels to come to rest first, for a page that must not be dropped.</summary>
    public IEnumerator ShowWhenFree(string page_name, bool p_dontAddToStack = false)
    {
        yield return CPanel.UntilAtRest();
        ShowPage(page_name, false, p_dontAddToStack);
    }

    /// <summary>Opens a popup from which Back leads to another page than the present one.</summary>
    public void AddToStackAndShowNext(string pageToAddToStack, string pageToShowWithoutAddToStack)
    {
        // The popup itself isn't pushed, so this page ends on top of the stack and
        // ShowPreviousPage(0) leads to it.
        Remember(pageToAddToStack, push: true);
        ShowWithoutAddToStack(pageToShowWithoutAddToStack);
    }

    public void ShowPreviousPage() => ShowPreviousPage(1);

    /// <summary>
    /// Steps count down from the top of the stack. With LevelList, Field, Pause on it, 1 removes
    /// Pause and shows Field, while 0 removes nothing and shows Pause, which suits leaving a page
    /// that was never stacked. If the stack is too short the target is LevelList, and switching to
    /// that clears the stack.
    /// </summary>
    public void ShowPreviousPage(int stepsToBack)
    {
        bool exhausted = pagesStack.Count <= stepsToBack;
        string target = exhausted ? "LevelList" : pagesStack[^(stepsToBack + 1)];

        // A Back that is about to be refused must not lose the way back.
        if (!exhausted && CPanel.uiAnimation <= 0)
            pagesStack.RemoveRange(pagesStack.Count - stepsToBack, stepsToBack);
        ShowWithoutAddToStack(target);
        // This is the page after the attempt. ShowPage has just recorded the page that was left,
        // and going back to one of these three blanks that record.
        if (currentPage is "Store" or "ItemMarket" or "Update")
            TamselStoreAssistant.BStoreCalledFrom = "";
    }

    public void SetPanelVisible(string panel_name, bool visible, bool immediate = false)
    {
        if (FindPanel(panel_name) is not { } panel)
            return;
        if (!visible)
            TamselStoreAssistant.BStoreCalledFrom = "";
        panel.SetVisible(visible, immediate);
    }

    public void FreezPanel(string panel_name, bool value) => FindPanel(panel_name)?.freez = value;

    /// <summary>
    /// Hides frozen panels too, and leaves currentPage as it is, so a request for that same page is
    /// still refused.
    /// </summary>
    public void HideAll() => panels.ForEach(panel => panel.SetVisible(false));

    /// <summary>
    /// Both delegates are static and outlive this component; replacing them drops their listeners.
    /// </summary>
    internal static void ResetStatics() => (onScreenResize, onShowPage) = (() => { }, _ => { });

    protected override void OnCreate()
    {
        main = this;
        (screenSize, screenCurrentResolution) = (Screen.Size, VYKOBJECT.currentResolution);
        EventsMngr.OnBannerAdVisible += visible => isBannerAdVisible = visible;
        EventsMngr.OnDeviceOrientationChanged += setBannerAdsVisibility;
    }

    protected override void OnStart()
    {
        // Gathered once: a root added to UImodules later isn't searched.
        panels = [.. UImodules.Prepend(Node).SelectMany(root => root.FindAllBelow<CPanel>())];
        if (pages.Find(page => page.default_page) is { } first)
            Switch(first, immediate: true, dontAddToStack: false);
    }

    protected override void OnStep()
    {
        if (screenSize == Screen.Size && screenCurrentResolution == VYKOBJECT.currentResolution)
            return;
        (screenSize, screenCurrentResolution) = (Screen.Size, VYKOBJECT.currentResolution);
        // The new values are stored before this call, so one change is announced once.
        onScreenResize();
    }

    void Switch(Page page, bool immediate, bool dontAddToStack)
    {
        // Has to come before any change, so that a refusal leaves the stack and the current page
        // untouched.
        if (CPanel.uiAnimation > 0 || currentPage == page.name)
            return;
        Remember(page.name, push: !dontAddToStack);
        // Set before the banner call below, which judges the page by this field.
        currentPage = page.name;
        if (page.name == "Store" && AnalyticsEvents.AreAllWanted)
            AnalyticsEvents.ScreenVisit(page.name);
        setBannerAdsVisibility();
        EventsMngr.SendOnUIChanges();

        // A panel that is already active ignores SetVisible, so one shared by both pages doesn't
        // replay its clip. Freezing only guards against hiding: a frozen panel that the page lists
        // is still shown.
        foreach (var panel in panels)
        {
            if (page.panels.Contains(panel))
                panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez)
                panel.SetVisible(false, immediate);
        }
        onShowPage(page.name);

        if (page.soundtrack != "-" && page.soundtrack != AudioAssistant.main.currentTrack)
            AudioAssistant.main.PlayMusic(page.soundtrack);
        // Comes after the panels, so it overrides a time scale set while they were being shown.
        // Where LevelFreezer's choice is to stand, setTimeScale must be false.
        if (page.setTimeScale)
            Frame.TimeScale = page.timeScale;
    }

    /// <summary>
    /// LevelList empties the stack even when it isn't pushed, which makes the map the root of each
    /// way back. An empty name or a repeat of the top is skipped, so Back doesn't lead from a page
    /// to itself.
    /// </summary>
    void Remember(string name, bool push)
    {
        if (name == "LevelList")
            pagesStack.Clear();
        if (push && name != "" && name != pagesStack.LastOrDefault())
            pagesStack.Add(name);
    }

    CPanel? FindPanel(string name) => panels.Find(panel => panel.Node.Name == name);
}
