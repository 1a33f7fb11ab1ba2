/*
 * Fills the background sorting layer with a meadow picture and falling petals, under a camera node
 * of its own. AddTo builds the camera and petals first because the disabler needs both nodes, and
 * the tree shows only while the map's node is inactive.
 */
namespace Quillorant.Scene;

/// <summary>The landscape behind the board, which the map covers whenever it is shown.</summary>
static class Backdrop
{
    /// <summary>
    /// Negative angles point downwards, here slanting to one side. A petal that lives 10 seconds
    /// fades in over the first 1.5 and starts fading out at 8.
    /// </summary>
    static readonly ParticleStyle Petals = new(12, Art.Effect("petal"))
    {
        Loops = true,
        Life = (9, 14),
        Speed = (22, 40),
        Angle = (-70, -30),
        Size = (12, 20),
        Spin = (-70, 70),
        Area = new(1400, 700),
        SizeOverLife = Curves.Linear(1, 1),
        OpacityOverLife = Curves.Keys((0, 0), (0.15f, 0.9f), (0.8f, 0.9f), (1, 0)),
    };

    public static void AddTo(PageBook book)
    {
        var sky = new Node("BackgroundCamera").With(new Camera { Layer = "Backdrop", Background = Theme.Shadow });
        var petals = Ui.Shower(Petals);
        var picture = new Node("Picture").Stretched()
            .With(new Image(fit: ImageFit.Cover), new FieldBackground(Sprite.Named("backdrops/meadow")));
        var canvas = new Canvas(PageBook.CanvasSize) { Sorting = new(SortingLayer.Background) };
        book.Roots.Add(new Node("Backdrop")
            .With(canvas, new BackgoundCameraDisabler(sky, petals), new ShownWhile(() => !book.Map.Node.IsActive))
            .Add(new Node("Scenery").Stretched().Add(sky, picture, petals)));
    }
}
