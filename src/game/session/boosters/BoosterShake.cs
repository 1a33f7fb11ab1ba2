namespace Quillorant;

/// <summary>Reshuffles the board, whether or not it has moves.</summary>
public sealed class BoosterShake : Component, IReceiver
{
    public static bool busy;

    public BoosterButton? booster { get; init; }

    public void BoosterActivate()
    {
        // As a routine of the level's play, it ends when the level is left.
        if (!busy)
            SessionAssistant.main.Run(Shake());
    }

    bool IReceiver.Receive(string message, object? argument)
    {
        if (message != nameof(BoosterActivate))
            return false;
        BoosterActivate();
        return true;
    }

    static IEnumerator Shake()
    {
        var session = SessionAssistant.main;
        busy = true;
        try
        {
            yield return session.UntilTrulyIdle(0.1f);
            if (session.outOfLimit)
                yield break;
            yield return session.Shuffle(true);
            if (session.isPlaying)
                BoosterControl.Spend("shaker");
        }
        finally
        {
            busy = false;
        }
    }
}
