/*
 * Checks small helpers for sides, timers and pairs, and that a restarted game leaves no extra
 * listeners on the static event hub. The side helpers are tested against one another through their
 * offsets rather than against a table, so a change to one must keep the rest in step.
 */
namespace Quillorant.Tests;

public class UtilsTests
{
    [Fact]
    public void TheSideHelpersAgreeWithOneAnother()
    {
        foreach (var side in Utils.allSides)
        {
            var offset = Offset(side);
            Assert.Equal(-offset, Offset(Utils.MirrorSide(side)));
            Assert.Equal(offset, Offset(Utils.SideHorizontal(side)) + Offset(Utils.SideVertical(side)));
            Assert.Equal(0, Maths.SignedAngle(offset, Maths.Direction(Utils.SideToAngle(side))), 0.01f);
            // One step turns a side by -45 degrees, so -10 steps make 450, which is 90 after a
            // full turn and also covers negative and oversized counts.
            Assert.Equal(-45, Maths.SignedAngle(offset, Offset(Utils.RotateSide(side, 1))), 0.01f);
            Assert.Equal(90, Maths.SignedAngle(offset, Offset(Utils.RotateSide(side, -10))), 0.01f);
        }
        Assert.Equal(Side.Null, Utils.MirrorSide(Side.Null));

        static Vector2 Offset(Side side) => new(Utils.SideOffsetX(side), Utils.SideOffsetY(side));
    }

    /// <summary>
    /// Minutes never roll over into hours: 6001 seconds read 100:01.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(0.1f, "00:01")]
    [InlineData(59.5f, "01:00")]
    [InlineData(6001, "100:01")]
    public void TimersRoundUp(float seconds, string expected) => Assert.Equal(expected, Utils.ToTimerFormat(seconds));

    [Fact]
    public void APairIsTheSameEitherWayRound() =>
        Assert.Equal(2, new HashSet<Pair> { new("a", "b"), new("b", "a"), new("a", "a") }.Count);

    [Fact]
    public void NoListenerOfTheEventHubOutlivesARun()
    {
        using var game = new TestGame();
        // The delegates behind static events sit in private static fields, hence the reflection; a
        // field without listeners counts as null.
        var hub = typeof(EventsMngr).GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic);
        var first = Listeners();
        game.Restart();

        Assert.Equal(first, Listeners());

        List<(string, int?)> Listeners() =>
            [.. hub.Select(field => (field.Name, (field.GetValue(null) as Delegate)?.GetInvocationList().Length))];
    }
}
