namespace Quillorant;

/// <summary>The popup that explains a booster the first time it is pressed.</summary>
public sealed class BoosterInfo(Label boosterTitle, Label boosterDescription, Image boosterImage) : Component
{
    public string boosterItemId { get; private set; } = "";
    public Node? TargetDescription { get; init; }

    public void Describe(string itemId, Sprite? picture)
    {
        boosterItemId = itemId;
        boosterTitle.Text = Services.Localisation.Translate("BoosterItem/" + itemId);
        boosterDescription.Text = Services.Localisation.Translate("BoosterInfo/" + itemId);
        boosterImage.Sprite = picture;
    }

    public void ButtonOKClicked() => EventsMngr.SendBoostersInfoOKClicked(boosterItemId);
}

/// <summary>Gives the explanation's picture the size and place that suit it.</summary>
public sealed class BoosterImageResizer : Component
{
    protected override void OnEnable()
    {
        string name = Node.Get<Image>().Sprite?.Name ?? "";
        var (height, y) = name.Contains("RainbowHeartTutorial") ? (130.4f, -85.9f)
            : name.Contains("SpoonTutorial") || name.Contains("LadybirdTutorial") ? (122.5f, -61.25f)
            : (78, -74);
        Node.Sized(246, height).At(-2, y);
    }
}

/// <summary>Puts a bar in the top-left corner of its parent, or near the bottom-right one on a square screen.</summary>
public sealed class BoosterPopupPositioner(Image topBar) : Component
{
    protected override void OnEnable()
    {
        bool isSquare = Screen.Width == Screen.Height;
        topBar.Node.Pivot = isSquare ? Anchor.BottomLeft : Anchor.TopLeft;
        if (isSquare)
            topBar.Node.At(Anchor.BottomRight, -331, 83);
        else
            topBar.Node.At(Anchor.TopLeft, -30, -5);
    }
}

/// <summary>Shows the icon of the booster last chosen.</summary>
public sealed class SelectedBoosterIcon(Image image, Sprite[] icons, string[] names) : Component
{
    public void Refresh()
    {
        string name = XelboLabel.words["BoosterSelectedName"]().ToString();
        Log.Info("Refresh " + name);
        if (Array.IndexOf(names, name) is >= 0 and var index)
            image.Sprite = icons[index];
    }

    protected override void OnEnable() => Refresh();
}
