/*
 * Builds a row of four booster tiles as a tree of nodes. Tile stacks a locked, a selected and an
 * unselected look with one icon, then passes the latter three to both SUBoosterButton and
 * SUBoosterLocker, so the two components work on the same nodes.
 */
namespace Quillorant.Scene;

/// <summary>The four boosters that a level can be started with.</summary>
static class StartBoosterRow
{
    /// <summary>
    /// The centres lie 82 apart and even about the middle, so tiles 76 wide leave gaps of 6.
    /// </summary>
    public static Node Build() => new Node("StartBoosters").Sized(Ui.DialogWidth, 84).Add(
        Tile("bombs", unlockFrom: 5).At(-123, 0),
        Tile("ladybird", unlockFrom: 8).At(-41, 0),
        Tile("rainbow", unlockFrom: 12).At(41, 0),
        Tile("squareMatch", unlockFrom: 16).At(123, 0));

    static Node Tile(string id, int unlockFrom)
    {
        string unlocksAt = Services.Localisation.Translate("Booster/UnlocksAt", unlockFrom);

        var locked = new Node("Locked").Add(
            Plate("locked"),
            Ui.Plate("widgets/pill-slate", 66, 22).At(0, -29),
            Ui.Label(new(13, Color.White), 56, 20, unlocksAt).At(0, -29));
        var selected = new Node("Selected").Add(Plate("green"), OverIcon(Ui.Picture("icons/tick", 32)));
        var unselected = new Node("Unselected").Add(Plate("gold"), OverIcon(Ui.Badge(size: 33)));
        var icon = Ui.Picture(Goods.IconOf(id), 54).Named("Icon").At(0, 4);

        var tile = Ui.Pressable(id, 76, 78, null, locked.Hidden(), selected, unselected, icon).With(
            new SUBoosterButton(selected, unselected) { boosterItemId = id, BoostersInfoImage = Goods.TutorialOf(id) },
            new SUBoosterLocker(icon.Get<Image>(), selected, unselected)
            {
                unlockFrom = unlockFrom,
                lockedIcon = Sprite.Named("widgets/lock"),
            });
        // Runs when the button's state changes, not at build time, so a new tile starts with the
        // locked look hidden and the icon at full scale.
        tile.Get<Button>().InteractableChanged += isOpen => (locked.IsActive, icon.Scale) = (!isOpen, new(isOpen ? 1 : 0.8f));
        return tile;
    }

    static Node Plate(string look) => Ui.Picture($"widgets/tile-{look}", 86, 89).At(0, -1);

    static Node OverIcon(Node corner) => corner.At(26, -24).Sorted(SortingLayer.UI, Depth.Popup + 1);
}
