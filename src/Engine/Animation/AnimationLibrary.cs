namespace Swarmbreaker.Engine;

/// <summary>
/// The animation data of one engine, read on first use from beside the sprites: <c>sprites/NAME.anim.json</c>
/// (skeletal rigs and frame sequences) and <c>sprites/NAME.controller.json</c> (animator state machines). A file
/// is read once; a broken one is reported once and its fallback is kept.
/// </summary>
public sealed class AnimationLibrary
{
    private readonly GameEngine engine;
    private readonly Dictionary<string, SkeletonData> skeletons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorController> controllers = new(StringComparer.Ordinal);

    internal AnimationLibrary(GameEngine engine) => this.engine = engine;

    /// <summary>The rig <c>sprites/NAME.anim.json</c>, or the static sprite NAME when the file is missing or broken.</summary>
    public SkeletonData GetSkeletonData(string name)
    {
        if (!skeletons.TryGetValue(name, out var data))
        {
            data = SkeletonDataReader.Load(name, SpritesDirectory, engine.Log);
            skeletons[name] = data;
        }
        return data;
    }

    /// <summary>The state machine <c>sprites/NAME.controller.json</c>, or one with no states when it is missing or broken.</summary>
    public AnimatorController GetController(string name)
    {
        if (!controllers.TryGetValue(name, out var controller))
        {
            controller = AnimatorControllerReader.Load(name, SpritesDirectory, engine.Log);
            controllers[name] = controller;
        }
        return controller;
    }

    /// <summary>Installs data made in code (tools, tests) under a name, in place of any file.</summary>
    public void Register(string name, SkeletonData data) => skeletons[name] = data;

    public void Register(string name, AnimatorController controller) => controllers[name] = controller;

    private string? SpritesDirectory =>
        engine.Resources.AssetsDirectory is { } root ? Path.Combine(root, "sprites") : null;
}
