/*
 * Builds the map's locations from a MapPlan, and the level button. Locations turns each plan into
 * a template with its height, its buttons' heights and a function that builds its nodes. Plans
 * give points in art units from the top left, while a built location has its origin at the bottom
 * centre and is scaled to the world as a whole.
 */
namespace Quillorant.Scene;

/// <summary>The map's locations and level buttons, laid out in the units of their art.</summary>
static class MapTemplates
{
    const float WorldScale = 0.01f;
    const float ButtonBox = 116;

    /// <summary>Neighbours overlap by this much, or a hairline could show between them.</summary>
    const float Seam = 3;

    /// <summary>
    /// The first look also styles a new button's number, so the list can't be empty.
    /// </summary>
    static readonly LevelButton.Look[] Looks =
    [
        LookOf(FieldTarget.None, Hue.Orange), LookOf(FieldTarget.Jelly, Hue.Pink), LookOf(FieldTarget.Block, Hue.Blue),
        LookOf(FieldTarget.Color, Hue.Green), LookOf(FieldTarget.SugarDrop, Hue.Purple), LookOf(FieldTarget.Jam, Hue.Red),
    ];

    /// <summary>
    /// The paths must match the node names given in Button. BG swells around 1.3 and the marker
    /// bobs around 110 above the centre.
    /// </summary>
    static readonly AnimationClip Beckon = new AnimationClip("Current", 1.6f) { Loops = true }
        .Scale("BG", Curves.Wave(1.3f, 0.035f))
        .Y("Highlight/Marker", Curves.Wave(110, 7));

    /// <summary>
    /// The values serve as sorting orders, so the order of declaration is the drawing order, back
    /// to front.
    /// </summary>
    enum Order { Land, Rays, Buttons, Marker }

    public static IEnumerable<Template> All() => [new("LevelButton", Button)];

    public static LocationTemplate[] Locations(MapPlan map) =>
        [.. map.Locations.Select((plan, number) => Location(plan, isLast: number == map.Locations.Count - 1))];

    static LocationTemplate Location(LocationPlan plan, bool isLast)
    {
        var size = Sprite.Named(plan.Art).Size;
        return new(size.Y * WorldScale, plan.Buttons.Length, HeightOf, Sprite.Named(plan.Backdrop), Build);

        // Flips the point to a height above the location's bottom, in world units. With art 2000
        // high and a button at 500 from the top, it is 1500 * 0.01 = 15.
        float HeightOf(int place) => (size.Y - plan.Buttons[place][1]) * WorldScale;

        // No WorldScale here, as the parent node applies it. With art 1000 wide, an x of 300
        // becomes -200.
        Node Place(float[] point) => new Node("Place").At(point[0] - size.X / 2, size.Y - point[1]);

        // The plate is centred and Seam taller than the location, so it sticks out by 1.5 at
        // either end. The arguments of Add run before With, so bottom and top are set when
        // MapLocation takes them.
        Node Build() => new Node("Location").Scaled(WorldScale)
            .Add(
                new Node("Bottom").As(out var bottom),
                new Node("Top").At(0, size.Y).As(out var top),
                Ui.Plate(plan.Art, size.X, size.Y + Seam).At(0, size.Y / 2).Drawn(Order.Land),
                new Node("Buttons").Drawn(Order.Buttons).Add([.. plan.Buttons.Select(Place)]))
            .Add(isLast ? [MoreLevels().At(0, size.Y - 230)] : [])
            .With(new MapLocation(bottom, top));
    }

    static Node MoreLevels() => Ui.Label(Theme.On(Hue.Purple, 56) with { Wraps = true }, 860, 170)
        .With(new MoreLevelsComing())
        .With(new SetSortingLayer(SetSortingLayer.RendererType.Mesh, SortingLayer.Map, (int)Order.Buttons));

    static Node Button()
    {
        var stars = new ScoreStarFromMemory(
            Sprite.Named("map/stars-1"), Sprite.Named("map/stars-2"), Sprite.Named("map/stars-3"));
        // The background starts with the locked picture, and locked_sprite is read back from it,
        // so that art is named only once. The same stars component sits on its node and in the
        // LevelButton.
        return new Node("LevelButton") { Tag = "LevelButton" }.Sized(ButtonBox + 12)
            .Add(
                Ui.Picture("map/button-locked", ButtonBox).Named("BG").As(out Image background).Add(
                    Ui.Label(Looks[0].Number, 68, 56).At(0, 1).As(out Label number),
                    new Node("Stars").Sized(120, 60).At(0, 62).With(new Image(), stars)),
                new Node("Highlight").Hidden().As(out var highlight).Add(
                    Ui.Picture("map/rays", 300).Drawn(Order.Rays).With(new LinearAnimatior { rotation = new(velocity: -14) }),
                    Ui.Picture("map/marker", 108).Named("Marker").Drawn(Order.Marker)))
            .With(new HitArea(), new ClipPlayer(Beckon) { UsesRealTime = true }, new LevelButton
            {
                stars = stars,
                level_number = number,
                background = background,
                locked_sprite = background.Sprite!,
                Looks = Looks,
                Highlight = highlight,
            });
    }

    static LevelButton.Look LookOf(FieldTarget target, Hue hue) =>
        new(target, Sprite.Named($"map/button-{hue.Name}"), Theme.On(hue, 46));

    static Node Drawn(this Node node, Order order) => node.Sorted(SortingLayer.Map, (int)order);
}
