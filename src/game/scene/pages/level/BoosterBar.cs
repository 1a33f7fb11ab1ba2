/*
 * Builds the strip of booster buttons that the field layouts place, upright or lying down, and
 * holds the measurements that BoosterPage sizes its cards from. Booster fills in a plain button
 * and Ring draws it and attaches it to a pressable node.
 */
namespace Quillorant.Scene;

/// <summary>The five boosters that are used during a level.</summary>
static class BoosterBar
{
    public const float Across = 92;
    /// <summary>
    /// Comes to 460 for five buttons, so it has to change with the number of rings in Build.
    /// </summary>
    public const float Length = 5 * Across;

    public static Node Build(bool vertical)
    {
        // Made by hand because it sends a message instead of naming a tool, and because
        // BoosterShake must hold the same instance that Ring attaches.
        var shaker = new BoosterButton
        {
            boosterItemId = "shaker",
            BoostersInfoImage = Goods.TutorialOf("shaker"),
            type = BoosterButton.BoosterButtonType.Message,
            value = nameof(BoosterShake.BoosterActivate),
        };
        return new Node("BoosterBar").Sized(vertical ? Across : Length, vertical ? Length : Across).Add(
            new Node("Buttons").Stretched().With(new BoosterList(), new Row(8) { IsVertical = vertical }).Add(
                Ring(Booster("spoon", "BoosterCut")),
                Ring(Booster("finger", "BoosterFinger")),
                Ring(Booster("hand", "BoosterSwitch")),
                Ring(shaker).With(new BoosterShake { booster = shaker }),
                Ring(Booster("ladybird"))));
    }

    static BoosterButton Booster(string id, string tool = "") =>
        new() { boosterItemId = id, logic_content = tool, BoostersInfoImage = Goods.TutorialOf(id) };

    /// <summary>
    /// The click action is null, so the attached BoosterButton is what gives a press its meaning.
    /// The ring art comes to about 111 by 115, wider than the 84 square it sits on.
    /// </summary>
    static Node Ring(BoosterButton booster) => Ui.Pressable(
        booster.boosterItemId, 84, 84, null,
        Ui.Picture("widgets/booster-ring", 128 * 0.87f, 132 * 0.87f).At(0, -5),
        Ui.Picture(Goods.IconOf(booster.boosterItemId), 62).At(0, 2),
        Ui.Badge().At(28, -25)).With(booster);
}
