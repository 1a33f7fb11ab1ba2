namespace Quillorant;

public sealed partial class Chip : IAnimateChip
{
    const string HintClip = "Flashing";

    /// <summary>A clip this near its start, in seconds, can be stopped without a visible jump.</summary>
    const float NearStart = 0.1f;

    ClipPlayer anim = null!;

    public string[] GetClipNames() => [HintClip, "Awake", "Hit"];

    public void Play(string name) => anim.Play(name);

    public void Stop(string name)
    {
        if (IsPlaying(name))
            anim.Stop();
    }

    public bool IsPlaying(string name) => anim.IsPlayingClip(name);

    public bool IsPlaying() => anim.IsPlaying;

    /// <summary>Lets a clip come round to its start, and stops it there.</summary>
    public void Complete(string name) => Run(Completing(name));

    /// <summary>Flashes as a hint until the event counter moves on.</summary>
    public void Flashing(int eventCount) => Run(FlashDuring(eventCount));

    public void OnHit()
    {
        AudioAssistant.Shot("ChipHit");
        if (!IsPlaying())
            Play("Hit");
    }

    /// <summary>Waits for the end of a clip, if it is playing.</summary>
    internal Wait UntilPlayed(string name) => Wait.Until(() => !IsPlaying(name));

    internal Wait UntilStill() => anim.UntilStopped();

    IEnumerator FlashDuring(int eventCount)
    {
        Play(HintClip);
        while (eventCount == SessionAssistant.main.eventCount)
        {
            if (!IsPlaying() && !destroying)
                Play(HintClip);
            yield return null;
        }
        Complete(HintClip);
    }

    IEnumerator Completing(string name)
    {
        while (IsPlaying(name) && anim.Time % anim.Find(name)!.Length > NearStart)
            yield return null;
        if (!IsPlaying(name))
            yield break;
        anim.Time = 0;
        yield return null;
        Stop(name);
    }
}
