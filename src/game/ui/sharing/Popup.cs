namespace Quillorant;

/// <summary>Opens a fresh popup over whatever page is showing.</summary>
public class PopupOpener(Func<Node> popupPrefab) : Component
{
    Canvas m_canvas = null!;
    Node? standing;

    public virtual void OpenPopup()
    {
        var popup = popupPrefab().Scaled(0);
        popup.IsActive = true;
        m_canvas.Node.Add(popup);
        popup.Get<Popup>().AddBackground();
    }

    /// <summary>Switches on the one popup that is kept, with no background, instead of making another.</summary>
    public virtual void ActivatePopup()
    {
        if (!standing.IsAlive())
            m_canvas.Node.Add(standing = popupPrefab());
        standing.IsActive = true;
    }

    protected override void OnStart() => m_canvas = Stage.Find("UI")!.Get<Canvas>();
}

/// <summary>A popup that is no page: it dims the screen behind itself, and is gone once it has closed.</summary>
public sealed class Popup : Component
{
    static readonly AnimationClip FadeIn = new AnimationClip("FadeIn", 0.4f).Opacity("", Curves.Linear(0, 1));
    static readonly AnimationClip FadeOut = new AnimationClip("FadeOut", 0.2f).Opacity("", Curves.Linear(1, 0));

    public Color backgroundColor = new(10 / 255f, 10 / 255f, 10 / 255f, 0.6f);

    Node? m_background;

    public void Open() => AddBackground();

    public void Close()
    {
        if (!Node.IsInteractive)
            return;
        Node.IsInteractive = false;
        Node.Find<ClipPlayer>()?.Play("Close");
        RemoveBackground();
        Run(Vanish());
    }

    public void AddBackground()
    {
        m_background = new Node("PopupBackground") { Sorting = Node.Sorting }.Stretched().With(
            new Image(Sprite.Named("widgets/white"), ImageFit.Stretch) { Color = backgroundColor },
            new ClipPlayer(FadeIn, FadeOut) { PlaysOnEnable = true },
            new Modal(Dismiss));
        Node.Parent!.Add(m_background);
        m_background.SiblingIndex = Node.SiblingIndex;
    }

    public void RemoveBackground() => m_background?.Get<ClipPlayer>().Play(FadeOut.Name);

    void Dismiss() => Node.FindAllBelow<AndroidBackButton>().ForEach(back => back.Node.Get<Button>().Click());

    IEnumerator Vanish()
    {
        yield return Wait.Seconds(0.5f);
        m_background?.Destroy();
        Node.Destroy();
    }
}
