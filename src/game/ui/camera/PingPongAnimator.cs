namespace Quillorant;

/// <summary>Plays two clips in turn, one for each hit, on real time. It starts out resting where the second ends.</summary>
public sealed class PingPongAnimator(string ping, string pong) : Component
{
    ClipPlayer anim = null!;

    public string to { get; private set; } = "pong";

    public void Hit()
    {
        if (anim.IsPlaying)
            return;
        to = to == "pong" ? "ping" : "pong";
        anim.Play(to == "pong" ? pong : ping);
    }

    protected override void OnCreate()
    {
        anim = Node.Get<ClipPlayer>();
        anim.UsesRealTime = true;
        anim.Play(pong);
        anim.Stop();
    }
}
