/*
 * Checks the order in which nodes and components are created, enabled, started, stepped and
 * destroyed, and how nodes change parents or are made from templates. Where order matters, Witness
 * and EachStep write to the diary and Expect compares it.
 */
namespace Quillorant.Tests;

public class LifeCycleTests : BareStage
{
    [Fact]
    public void AllAreCreatedBeforeAnyIsEnabledOrStarted()
    {
        // Children are created along with their parent, so "hidden" comes before "b", but while
        // hidden it's neither enabled nor started.
        Stage.Load(Watched("a").Add(Watched("hidden").Hidden()), Watched("b"));
        Expect("create a, create hidden, create b, enable a, enable b");
        Step(2);
        Expect("start a, start b");
    }

    [Fact]
    public void ACopyIsEnabledAtOnceAndStartsBeforeItsFirstStep()
    {
        new Node("Maker").With(new EachStep(() =>
        {
            // Only the first step makes a copy. Two steps then give a single "step" entry, as the
            // copy isn't stepped in the step that made it.
            if (Frame.Count > 1)
                return;
            Watched("copy").With(new EachStep(() => Diary.Add("step"))).Spawn();
            Diary.Add("made");
        })).Spawn();

        Step(2);
        Expect("create copy, enable copy, made, start copy, step");
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheStepAndHappensOnce()
    {
        var node = Watched("a").Add(Watched("child").As(out var child)).Spawn();
        var routine = child.Get<Witness>().Run(Idle());
        Step();
        Diary.Clear();

        // The repeated calls, one of them on a child that goes with its parent anyway, must add no
        // entries. Both nodes are disabled before either is destroyed.
        node.Destroy();
        node.Destroy();
        child.Destroy();
        Assert.True(child.IsAlive());
        Step(2);

        Expect("disable a, disable child, destroy a, destroy child");
        Assert.Null(child.Get<Witness>().IfAlive());
        Assert.True(routine.IsOver);
        Assert.Equal(0, Stage.RoutineCount);

        static IEnumerator Idle()
        {
            yield return Wait.Seconds(100);
        }
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheOthersGoOnInOrder()
    {
        Stage.Load(
            new Node("First").With(new EachStep(() => Diary.Add("first"))),
            new Node("Faulty").With(new EachStep(() => throw new InvalidOperationException("Oops"))),
            new Node("Last").With(new EachStep(() => Diary.Add("last"))));
        Step();

        Expect("first, last");
        Assert.Contains("Faulty", Assert.Single(Device.Log.Errors));
        Device.Log.Errors.Clear();
    }

    [Fact]
    public void APieceIsStillOnItsCellAfterReparentingUnderATurnedBoard()
    {
        Node from = new Node("From").At(3.5f, -4.5f), to = new Node("To").At(3.5f, -5.5f), piece = new("Piece");
        new Node("Board").At(0.3f, 10).Scaled(0.7f).Turned(37).Add(from.Add(piece), to).Spawn();

        piece.Reparent(to);
        // The piece keeps its place on the board, one unit above the new cell. The checks are
        // exact: a scale of 0.7 and a turn of 37 may leave no rounding error in x, nor any after
        // the way back.
        Assert.False(piece.IsAtOrigin);
        Assert.Equal(0, piece.LocalPosition.X);
        piece.Reparent(from);
        Assert.True(piece.IsAtOrigin);
    }

    [Fact]
    public void TemplatesAreFoundByNameAndMistakesAreNamed()
    {
        ContentAssistantItem sweet = new(new("Sweet", () => Watched("draft")), "Test");
        var content = new ContentAssistant([sweet, sweet]);
        new Node("Content").With(content).Spawn();
        Assert.Contains("Sweet", Assert.Single(Device.Log.Errors));
        Device.Log.Errors.Clear();

        Assert.Equal(new(1, 2), content.GetItem("Sweet", new(1, 2)).Position);
        Expect("create Sweet, enable Sweet");
        // Without a position an unknown name gives null; with one it throws.
        Assert.Null(content.GetItem("Sour"));
        Assert.Contains("Sour", Assert.Throws<KeyNotFoundException>(() => content.GetItem("Sour", Vector2.Zero)).Message);
    }
}
