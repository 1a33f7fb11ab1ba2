/*
 * Checks that pointer and key events posted together before a step still reach the game one after
 * another, and that a key press is used up by the first to take it.
 */
namespace Quillorant.Tests;

public class InputTests : BareStage
{
    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 0)]
    public void EveryClickInsideOneFrameIsSeenUnlessThePanelIsHiding(bool isInteractive, int expected)
    {
        int clicks = 0;
        var button = new Button();
        button.Clicked += () => clicks++;
        new Node("Panel") { IsInteractive = isInteractive }
            .With(new Canvas(Screen.Size)).Add(new Node("Button").Sized(50).With(button)).Spawn();

        for (int i = 0; i < 20; i++)
        {
            Input.PostMouse(PointerPhase.Pressed, Screen.Size / 2);
            Input.PostMouse(PointerPhase.Released, Screen.Size / 2);
        }
        // 20 clicks are 40 events, and 60 steps leave room for one event a step.
        Step(60);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void AWholeSwipeInsideOneFrameIsSeenWhileHeld()
    {
        new Node("Finger").With(new EachStep(() => Diary.Add($"{Input.MousePosition.X} {Input.MouseHeld}"))).Spawn();
        Input.PostMouse(PointerPhase.Pressed, new(10));
        Input.PostMouse(PointerPhase.Moved, new(50));
        Input.PostMouse(PointerPhase.Moved, new(90));
        Input.PostMouse(PointerPhase.Released, new(90));
        // The press gets a step of its own, the two moves share the next, which sees only 90, and
        // the release waits for the third.
        Step(3);
        Expect("10 True, 90 True, 90 False");
    }

    [Fact]
    public void OneEscapeDoesOneThing()
    {
        Stage.Load(Listener("first"), Listener("second"));
        Input.PostKey(Key.Escape, true);
        Input.PostKey(Key.Escape, false);
        Step(3);
        Expect("first");

        Node Listener(string name) => new Node(name).With(new EachStep(() =>
        {
            if (Input.TakeKeyDown(Key.Escape))
                Diary.Add(name);
        }));
    }
}
