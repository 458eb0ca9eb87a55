using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The gem dialog's two faces: over the revival screen it is the revival's gem shop, elsewhere the plain
/// not-enough-gems note that leads to the store.
/// </summary>
public sealed class GemShopContent : Component
{
    public SceneObject? Plain;
    public SceneObject? Packs;

    protected override void OnEnable()
    {
        bool revival = UIRevival.instance is { Object.ActiveInHierarchy: true };
        Plain?.SetActive(!revival);
        Packs?.SetActive(revival);
    }
}
