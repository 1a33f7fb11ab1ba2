namespace Quillorant.Tests;

public class WidgetTests
{
    static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void OutlinesGoBehindTheElementAndAllRoundIt()
    {
        using var game = new TestGame();
        (ModifiedShadow, int)[] outlines = [(new Outline8(), 8), (new BoxOutline(2, 1), 14), (new CircleOutline(), 10)];
        foreach (var (effect, copies) in outlines)
        {
            var node = OnTop(new Label(new(20, Red), "Outlined"), effect);
            var drawn = game.Draw().FindAll(item => item.Text == "Outlined");
            var shifts = drawn[..^1].ConvertAll(item => item.Transform.Translation - drawn[^1].Transform.Translation);

            Assert.Equal([.. Enumerable.Repeat(effect.effectColor, copies), Red], drawn.Select(item => item.Shade.Start));
            Assert.Equal(copies, shifts.Distinct().Count());
            Assert.Equal(0, shifts.Aggregate(Vector2.Add).Length(), 0.01);
            node.DestroyNow();
        }
    }

    [Fact]
    public void ATintedButtonIsDarkOnlyWhileHeldAndClicksOnlyWhenReleasedInside()
    {
        using var game = new TestGame();
        var (button, image, clicks) = (new TintedButton(), new Image { Color = Red }, 0);
        button.Clicked += () => clicks++;
        var centre = OnTop(button, image).ScreenRect.Centre;

        game.Point(PointerPhase.Pressed, centre);
        game.Step(5);
        Assert.InRange(image.Color.R, 0.5f, 0.9f);
        game.Point(PointerPhase.Released, Vector2.Zero);
        game.Step();
        Assert.Equal((Red, 0), (image.Color, clicks));
        game.Click(centre);
        Assert.Equal((Red, 1), (image.Color, clicks));
    }

    [Fact]
    public void WhileTheGameIsFrozenFadesWaitAndRealTimeMotionGoesOn()
    {
        using var game = new TestGame();
        Frame.TimeScale = 0;
        game.Step();
        var fader = new Fader(1);
        var slide = new AnimationClip("Slide", 10) { Loops = true }.X("", Curves.Linear(0, 100));
        var node = OnTop(
            fader, new ClipPlayer(slide) { PlaysOnEnable = true }, new AnimationSpeed(2, 0.5f, realTimeScale: true),
            new LinearAnimatior { positionY = new(velocity: 3) });
        fader.FadeOut();

        game.Run(1);
        Assert.Equal(1, node.Opacity);
        Assert.Equal(0, Vector2.Distance(new(70, 3 * (float)Frame.RealTime), node.LocalPosition), 0.01);

        Frame.TimeScale = 1;
        game.Run(1.1f);
        Assert.Equal(0, node.Opacity);
    }

    static Node OnTop(params Component[] components)
    {
        var node = new Node("Widget").Sized(100).Sorted(SortingLayer.UI, 99).With(components);
        Stage.Find("UI")!.Add(node);
        return node;
    }
}
