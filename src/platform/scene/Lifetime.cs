namespace Quillorant.Platform;

/// <summary>Removes its node after some seconds of game time.</summary>
public sealed class Lifetime(float seconds) : Component
{
    protected override void OnCreate() => Run(Expire());

    IEnumerator Expire()
    {
        yield return Wait.Seconds(seconds);
        Node.Destroy();
    }
}
