namespace Quillorant.Probe;

/// <summary>The least that MonoGame can do: one colour in a window of the game's size.</summary>
sealed class EmptyWindow : Xna.Game
{
    EmptyWindow() => _ = new Xna.GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };

    public static int Show()
    {
        using var window = new EmptyWindow();
        window.Run();
        return 0;
    }

    protected override void Draw(Xna.GameTime gameTime) => GraphicsDevice.Clear(Xna.Color.Magenta);
}
