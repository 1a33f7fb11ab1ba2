/*
 * Plays a short clip and a burst of particles on an empty stage, and checks the clip's events and
 * final pose and how many particles are drawn.
 */
namespace Quillorant.Tests;

public class AnimationTests : BareStage
{
    [Theory]
    [InlineData(false, "begin a, middle a")]
    [InlineData(true, "begin a, middle a, begin a, middle a")]
    public void AClipSendsEachEventOnceATurnAndEndsOnItsLastPose(bool loops, string expected)
    {
        var clip = new AnimationClip("Slide", 0.5f) { Loops = loops }
            .X("", Curves.Linear(0, 4)).Event(0, "begin").Event(0.26f, "middle");
        var node = Watched("a").With(new ClipPlayer(clip)).Spawn();
        Step();
        Diary.Clear();

        node.Get<ClipPlayer>().Play();
        // 57 steps are 0.95 s. A looping clip is then 0.45 s into its second turn of 0.5 s, at
        // 0.45 / 0.5 * 4 = 3.6 and past the second "middle".
        Step(57);

        Expect(expected);
        Assert.Equal(loops ? 3.6f : 4, node.LocalPosition.X, 0.01f);
        Assert.Equal(loops, node.Get<ClipPlayer>().IsPlaying);
    }

    [Fact]
    public void ParticlesComeAndGoWithoutTouchingTheGamesDice()
    {
        var style = new ParticleStyle(12, Sprite.Named("effects/sparkle"));
        Stage.Load(new Node("Camera").With(new Camera()), new Node("Burst").With(new Particles(style)));
        var list = new DrawList();

        Step(5);
        Stage.Draw(list);
        Assert.Equal(12, list.Count);
        Step(60);
        Stage.Draw(list);
        Assert.Equal(0, list.Count);

        // The second stage has the same seed but no particles, so an equal first roll shows that
        // the burst took none from Dice.Play.
        ulong roll = Dice.Play.Next();
        Stage.Dispose();
        using var untouched = new Stage(Device.Boot(), seed: 1);
        Assert.Equal(roll, Dice.Play.Next());
    }
}
