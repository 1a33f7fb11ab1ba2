namespace Quillorant.Scene;

/// <summary>A pill at the top of every page while there is news of the saves. It takes no clicks, so play goes on under it.</summary>
static class SavingNoticeStrip
{
    const float Width = 410, Height = 60, BadgeSize = 44;

    // The face of the pill's art is 49 of its 68 units tall, and its middle is 5.5 above the middle of the art.
    const float ArtScale = Height / 49;

    static readonly AnimationClip Drop = new AnimationClip("Drop", 0.4f)
        .Opacity("", Curves.Keys((0, 0), (0.3f, 1)))
        .Y("", Curves.Overshoot(Height + 20, 0));

    static readonly AnimationClip Pop = new AnimationClip("Pop", 0.3f).Scale("", Curves.Overshoot(0.3f, 1));

    public static void AddTo(PageBook book)
    {
        var align = Services.Localisation.IsRightToLeft ? TextAlign.Right : TextAlign.Left;
        float textWidth = Width - BadgeSize - 52, textX = Ui.Onward * (BadgeSize + 10) / 2;
        var title = Ui.Label(Theme.OnCream(19) with { Align = align }, textWidth, 25).At(textX, 10);
        var reason = Ui.Label(Theme.OnCream(15) with { Align = align, Fill = Hue.Orange.Rim }, textWidth, 20).At(textX, -12);
        var notice = new Node("SavingNotice").Sized(Width, Height).At(Anchor.Top, 0, 0).Hidden()
            .Sorted(SortingLayer.UI, Depth.Notice)
            .Add(
                new Node("Pill").Sized(Width, Height).Animated(Drop).Add(
                    Ui.Plate("widgets/pill-cream", Width + 12 * ArtScale, 68 * ArtScale, ArtScale).At(0, -5.5f * ArtScale),
                    Badge().At(-Ui.Onward * (Width / 2 - BadgeSize / 2 - 12), 1),
                    title,
                    reason),
                new Node("Badge").Sized(BadgeSize).Animated(Pop).Add(Badge()));
        book.Canvas.Add(notice);
        book.Canvas.With(new SavingNotice(notice, title.Get<Label>(), reason.Get<Label>(), MapPage.Bar(book), book.Dim.Node));
    }

    static Node Badge() =>
        Ui.Picture("widgets/badge-red", BadgeSize).Add(Ui.Label(Theme.On(Hue.Red, 28), BadgeSize, BadgeSize, "!").At(0, 2));
}
