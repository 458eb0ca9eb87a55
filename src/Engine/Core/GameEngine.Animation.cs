namespace Swarmbreaker.Engine;

public sealed partial class GameEngine
{
    private AnimationLibrary? animations;

    /// <summary>Skeletal rigs and animator state machines by name, read from beside the sprites on first use.</summary>
    public AnimationLibrary Animations => animations ??= new AnimationLibrary(this);
}
