/*
 * Checks when routines begin, wait, resume and end, and what becomes of them when their owner is
 * hidden or destroyed or when they fail. The routines write the step number to the diary, so each
 * expected text tells both order and time.
 */
namespace Quillorant.Tests;

public class RoutineTests : BareStage
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoutineBeginsAtOnceAndItsCallerResumesInTheStepItEnds(bool runsApart)
    {
        var owner = Owner();
        owner.Run(Caller());
        Expect("inner 0");
        Step();
        Expect("inner 1, caller 1");

        IEnumerator Caller()
        {
            yield return runsApart ? owner.Run(Inner()) : Inner();
            Diary.Add($"caller {Frame.Count}");
        }

        IEnumerator Inner()
        {
            Diary.Add($"inner {Frame.Count}");
            yield return null;
            // Destruction waits for the end of the step, so both routines of this owner can still
            // finish in step 1.
            owner.Node.Destroy();
            Diary.Add($"inner {Frame.Count}");
        }
    }

    /// <summary>
    /// Half a second is 30 steps. At scale 2 game time needs only 15, and at 0 it stands still, so
    /// "game" isn't noted within 100 steps.
    /// </summary>
    [Theory]
    [InlineData(1, "real 30, game 30")]
    [InlineData(2, "game 15, real 30")]
    [InlineData(0, "real 30")]
    public void GameTimeIsScaledAndRealTimeIsNot(float scale, string expected)
    {
        Frame.TimeScale = scale;
        Owner().Run(NoteAfter("real", Wait.RealSeconds(0.5f)));
        Owner().Run(NoteAfter("game", Wait.Seconds(0.5f)));
        Step(100);
        Expect(expected);
    }

    [Fact]
    public void WaitForStartsCountingAgainWhenItsConditionBreaks()
    {
        // Unbroken, the wait would be over at about step 30. Step 20 breaks it, so the half second
        // is counted anew and ends in step 52.
        Owner().Run(NoteAfter("held", Utils.WaitFor(() => Frame.Count != 20, 0.5f)));
        Step(50);
        Expect("");
        Step(2);
        Expect("held 52");
    }

    [Fact]
    public void ShowingAgainNeverDoublesARoutine()
    {
        var owner = Owner();
        owner.Run(NoteAfter("lasting", null));
        for (int showing = 0; showing < 3; showing++)
        {
            // Hiding ends what RunWhileShown began, so showings 0 and 1 write nothing, while the
            // routine begun with Run outlasts all three.
            owner.Node.IsActive = false;
            owner.Node.IsActive = true;
            owner.RunWhileShown(NoteAfter($"showing {showing} at", null));
        }
        Step();
        Expect("lasting 1, showing 2 at 1");
    }

    [Fact]
    public void AFailureEndsOnlyItsOwnRoutineAndStrandsNoWaiter()
    {
        var owner = Owner();
        owner.Run(NoteAfter("waiter", owner.Run(Fail())));
        owner.Run(NoteAfter("other", null));
        Step();

        // The waiter goes on in the same step as the failure, after the finally block has run.
        Expect("tidied, waiter 1, other 1");
        Assert.Contains("Oops", Assert.Single(Device.Log.Errors));
        Device.Log.Errors.Clear();

        IEnumerator Fail()
        {
            try
            {
                yield return null;
                throw new InvalidOperationException("Oops");
            }
            finally
            {
                Diary.Add("tidied");
            }
        }
    }

    IEnumerator NoteAfter(string what, object? wait)
    {
        yield return wait;
        Diary.Add($"{what} {Frame.Count}");
    }
}
