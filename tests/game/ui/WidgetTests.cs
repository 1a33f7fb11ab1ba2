/*
 * Checks small interface components on a bare node instead of the pages that use them. OnTop puts
 * the given components on one node, adds it to the running game's UI and returns it; the test then
 * runs frames or sends input and reads back position, colour, opacity or what was drawn.
 * Components that work together, such as a clip player and its animator, go into the same call
 * because they share the node. Slide makes short clips whose ends are easy to recognise in a
 * position.
 */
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
            // The element is drawn last, over its copies, so drawn[^1] is the origin for the
            // shifts. Shifts that are distinct and add up to zero show that the copies do not pile
            // up on one side.
            var drawn = game.Draw().FindAll(item => item.Text == "Outlined");
            var shifts = drawn[..^1].ConvertAll(item => item.Transform.Translation - drawn[^1].Transform.Translation);

            Assert.Equal([.. Enumerable.Repeat(effect.effectColor, copies), Red], drawn.Select(item => item.Shade.Start));
            Assert.Equal(copies, shifts.Distinct().Count());
            Assert.Equal(0, shifts.Aggregate(Vector2.Add).Length(), 0.01);
            // Removed before the next outline, whose label has the same text and would otherwise
            // be counted together with this one.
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
        // Released in the corner, away from the widget, so the tint must go without a click.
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

        // The clip covers 100 in 10 seconds. Started halfway and played at double speed, it goes
        // from 50 to 70 in one real second, while the fader, which follows game time, has not
        // moved.
        game.Run(1);
        Assert.Equal(1, node.Opacity);
        Assert.Equal(0, Vector2.Distance(new(70, 3 * (float)Frame.RealTime), node.LocalPosition), 0.01);

        Frame.TimeScale = 1;
        game.Run(1.1f);
        Assert.Equal(0, node.Opacity);
    }

    [Fact]
    public void WidgetsFollowTheMenuAndTheStoredSettings()
    {
        using var game = new TestGame();
        var (on, off) = (Sprite.Named("icons/tick"), Sprite.Named("icons/cross"));
        var (icon, slider, tint) = (new Image(), new Slider(), new ColorSwapper(Red, Color.White));
        slider.Changed += value => tint.SwapColor(value > 0);
        var follower = OnTop(icon, slider, tint, new MuteIcon(on, off), new SliderValueFromMemory("Music Volume"));
        OnTop(new ButtonDisabler(Stage.Find("Settings")!.Child("Menu"), follower));
        Assert.Equal((on, 0.8f, Red), (icon.Sprite, slider.Value, icon.Color));

        EventsMngr.SendOnUIChanges();
        Assert.False(follower.IsActive);
        // The follower is inactive while these settings change, so it has to pick them up when the
        // opened menu makes it active again.
        AudioAssistant.main.MuteButton();
        AudioAssistant.main.ChangeMusicVolume(0);
        game.Click("gear");
        Assert.Equal((true, off, 0f, Color.White), (follower.IsActive, icon.Sprite, slider.Value, icon.Color));
    }

    [Fact]
    public void APingPongGoesToAndFroAndIgnoresAHitOnItsWay()
    {
        using var game = new TestGame();
        var animator = new PingPongAnimator("Out", "Home");
        var node = OnTop(new ClipPlayer(Slide("Out", 10, 50), Slide("Home", 50, 10)), animator);
        Frame.TimeScale = 0;
        Assert.Equal(10, node.LocalPosition.X);
        // A clip lasts 0.2 seconds and the second hit comes after 0.1. Had that hit sent the
        // widget home, the first pass would not end at 50.
        foreach (float end in new[] { 50, 10 })
        {
            animator.Hit();
            game.Run(0.1f);
            animator.Hit();
            game.Run(0.2f);
            Assert.Equal(end, node.LocalPosition.X);
        }
    }

    [Fact]
    public void TheConnectionPanelOutstaysPageChangesUntilItIsHidden()
    {
        using var game = new TestGame();
        var message = new Label(new(20, Red));
        var view = new ConnectionView(message, "Minimize", "Maximize");
        var clips = new ClipPlayer(Slide("Minimize", 0, 50), Slide("Maximize", 50, 0));
        var panel = OnTop(new CPanel(), clips, message, view).Named("Connection").Hidden();
        // Registered with the assistant, so that the change to the Store page concerns this panel
        // too.
        UIAssistant.main.panels.Add(panel.Get<CPanel>());

        view.Show();
        view.ShowMessage("Offline");
        view.Minimize();
        view.Maximize();
        game.Click("BuyCoins");
        Assert.Equal(("Store", 50, true), (game.Page, panel.LocalPosition.X, game.Texts().Contains("Offline")));

        view.Hide();
        Assert.False(panel.IsActive);
    }

    /// <summary>
    /// A barSide of 1 expects the bar anchored at (1, 0) and 0 expects (0, 1). Of the three shapes,
    /// the square alone has the former.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 200, 30, 0)]
    [InlineData(500, 500, 25, 75, 1)]
    [InlineData(500, 1000, 0, 0, 0)]
    public void HelpPopupsAndBoosterBarsArePlacedByTheScreensShape(int width, int height, int left, int bottom, int barSide)
    {
        using var game = new TestGame();
        game.Resize(width, height);
        var bar = OnTop(new Image());
        var popup = OnTop(new HelpPopupResizer(), new BoosterPopupPositioner(bar.Get<Image>())).Stretched();
        game.Step(2);

        Assert.Equal(0, Vector2.Distance(new(left, bottom), popup.ScreenRect.Min), 0.1);
        Assert.Equal(new(barSide, 1 - barSide), bar.AnchorMin);
    }

    static AnimationClip Slide(string name, float from, float to) => new AnimationClip(name, 0.2f).X("", Curves.Linear(from, to));

    static Node OnTop(params Component[] components)
    {
        var node = new Node("Widget").Sized(100).Sorted(SortingLayer.UI, 99).With(components);
        Stage.Find("UI")!.Add(node);
        return node;
    }
}
