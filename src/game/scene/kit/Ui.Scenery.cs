namespace Quillorant.Scene;

static partial class Ui
{
    /// <summary>Slowly turning rays, to go behind a prize.</summary>
    public static Node Sunburst(float size) => new Node("Sunburst").Sized(size).With(
        new Image(Sprite.Named("widgets/sunburst")) { Color = Color.Hex(0xFFD95A, 0.7f) },
        new LinearAnimatior { rotation = new(velocity: -6) });

    /// <summary>Grass and tulips along the foot of a dialog. Add it before the button that stands on it.</summary>
    public static Node Meadow()
    {
        const float Height = 72 * Theme.ArtScale;
        return Plate("widgets/meadow", DialogWidth + 12, Height).At(Anchor.Bottom, 0, Height / 2 + 22 - DialogFoot).Add(
            Picture("widgets/tulips", 58, 51).At(Anchor.BottomLeft, 31, 28),
            Picture("widgets/tulips", 58, 51).At(Anchor.BottomRight, -31, 28).Do(tulips => tulips.Scale = new(-1, 1)));
    }
}
