namespace Quillorant;

/// <summary>Gives the image on its node one colour for on and another for off.</summary>
public sealed class ColorSwapper(Color enabledColor, Color disabledColor) : Component
{
    public void SwapColor(bool isEnabled) => Node.Get<Image>().Color = isEnabled ? enabledColor : disabledColor;
}

/// <summary>A button whose images darken while it is pressed.</summary>
public sealed class TintedButton : Button
{
    static readonly Color Darker = new(0.75f, 0.75f, 0.75f);

    List<(Image Image, Color AtRest)>? darkened;

    protected override void OnStep()
    {
        base.OnStep();
        Darken(IsPressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Darken(false);
    }

    void Darken(bool dark)
    {
        if (dark == (darkened != null))
            return;
        darkened ??= Node.FindAllBelow<Image>().ConvertAll(image => (image, image.Color));
        foreach (var (image, atRest) in darkened)
            image.Color = dark ? atRest * Darker : atRest;
        if (!dark)
            darkened = null;
    }
}

/// <summary>Fades its node in or out, on game time.</summary>
public sealed class Fader(float duration) : Component
{
    Routine? fading;

    public void FadeIn() => FadeTo(1);

    public void FadeOut() => FadeTo(0);

    void FadeTo(float opacity)
    {
        fading?.Stop();
        fading = Run(Fade(Node.Opacity, opacity));
    }

    IEnumerator Fade(float from, float to)
    {
        for (float time = 0; time < duration; time += Frame.Delta)
        {
            Node.Opacity = Maths.Lerp(from, to, time / duration);
            yield return null;
        }
        Node.Opacity = to;
    }
}
