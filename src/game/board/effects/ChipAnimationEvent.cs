namespace Quillorant;

/// <summary>What a piece's clips can ask for as they play.</summary>
public sealed class ChipAnimationEvent : Component, IReceiver
{
    const float CrossFadeTime = 0.2f;

    public void PlayAnimation(string name) => Node.Get<ClipPlayer>().CrossFade(name, CrossFadeTime);

    public void DestroySelf() => Node.Destroy();

    public void SoundShot(string name) => AudioAssistant.Shot(name);

    /// <summary>Makes an effect where the piece is, and over it even if it has left the board for the display.</summary>
    public void MakeEffect(string template)
    {
        var effect = ContentAssistant.main.GetItem(template, Node.Position);
        if (Node.Sorting is { Layer: SortingLayer.UI })
            effect.Sorting = Node.Sorting;
    }

    /// <summary>Sends an effect out through each of the piece's muzzles.</summary>
    public void Fire(string template)
    {
        foreach (var muzzle in Node.FindAllBelow<Muzzle>())
            ContentAssistant.main.GetItem(template, Node.Position).Rotation = muzzle.Node.Rotation;
    }

    public bool Receive(string message, object? argument)
    {
        switch (message, argument)
        {
            case (nameof(PlayAnimation), string name): PlayAnimation(name); break;
            case (nameof(DestroySelf), _): DestroySelf(); break;
            case (nameof(SoundShot), string name): SoundShot(name); break;
            case (nameof(MakeEffect), string template): MakeEffect(template); break;
            case (nameof(Fire), string template): Fire(template); break;
            default: return false;
        }
        return true;
    }
}

/// <summary>Marks a child of a piece as pointing the way in which the piece fires.</summary>
public sealed class Muzzle : Component;
