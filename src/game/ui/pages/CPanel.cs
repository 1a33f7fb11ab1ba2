namespace Quillorant;

/// <summary>A part of a page. Its clips run on real time, so popups come and go while the game is frozen.</summary>
public sealed class CPanel : Component
{
    /// <summary>How many panels are showing or hiding. Above 0 the interface is busy and refuses page changes.</summary>
    public static int uiAnimation;

    /// <summary>A frozen panel isn't hidden by page changes.</summary>
    public bool freez;

    ClipPlayer? anim;
    Routine? playback;

    public string show { get; init; } = "";
    public string hide { get; init; } = "";
    public string currentClip { get; private set; } = "";

    public bool isPlaying
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            uiAnimation += value ? 1 : -1;

            // A click on a moving panel could pay or charge without the page changing after it.
            Node.IsInteractive = !value;
        }
    }

    public static Wait UntilAtRest() => Wait.Until(static () => uiAnimation <= 0);

    public void SetVisible(bool visible, bool immediate = false)
    {
        if (Node.IsActive == visible)
            return;
        currentClip = visible ? show : hide;
        if (visible || currentClip == "")
            Node.IsActive = visible;
        if (currentClip == "")
            return;
        if (immediate)
            Finish(Clip(currentClip));
        else
            Play(currentClip);
    }

    public void Play(string clip)
    {
        playback?.Stop();
        playback = Run(PlayRoutine(Clip(clip)));
    }

    public void PlayClip(string clip)
    {
        if (!isPlaying)
            Play(clip);
    }

    protected override void OnCreate() => anim = Node.Find<ClipPlayer>();

    protected override void OnEnable() => freez = false;

    protected override void OnDestroy() => isPlaying = false;

    IEnumerator PlayRoutine(AnimationClip clip)
    {
        isPlaying = true;
        for (float time = 0; time < clip.Length;)
        {
            time += Frame.RealDelta;
            clip.Sample(Node, time);
            yield return null;
        }
        isPlaying = false;
        Finish(clip);
    }

    void Finish(AnimationClip clip)
    {
        clip.Sample(Node, clip.Length);
        if (clip.Name == hide)
            Node.IsActive = false;
    }

    AnimationClip Clip(string name) => anim?.Find(name) ?? throw new InvalidOperationException($"{Node} has no clip \"{name}\".");
}
