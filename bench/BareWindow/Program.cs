using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

using var window = new BareWindow();
window.Run();

/// <summary>A 540x960 window that clears one frame, shows it and exits: what any start of ours costs at least.</summary>
internal sealed class BareWindow : Game
{
    private readonly GraphicsDeviceManager graphics;
    private int frames;

    public BareWindow()
    {
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            PreferMultiSampling = false,
            IsFullScreen = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        if (++frames >= 1) Exit();
    }
}
