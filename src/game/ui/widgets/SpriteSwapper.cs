namespace Qest.Utils.Sprites;

/// <summary>Gives images their look for on or for off.</summary>
public sealed class SpriteSwapper(params (Image Image, Sprite Enabled, Sprite Disabled)[] swaps) : Component
{
    public void SwapSprite(float slider) => SwapSprite(Maths.Round(slider) == 1);

    public void SwapSprite(bool isEnabled)
    {
        foreach (var (image, enabled, disabled) in swaps)
            image.Sprite = isEnabled ? enabled : disabled;
    }
}
